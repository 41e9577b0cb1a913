namespace Timberkeep.LobbyScreens;

public sealed partial class MailPopup
{
    // Below this the closing note would crowd the last mail, and the list is left to scroll on its own.
    private const float LeastEndHeight = 250;

    private readonly ListNotice notice = new();
    private ScrollView list = null!;
    private RecycledList rows = null!;

    /// <summary>The marks on the lobby's buttons, which the lobby places.</summary>
    public UiImage[] NewMailNotis { get; } = [Kit.Badge()];

    /// <summary>The list's content, which holds the rows that exist now and the closing note.</summary>
    public SceneObject Parent { get; private set; } = null!;

    /// <summary>Shown once the server has said that there is no mail.</summary>
    public SceneObject EmptyMail { get; } = Kit.Group(
        Kit.Glow(520, Palette.Blue.WithAlpha(0.35f)).AtY(50),
        Kit.Image("Social/Mailbox").Size(325, 300).AtY(60),
        Kit.Paragraph(Text.MailboxEmpty, 30).Tinted(Palette.Muted).AtY(-140)).Hidden();

    /// <summary>Closes a short list in the room that the mails leave free.</summary>
    public SceneObject MailEnd { get; } = Kit.Group(
        Kit.Glow(300, Palette.Blue.WithAlpha(0.3f)).AtY(30),
        Kit.Icon("Mail", 120).AtY(30).Turned(-8),
        Kit.Paragraph(Text.NoMoreMail, 26).Tinted(Palette.Muted).FillWidth(30).Height(70).AtY(-70)
    ).Named("Mail End").FillWidth(0).Height(LeastEndHeight).Hidden();

    protected override IUiElement BuildPanel()
    {
        list = Kit.RecycledList<AchievementListItem>(out rows, NewRow, ShowRow).Fill(4);
        Parent = rows.Owner.With(MailEnd);
        rows.Footer = MailEnd;
        return Kit.Window(Text.Mail, OnClickClose, Kit.Well(EmptyMail, list, notice)).Height(820);
    }

    /// <summary>Gives the closing note what the mails leave of the list's height, or hides it when that is too little.</summary>
    private void FitMailEnd()
    {
        var room = list.Viewport.Height - 2 * rows.Padding - rows.RowsLength - rows.Gap;
        MailEnd.Active = rows.Count > 0 && room >= LeastEndHeight;
        if (MailEnd.Active)
            MailEnd.Rect.Height = room;
    }
}
