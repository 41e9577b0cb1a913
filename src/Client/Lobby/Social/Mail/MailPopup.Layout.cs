namespace Timberkeep.LobbyScreens;

public sealed partial class MailPopup
{
    // Below this the closing note would crowd the last mail, and the list is left to scroll on its own.
    private const float LeastEndHeight = 250;

    private ScrollView list = null!;
    private StackLayout rowStack = null!;

    /// <summary>The marks on the lobby's buttons, which the lobby places.</summary>
    public UiImage[] NewMailNotis { get; } = [Kit.Badge()];

    public SceneObject Parent { get; private set; } = null!;

    public SceneObject EmptyMail { get; } = Kit.Group(
        Kit.Glow(520, Palette.Blue.WithAlpha(0.35f)).AtY(50),
        Kit.Image("Social/Mailbox").Size(325, 300).AtY(60),
        Kit.Paragraph(Text.MailboxEmpty, 30).Tinted(Palette.Muted).AtY(-140));

    /// <summary>Closes a short list in the room that the mails leave free.</summary>
    public SceneObject MailEnd { get; } = Kit.Group(
        Kit.Glow(300, Palette.Blue.WithAlpha(0.3f)).AtY(30),
        Kit.Icon("Mail", 120).AtY(30).Turned(-8),
        Kit.Paragraph(Text.NoMoreMail, 26).Tinted(Palette.Muted).FillWidth(30).Height(70).AtY(-70)
    ).Named("Mail End").FillWidth(0).Height(LeastEndHeight).Hidden();

    protected override IUiElement BuildPanel()
    {
        list = Kit.ScrollList(out var rows).Fill(4);
        Parent = rows.With(MailEnd);
        rowStack = rows.Require<StackLayout>();
        return Kit.Window(Text.Mail, OnClickClose, Kit.Well(EmptyMail, list)).Height(820);
    }

    /// <summary>Gives the closing note what the mails leave of the list's height, or hides it when that is too little.</summary>
    private void FitMailEnd()
    {
        var room = list.Viewport.Height - 2 * rowStack.Padding;
        foreach (var row in scrollItems.Values)
            room -= row.Rect.Height + rowStack.Gap;
        MailEnd.Active = scrollItems.Count > 0 && room >= LeastEndHeight;
        if (MailEnd.Active)
            MailEnd.Rect.Height = room;
    }
}
