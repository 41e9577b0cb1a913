namespace Timberkeep.LobbyScreens;

/// <summary>One row of cards in the <see cref="TowerBoxBuyResultPopup"/>.</summary>
public sealed class TowerBoxBuyResultItem : Component
{
    public const string TemplatePath = "Scrollitem/TowerBoxBuyResultItem";
    public const int CardsInRow = 3;
    public const float Height = 258;

    private const float Pitch = 210;
    private const float CardScale = 1.08f;

    public TowerBoxBuyResultItem()
    {
        TowerBuyResultUIDatas = [.. Enumerable.Range(0, CardsInRow).Select(i => new TowerBuyResultUIData(() => OnClickOpenResult(i)))];
        SceneObject.Ui("Card Row").FillWidth().Height(Height).Carrying(this).With(TowerBuyResultUIDatas);
        Centre(CardsInRow);
    }

    public Action<TowerClassType>? CallOpenTowerResult { get; set; }

    public TowerBuyResultUIData[] TowerBuyResultUIDatas { get; }

    public void Initialized() => Array.ForEach(TowerBuyResultUIDatas, card => card.SetData(0, 0));

    /// <summary>Places the cards so that the first so many stand in the middle of the row.</summary>
    /// <param name="alone">There is no other row, so the cards can be shown larger.</param>
    public void Centre(int cards, bool alone = false)
    {
        var zoom = alone ? 1.1f + 0.45f * (CardsInRow - cards) : 1;
        foreach (var (i, card) in TowerBuyResultUIDatas.Index())
            card.At((i - (cards - 1) / 2f) * Pitch * MathF.Min(zoom, 1.4f), 26).Scaled(CardScale * zoom);
    }

    /// <summary>Deals a card face down.</summary>
    public void SetData(int index, int towerID, int count)
    {
        TowerBuyResultUIDatas[index].SetData(towerID, count);
        TowerBuyResultUIDatas[index].SetVisibleResult(visible: false, immediately: false);
    }

    public void OnClickOpenResult(int index)
    {
        var card = TowerBuyResultUIDatas[index];
        if (card.IsOpend)
            return;

        card.SetVisibleResult(visible: true, immediately: false);
        CallOpenTowerResult?.Invoke(card.ClassType);
    }
}
