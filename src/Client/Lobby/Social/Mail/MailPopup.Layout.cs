namespace Timberkeep.LobbyScreens;

public sealed partial class MailPopup
{
    /// <summary>The marks on the lobby's buttons, which the lobby places.</summary>
    public UiImage[] NewMailNotis { get; } = [Kit.Badge()];

    public SceneObject Parent { get; private set; } = null!;

    public SceneObject EmptyMail { get; } = Kit.Group(
        Kit.Glow(520, Palette.Blue.WithAlpha(0.35f)).AtY(50),
        Kit.Image("Social/Mailbox").Size(325, 300).AtY(60),
        Kit.Paragraph(Text.MailboxEmpty, 30).Tinted(Palette.Muted).AtY(-140));

    protected override IUiElement BuildPanel()
    {
        var list = Kit.ScrollList(out var rows).Fill(4);
        Parent = rows;
        return Kit.Window(Text.Mail, OnClickClose, Kit.Well(EmptyMail, list)).Height(820);
    }
}
