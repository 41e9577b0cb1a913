/*
 * Deals the shop's table rows into the slots of the daily, tower, gold, monster, emoticon and
 * event sections. Initialized runs these methods once the server's list has been read or has
 * failed, and InitSpecialTower runs again after the player's data is downloaded. Daily goods and
 * collectibles go through Pick, which hides the section unless its slots can all be filled,
 * whereas towers and gold take their table rows with no regard to the list. Purchases recorded in
 * dicGoodsBuyCount decide what is stamped as gone.
 */
namespace Timberkeep.LobbyScreens;

// Fills the sections whose goods cost the game's own currencies.
public sealed partial class ShopManager
{
    /// <summary>Refills the daily goods, whose cards show the copies that the player holds.</summary>
    public void InitSpecialTower()
    {
        // Initialized empties the lists before it asks the server, so a refill in that gap, such
        // as one from ResultBuyTowers, would find too few rows and hide the section. Initialized
        // calls again once the wait is over.
        if (awaitsList)
            return;

        // Cleared first because the loop can only switch the dot on: one free gift not yet taken
        // is enough to light it.
        UpgradeNoti.Owner.Active = false;
        foreach (var (i, row) in Pick(ShopType.Special, SpecialTowerShopItemUIs.Length, IsListed, "일일 특가").Index())
        {
            var bought = IsBought(row);
            if (!ShowDailyGoods(i, row, bought))
                continue;

            GoodsIndex[i] = row.ID;
            Amounts.Show(GoodsCounts[i], row.Content1, prefix: "x");
            PriceIcons[i].ShowPicture($"Sprite/{row.Priceicon}");
            PriceIcons[i].Owner.Active = row.Price != 0;
            GoodsPrice[i].Text = row.Price != 0 ? $"{row.Price}" : Text.Get(Text.Free);
            dailyStamps[i].Active = bought;
            dailyStamps[i].GetBelow<Label>(includeInactive: true)!.Text = Text.Get(row.Price == 0 ? Text.Received : Text.SoldOut);
            UpgradeNoti.Owner.Active |= row.Price == 0 && !bought;
        }

        if (!PacketManager.Instance.UsingServer)
            serverGoodsList.Clear();
    }

    public void InitMonsterShop() => InitCollectibles(
        ShopType.SummonSpecialMonster,
        MonsterItemUIs,
        TableManager.UserData.HaveSummonMonsterIDs,
        row => $"Monster/{row.Itemicon}",
        "특수 몬스터 상점");

    /// <summary>
    /// The picture is the first of the emoticon's icons. Without one the result is null, and
    /// InitCollectibles then leaves the slot's picture and stamp alone.
    /// </summary>
    public void InitEmoticonShop() => InitCollectibles(
        ShopType.Emoticon,
        EmoticonItemUIs,
        TableManager.UserData.HaveEmoticonIDs,
        row => TableManager.EmoticonTable.GetIcons(row.Connectvalue2) is [var first, ..] ? $"Emoticon/{first}" : null,
        "이모티콘 상점");

    /// <summary>Gives each slot its row, and hides the slots that get none.</summary>
    private void Fill(ShopImteUI[] slots, ShopTableData[] rows, Action<ShopImteUI, ShopTableData> showGoods)
    {
        // With two rows for three slots, the third tile is hidden. With five rows, Zip stops after
        // the third and the rest are dropped. A slot must have been laid out by Tile, or it has no
        // entry in tiles.
        foreach (var (i, slot) in slots.Index())
            tiles[slot].Root.Active = i < rows.Length;

        foreach (var (slot, row) in slots.Zip(rows))
        {
            slot.ShowRow(row);
            showGoods(slot, row);
        }
    }

    private void InitEventGoods()
    {
        // A bought offer still counts as listed, so it stays on the page, marked as sold out.
        var offer = OpenSection(ShopType.Event).FirstOrDefault(IsListed);
        if (!CatogoryRoot[ShopType.Event].Active)
            return;

        // Cards of an earlier run go before the new offer is known, so that repeated runs do not
        // pile them up and EventUI keeps no destroyed card.
        EventUIParent.DestroyChildren();
        Array.Clear(EventUI);
        if (offer == null)
        {
            Log.Warning("한정특가상품 테이블 아이디를 서버에서 준 리스트에서 찾지 못했습니다. Not Found Shop Table Data. Category Number 5 (Event) Off");
            CatogoryRoot[ShopType.Event].Active = false;
            return;
        }

        for (var i = 0; i < EventUI.Length; i++)
        {
            EventUI[i] = ShopEventUiData.Spawn(offer, EventUIParent);
            EventUI[i]?.SoldOut(IsBought(offer));
        }
    }

    /// <summary>
    /// Draws the card and names, and returns false when the reward or its tower is not in the
    /// tables, so that the caller skips the slot.
    /// </summary>
    private bool ShowDailyGoods(int slot, ShopTableData row, bool bought)
    {
        if (TableManager.RewardTable.GetData(row.Item1) is not { } reward)
        {
            Log.Error($"Not Found RewardTable ID ==== {row.Item1}");
            return false;
        }

        var card = SpecialTowerShopItemUIs[slot];
        if (reward.Type != RewardType.Towers)
        {
            card.ShowPlainGoods(row.Itemicon, bought);
            (TowerNames[slot].Text, ClassNames[slot].Text) = (Text.Get(row.ItemNameStringID), "");
            return true;
        }

        if (TableManager.TowerTable.GetData(reward.ID) is not { } tower)
            return false;

        card.SetShopGoodsData(tower.ID, bought);
        // A tower the player does not hold has no tier, which differs from the highest one, so its
        // progress panel is shown.
        card.Infos.Active = TableManager.UserData.GetTowerData(tower.ID)?.Tier != TableManager.Potential2Table.MaxTier;
        (TowerNames[slot].Text, ClassNames[slot].Text) = (Text.Get(tower.StringID), Text.Get(tower.Class));
        return true;
    }

    private void InitTowerShop() =>
        Fill(TowerShopItemUIs, OpenSection(ShopType.Tower), (slot, row) =>
        {
            slot.ItemIcon.ShowPicture($"Sprite/{row.Itemicon}");
            slot.Content1?.Text = Text.Format(Text.CardCount, Amounts.Brief(row.Content1));
        });

    private void InitGoldShop() =>
        Fill(GoldShopItemUIs, OpenSection(ShopType.Gold), (slot, row) =>
        {
            slot.ItemIcon.ShowPicture($"Sprite/{row.Itemicon}");
            slot.TitleNumberPrinter?.SetNumber(row.Content1, gold: true);
        });

    /// <summary>Fills a section of things that a player needs only once.</summary>
    private void InitCollectibles(
        ShopType section, ShopImteUI[] slots, List<int> owned, Func<ShopTableData, string?> iconOf, string nameInLog)
    {
        if (awaitsList)
            return;

        Fill(slots, Pick(section, slots.Length, IsListed, nameInLog), (slot, row) =>
        {
            // Runs after Fill has written the row into the slot, so a missing icon costs the
            // picture and the stamp but not the text.
            if (iconOf(row) is not { } icon)
                return;

            slot.ItemIcon.ShowPicture(icon);
            tiles[slot].Stamp.Active = slot.ItemIcon.Greyscale = IsBought(row) || owned.Contains(row.Connectvalue2);
        });
    }
}
