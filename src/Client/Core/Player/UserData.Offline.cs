/*
 * Builds the starting collection from the tables; Initialized calls FillOffline last, because it
 * writes into deck slots and lists that must already exist.
 */
using Timberkeep.Protocol;

namespace Timberkeep.Core;

// What a player owns when the game runs without servers.
public sealed partial class UserData
{
    private const int OfflineStarterCopies = 100;

    // The last rows of the tower table stay unowned, so that the collection has locked cards too.
    private const int OfflineLockedTowers = 2;

    private void FillOffline()
    {
        FillOfflineTowers();
        foreach (var (slot, emoticon) in TableManager.EmoticonTable.GetDefaultEmoticon().Take(EmoticonSlots).Index())
            EmoticonDeck[slot] = emoticon.ID;
        // Slots left without a default emoticon hold 0, which must not count as an owned id.
        HaveEmoticonIDs.AddRange(EmoticonDeck.Where(id => id != 0));

        foreach (var offer in TableManager.ShopTable.GetDataByCategory(ShopType.Limited))
            AddLimitedGoods(offer.ID, BinaryDateTime.Write(Clock.UtcNow.AddDays(1)));

        NickName = "볶음밥";
        RankScore = 50;
        // MoneyCheck reads the shown figures, so these sums cannot be spent until the shown
        // figures have caught up.
        Money.ResultGold = 9999999;
        Money.ResultCrystal = 2000;
        Money.ResultTicket = 102;
    }

    private void FillOfflineTowers()
    {
        foreach (var (slot, row) in TableManager.TowerTable.GetDefaultTowers().Index())
            TowerDecks[0].Towers[slot] = AddOfflineTower(row, OfflineStarterCopies);

        // The skip comes before the filter: of ten rows with three starters among the first eight,
        // five are added, owned with zero copies.
        foreach (var row in TableManager.TowerTable.Rows.SkipLast(OfflineLockedTowers).Where(row => row.Initialtower != 1))
            AddOfflineTower(row, 0);
    }

    private TowerData AddOfflineTower(TowerTableData row, int count)
    {
        var tower = CreateTowerData(row.ID, row.Initialtier);
        tower.Count = count;
        // Must precede RefreshAbility, which looks the tower up in HaveTowers and only logs an
        // error if it is absent.
        HaveTowers.Add(tower);
        RefreshAbility(row.ID);
        return tower;
    }
}
