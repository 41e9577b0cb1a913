namespace Timberkeep.Battle;

/// <summary>The pictures and the price of one card of the battle deck.</summary>
public sealed class InGameDeckTowerUI
{
    public required UiImage Mask { get; init; }

    public required UiImage Icon { get; init; }

    public required UiImage Frame { get; init; }

    public required UiImage Reflection { get; init; }

    public required Label ReqWood { get; init; }

    /// <summary>Shows a tower's card with the wood that building it costs.</summary>
    public void Show(TowerData tower, int cost)
    {
        if (TableManager.TowerTable.GetData(tower.TableID) is not { } row)
            return;

        SetSprite(Icon, TableManager.TowerTable.GetTowerIconName(tower.TableID, tower.Tier), _native: true);
        SetSprite(Mask, row.maskicon, _native: false);
        SetSprite(Frame, row.Boundaryicon, _native: true);
        SetSprite(Reflection, row.reflectionicon, _native: true);
        Amounts.Show(ReqWood, cost);
    }

    /// <param name="_spriteName">Named without "Sprite/".</param>
    /// <param name="_native">Whether the image takes the sprite's own size.</param>
    public void SetSprite(UiImage _image, string _spriteName, bool _native)
    {
        _image.Sprite = Assets.FindSprite("Sprite/" + _spriteName);
        if (_native)
            _image.SetNativeSize();
    }
}
