/*
 * Builds the widgets of the towers tab: the constructor makes the deck's cards and the floating
 * card, and BuildPanel sets them out and creates List. Redrawing and freezing use List, so the
 * panel must be built before them.
 */
namespace Timberkeep.LobbyScreens;

public sealed partial class TowerManager
{
    private static readonly Color MissingCardShade = Color.Hex(0x70708c);

    public TowerManager()
    {
        DeckUIDatas = [.. Enumerable.Range(0, TowerDeck.Size).Select(_ => TowerDeckUIdata.Create(OnClickDeck))];
        // Keeps the order of DeckUIDatas, because DeckDrop uses the index of the collider that was
        // hit to pick the card.
        DeckCollider = [.. DeckUIDatas.Select(card => card.Rect)];
        // Shares the deck's click handler, where a tap on this card only ends the placing mode.
        ChangeTower = TowerDeckUIdata.Create(OnClickDeck).Scaled(1.15f).Carrying(new TowerDragDrop());
    }

    public TowerDeckUIdata[] DeckUIDatas { get; }

    /// <summary>The floating card.</summary>
    public TowerDeckUIdata ChangeTower { get; }

    /// <summary>The dot on the lobby's tab: some tower can be advanced.</summary>
    public UiImage UpgradeNoti { get; } = Kit.Badge();

    public Label AverageTier { get; } = Kit.Label("", 24);

    public Label PotentialPositionAverage { get; } = Kit.Label("", 24);

    protected override IUiElement BuildPanel()
    {
        var deck = BuildDeckPanel(306,
            TowerDeckScrollItem.Arrange(DeckUIDatas).Top(20),
            Kit.Row(28, Figure("Advance", AverageTier), Figure("Potential", PotentialPositionAverage)).Bottom(24));
        List = new CollectionList(deck, ChangeTower, OnClickCancelTowerUse);
        return ScrollView;
    }

    private static UiImage Figure(string icon, Label label) =>
        Kit.Pill(label.Fill(46, 0, 14, 2), Kit.Icon(icon, 52).Left(-6)).Size(290, 46);
}
