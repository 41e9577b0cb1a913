namespace Timberkeep.LobbyScreens;

/// <summary>A cell of an information window: an ability's icon, name and value.</summary>
public abstract class AbilityTile : IUiElement
{
    protected AbilityTile() => Rect = Kit.Well(
        Icon.Size(52).Left(10),
        Name.FillWidth(70, 8).Height(26).Top(7),
        Value.FillWidth(70, 8).Height(34).Bottom(6)).Rect;

    public UiImage Icon { get; } = Kit.Image();

    public Label Name { get; } = Kit.Label("", 20).Tinted(Palette.Muted).Aligned(TextAlign.Left);

    public Label Value { get; } = Kit.Label("", 28).Aligned(TextAlign.Left);

    public UiRect Rect { get; }

    /// <summary>Tiles in two columns, as high as the shown ones need.</summary>
    public static GridLayout Grid(AbilityTile[] tiles) => Kit.Grid(2, 296, 72, 8, tiles);

    protected void Show(string icon, int nameID, string value)
    {
        Rect.Owner.Active = true;
        Icon.Sprite = Assets.FindSprite($"Sprite/{icon}");
        Name.Text = Text.Get(nameID);
        Value.Text = value;
    }
}
