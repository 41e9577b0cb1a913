/*
 * Fills the weekly, newcomer, monthly and crystal sections from the shop's table and the server's
 * list. The first three go through Pick and are hidden when too few rows are on offer, while
 * crystal makes do with one. Weekly packages are sold out by the server's remaining count, the
 * newcomer and monthly ones by a recorded purchase. ShowPackage draws the weekly and newcomer
 * cards alike.
 */
namespace Timberkeep.LobbyScreens;

// Fills the sections whose goods cost real money.
public sealed partial class ShopManager
{
    private const int MostShownLeft = 99;

    /// <summary>
    /// Crystal and gold are written with the printer's digit pictures, anything else as text such
    /// as x5. The control not in use is switched off, because both stand in the same line of the
    /// package.
    /// </summary>
    private static void ShowMonthlyAmount(ShopNumberPrinter printer, Label label, int rewardID, int amount, bool bought)
    {
        var isMoney = rewardID is RewardTable.CrystalID or RewardTable.GoldID;
        (printer.Owner.Active, label.Owner.Active) = (isMoney, !isMoney);
        if (isMoney)
            printer.SetNumber(amount, rewardID == RewardTable.GoldID);
        else
            Amounts.Show(label, amount, prefix: "x");
        printer.SetSoldOut(bought);
    }

    private void InitWeeklyProducts()
    {
        var rows = Pick(ShopType.WeeklyProduct, WeeklyProducs.Length, row => weeklyProductBuyCount.ContainsKey(row.ID), "주간 패키지 상점");
        foreach (var (i, row) in rows.Index())
        {
            // The count left is the server's, beyond the week's too, as far as the tag can show it; one below none was taken as
            // none where the list came in.
            var remaining = weeklyProductBuyCount.GetValueOrDefault(row.ID, row.Available);
            // With 3 left of 5 the tag reads 3/5, with 99 left it reads 99/5, and from 100 on it
            // reads 99+.
            RemainingNumbers[i].Text = remaining > MostShownLeft ? $"{MostShownLeft}+" : $"{remaining}/{row.Available}";
            ShowPackage(WeeklyProducs[i], row, remaining <= 0, ProductValue[i], WeeklyProductBuyButtons[i]);
            // One package without a value is enough to bring up the help button.
            WeeklyHelpButton.Active |= row.Value == 0;
        }
    }

    private void InitNewbieProducts()
    {
        // No name is passed, so Pick hides the section without a warning when too few newcomer
        // packages are on offer.
        foreach (var (i, row) in Pick(ShopType.NewbieProduct, NewbieProducs.Length, IsListed, nameInLog: null).Index())
            ShowPackage(NewbieProducs[i], row, IsBought(row), NewbieProductValue[i], NewbieProductBuyButtons[i]);
    }

    private void ShowPackage(ShopImteUI slot, ShopTableData row, bool soldOut, Label value, Button buy)
    {
        slot.ShowRow(row);
        slot.FullIcon.Sprite = Assets.FindSprite($"Sprite/{row.Image}");
        slot.Content1?.Text = Text.Get(soldOut ? row.Item1string2 : row.Item1string);
        ShopKit.SetSoldOut(slot.FullIcon, soldOut);

        // Once sold out, the contents' line says so, and stays white on the greyed card so that the reason can be read.
        slot.Content1?.Color = Palette.White;
        buy.Interactable = !soldOut;
        value.Color = ShopKit.TextColor(soldOut, ProductValueColor);
        value.Text = Text.Format(Text.GoodsValue, row.Value);
        // The label sits inside the tag that ShopKit.ValueTag made, so its parent is switched, or
        // an empty tag would remain. This needs the layout to have been built first.
        value.Owner.Parent!.Active = row.Value != 0;
    }

    private void InitMonthlyProducts()
    {
        foreach (var (i, row) in Pick(ShopType.MonthlyProduct, MontylyProducs.Length, IsListed, "월정액 상점").Index())
        {
            var (slot, bought) = (MontylyProducs[i], IsBought(row));
            slot.ShowRow(row);
            slot.ItemIcon.Sprite = Assets.FindSprite($"Sprite/{row.Image}");
            monthlyRewardIcons[i].First.Sprite = RewardSprite(row.Item1);
            monthlyRewardIcons[i].Second.Sprite = RewardSprite(row.Item2);
            ShopKit.SetSoldOut(slot.FullIcon, bought);
            MontylyProductBuyButtons[i].Interactable = !bought;
            ShowMonthlyAmount(slot.TitleNumberPrinter!, slot.Content1!, row.Item1, row.Content1, bought);
            ShowMonthlyAmount(slot.TitleNumberPrinter2!, slot.Content2!, row.Item2, row.Content2, bought);
        }

        // An unknown reward gives null, which clears the icon instead of keeping that of an
        // earlier row.
        static Sprite? RewardSprite(int rewardID) =>
            TableManager.RewardTable.GetData(rewardID) is { } reward ? Assets.FindSprite(RewardPicture.PathOf(reward)) : null;
    }

    private void InitCrystalShop()
    {
        // Takes the first six listed rows in table order and then sorts those six by Sortingindex,
        // so the index arranges the tiles but does not choose them. Bought rows do not count here,
        // unlike with IsListed.
        var rows = OpenSection(ShopType.Crystal)
            .Where(row => serverGoodsList.Contains(row.ID))
            .Take(CrystalShopItemUIs.Length)
            .OrderBy(row => row.Sortingindex)
            .ToArray();
        // Replaces the visibility set by OpenSection, which looked at the table alone and not at
        // what the server lists.
        CatogoryRoot[ShopType.Crystal].Active = rows.Length > 0;
        Fill(CrystalShopItemUIs, rows, (slot, row) =>
        {
            // A row without an item icon is drawn as a banner from its Image, in FullIcon. With
            // neither, the slot is logged and its pictures and number are left as they were.
            var isBanner = row.Itemicon.Length == 0;
            if (isBanner && row.Image.Length == 0)
            {
                Log.Error($"Image IsNullOrEmpty Table ID === {row.ID}");
                return;
            }

            (isBanner ? slot.ItemIcon : slot.FullIcon).Owner.Active = false;
            (isBanner ? slot.FullIcon : slot.ItemIcon).ShowPicture($"Sprite/{(isBanner ? row.Image : row.Itemicon)}");
            slot.TitleNumberPrinter?.SetNumber(row.Content1, gold: false);
        });
    }
}
