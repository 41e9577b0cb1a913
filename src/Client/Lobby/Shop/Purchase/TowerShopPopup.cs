/*
 * Shows a tower box with its card count and four class chances, and closes before it buys. With a
 * server the reward's towers and gold come back to OnBought; without one DrawOfflineBox makes up
 * the contents, and the shop shows the result in either case.
 */
using Common;

namespace Timberkeep.LobbyScreens;

/// <summary>Sells a tower box, and tells the chance of each class.</summary>
public sealed class TowerShopPopup : ShopPopup
{
    // An offline box holds fewer kinds of tower than this, and fewer copies of each.
    private const int OfflineLimit = 20;

    private readonly Label cardCount = Kit.Label("", 38);

    /// <summary>Common, advanced, rare and hero.</summary>
    public Label[] Probability { get; } = [Kit.Label("", 24), Kit.Label("", 24), Kit.Label("", 24), Kit.Label("", 24)];

    public void OnClickOpen(int index)
    {
        // Both the shop row and the box row it points to must exist, or the window stays shut.
        if (ShowSlot(index, ShopType.Tower) is not { } row || TableManager.ShopTowerTable.GetData(row.Connectvalue2) is not { } box)
            return;

        // The four chance texts must have consecutive ids in the order of Probability:
        // ChanceCommon + 2 is the text for rare.
        foreach (var (i, chance) in new[] { box.Normal, box.Advanced, box.Rare, box.Hero }.Index())
            Probability[i].Text = Text.Format(Text.ChanceCommon + i, chance);
        cardCount.Text = Text.Format(Text.CardCount, Amounts.Brief(row.Content1));
        ShopCountAnnounce.Text = Text.Get(Text.TowerBoxContents);
        SoundManager.Instance.Play(Sound.BoxAppear);
        OpenWindow();
    }

    protected override IUiElement BuildPanel() => Showcase(150, ShopItemUI.ItemIcon.Scaled(1.9f).AtY(16), cardCount.Bottom(12)).With(
        Kit.Grid(2, 260, 60, 12,
            Chance("Sprite/reward_card_common", Probability[0]),
            Chance("Sprite/reward_card_advanced", Probability[1]),
            Chance("Sprite/reward_card_rare", Probability[2]),
            Chance("Sprite/reward_card_hero", Probability[3])).Bottom(152));

    protected override void _ClickConfirm()
    {
        OnClickClose();
        if (!PacketManager.Instance.UsingServer)
            Shop.SetBuyTowerBoxResultUI(DrawOfflineBox());
        else if (Row is { } row)
            new ShopPurchase(row) { ToastsRefusal = true }.Send(OnBought);
    }

    private static UiImage Chance(string icon, Label text) => Kit.Pill(text.Fill(60, 0, 14, 2), Kit.Image(icon).Size(66).Left(-4));

    private static void OnBought(RewardCommonData reward)
    {
        TableManager.UserData.Money.Earn(gold: reward.AddGold);
        LobbyUIManager.Required.SetMoneyFx();
        Shop.ResultBuyTowers(reward.AddTowers, resultUI: true);
        Shop.ChangeGold = reward.AddGold;
    }

    /// <summary>
    /// Maps tower ids to numbers of copies, drawn evenly from the tower table and not by the
    /// chances on display.
    /// </summary>
    private static Dictionary<int, int> DrawOfflineBox()
    {
        var towers = TableManager.TowerTable.Rows;
        var box = new Dictionary<int, int>();
        // A tower drawn again replaces its earlier count instead of adding to it, so ten draws
        // with one repeat give nine kinds. The lower bound of 1 leaves out the table's first row.
        for (var draws = Dice.Below(1, OfflineLimit); draws > 0; draws--)
            box[towers[Dice.Below(1, towers.Count)].ID] = Dice.Below(1, OfflineLimit);
        return box;
    }
}
