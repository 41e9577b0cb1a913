namespace Timberkeep.LobbyScreens;

/// <summary>The guide's word on why a list is empty. It lies over the list, hidden until there is something to say.</summary>
public sealed class ListNotice : Component
{
    private readonly Label message = Kit.Paragraph("", 28).Tinted(Palette.Muted);

    public ListNotice() =>
        Kit.Column(18, Kit.Image("Scenery/GuideWave").Size(232, 240), message).FillWidth(70).AtY(30).Hidden().Carrying(this);

    public void Show(int textID)
    {
        message.Text = Text.Get(textID);
        Owner.Active = true;
    }

    public void Hide() => Owner.Active = false;
}
