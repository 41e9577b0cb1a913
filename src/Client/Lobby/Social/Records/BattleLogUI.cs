namespace Timberkeep.LobbyScreens;

/// <summary>One side of a battle record: a button with the player, and one for each tower of the deck.</summary>
public sealed class BattleLogUI : IUiElement
{
    private const float SlotWidth = 78;
    private const string EmptySlot = "card_back";

    // The back of a card, as tall as a tower.
    private static readonly Vector2 EmptySlotSize = new(96, 120);

    // What the score may take of the player's button beside the grade.
    private const float ScoreWidth = 120;

    private readonly GradeBadge grade = new(46);

    // A row shows one record after another as the list scrolls, and there are few tiers: each is written once.
    private readonly Dictionary<int, string> tierTexts = [];

    public BattleLogUI(ButtonStyle style, Action onClickProfile, Action<int> onClickTower)
    {
        ProfileButton = Kit.Button(style, onClickProfile,
            PlayerName.FillWidth(12).Height(46).AtY(23),
            Kit.Row(8, grade, GradePoint).AtY(-21)).Named("Button Player").Size(188, 104).Left(4);
        var slots = Enumerable.Range(0, TowerDeck.Size).Select(slot =>
            Kit.Group(TowerIcons[slot].Scaled(0.62f).AtY(10), TowerTiers[slot].FillWidth().Height(26).Bottom(3))
                .Named($"Tower {slot}").Width(SlotWidth).OnClick(() => onClickTower(slot)));
        Rect = Kit.Shade(ProfileButton, Kit.Row(2, [.. slots]).Right(4)).FillWidth(10).Height(112).Rect;
    }

    public UiRect Rect { get; }
    public Button ProfileButton { get; }
    public Label PlayerName { get; } = Kit.Label("", 26).AsName();
    public UiImage GradeIcon => grade.Icon;
    public Label GradeNumber => grade.Number;
    public Label GradePoint { get; } = Kit.Label("", 26).Tinted(Palette.Gold);
    public UiImage[] TowerIcons { get; } = [.. Enumerable.Range(0, TowerDeck.Size).Select(_ => Kit.Image())];
    public Label[] TowerTiers { get; } = [.. Enumerable.Range(0, TowerDeck.Size).Select(_ => Kit.Label("", 20))];

    private string TierText(int tier)
    {
        if (!tierTexts.TryGetValue(tier, out var text))
            tierTexts.Add(tier, text = Text.Format(Text.TierNumber, tier));
        return text;
    }

    public void SetItemData(BattleData side)
    {
        PlayerName.Text = side.DisplayName;
        grade.Show(side.Score);
        Amounts.Show(GradePoint, side.Score, ScoreWidth);
        var towers = side.Towers.Span;
        for (var slot = 0; slot < TowerIcons.Length; slot++)
        {
            var icon = TowerIcons[slot];

            // An empty slot, or one with a tower the tables do not know, shows the back of a card, as the deck page does.
            if (slot < towers.Length && towers[slot] is { TableID: not 0 } tower && TableManager.TowerTable.GetData(tower.TableID) != null)
            {
                TowerTiers[slot].Text = TierText(tower.Tier);
                TowerDeckUIdata.SetSprite(icon, TableManager.TowerTable.GetTowerIconName(tower.TableID, tower.Tier));
            }
            else
            {
                TowerTiers[slot].Text = "";
                TowerDeckUIdata.SetSprite(icon, EmptySlot);
                icon.Rect.Size = EmptySlotSize;
            }
        }
    }
}
