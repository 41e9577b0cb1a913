namespace Timberkeep.LobbyScreens;

/// <summary>One row of cards in the <see cref="TowerBoxBuyResultPopup"/>.</summary>
public sealed class TowerBoxBuyResultItem : Component
{
    public const string TemplatePath = "Scrollitem/TowerBoxBuyResultItem";
    public const int CardsInRow = 3;
    public const float Height = 292;

    private const float Pitch = 222;
    private const float CardScale = 1.2f;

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
    public void Centre(int cards)
    {
        foreach (var (i, card) in TowerBuyResultUIDatas.Index())
            card.At((i - (cards - 1) / 2f) * Pitch, 26).Scaled(CardScale);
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
