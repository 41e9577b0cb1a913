namespace Timberkeep.Core;

// The collection of towers. The rules for a single tower are in TowerGrowth, which the local services share.
public sealed partial class UserData
{
    private static TowerGrowth Growth => TableManager.Growth;

    public TowerData? GetTowerData(int towerTableID) => HaveTowers.Find(tower => tower.TableID == towerTableID);

    public TowerData? GetPlayTowerData(int towerTableID) => PlayTowerDeck?.Towers.FirstOrDefault(tower => tower.TableID == towerTableID);

    /// <summary>Puts this very object in place of the owned tower of its kind, and of that tower in the three decks.</summary>
    public void SetTowerData(TowerData tower)
    {
        ReplaceFirst(HaveTowers, tower);
        foreach (var deck in TowerDecks)
            ReplaceFirst(deck.Towers, tower);
    }

    /// <summary>Adds a tower of the lobby service's collection. Tier 0 stands for the tower's first tier.</summary>
    /// <param name="advanceRate">The bonus on the next advance, as a fraction.</param>
    public void AddServerDataTower(
        int id, int tableID, int count, int tier, IEnumerable<Common.TowerPotentialData>? potentials, float advanceRate)
    {
        if (TableManager.TowerTable.GetData(tableID) is not { } row)
        {
            Log.Error($"Not Found Tower ID === {tableID}");
            return;
        }

        var tower = RestoreTower(tableID, tier == 0 ? row.Initialtier : tier, potentials ?? []);
        tower.InstanceID = id;
        tower.Count = count;
        tower.AdvanceRate = (int)(advanceRate * 100);
        HaveTowers.Add(tower);
        RefreshAbility(tableID);
    }

    /// <summary>Fills one slot of the match deck from the game room's description of it.</summary>
    public void AddPlayTowerIndex(int tableID, int index, int tier, PotentialDatas[] pots, int[] advanceCosts, int[] sellPrices)
    {
        if (!CheckIndex(index, TowerDeck.Size, "PlayTowerDeck Index Error _index"))
            return;

        var tower = CreateTowerData(tableID, tier);
        tower.Potentials = pots;
        tower.AdvanceCosts = advanceCosts;
        tower.SellPrices = sellPrices;
        RefreshAbility(tower);
        PlayTowerDeck ??= new TowerDeck();
        PlayTowerDeck.Towers[index] = tower;
    }

    /// <summary>Adds copies of an owned tower, up to the most that can be held. False when the tower is not owned.</summary>
    public bool ShopBuyTower(int tableID, int count)
    {
        if (GetTowerData(tableID) is not { } tower)
            return false;

        tower.Count = (int)Math.Clamp((long)tower.Count + count, 0, TableManager.PlayTable.First.Maxtower);
        return true;
    }

    /// <summary>Highest tier first, then highest first tier; equals keep their order.</summary>
    public void SortHaveTower() =>
        HaveTowers = [.. HaveTowers.OrderByDescending(tower => tower.Tier).ThenByDescending(tower => tower.InitialTier)];

    /// <summary>Applies an owned tower's options to all its abilities, and shares the tower with the decks that hold it.</summary>
    public void RefreshAbility(int towerID) => ChangeOwned(towerID, _ => { });

    /// <summary>Advances an owned tower without a server, rolling an option slot that opens. The caller pays.</summary>
    public void TowerTierUp(int towerID) => ChangeOwned(towerID, Growth.TowerTierUp);

    /// <summary>Gives an owned tower the tier and options that the server advanced it to.</summary>
    public void TowerTierUp(int towerID, int tier, PotentialDatas[] pots) => ChangeOwned(towerID, tower =>
    {
        tower.Tier = tier;
        PotentialDataChange(tower, pots);
    });

    /// <summary>Any player's tower as a server describes it, with its abilities after its options.</summary>
    public TowerData RestoreTower(int tableID, int tier, IEnumerable<Common.TowerPotentialData> potentials) =>
        Growth.RestoreTower(tableID, tier, potentials.Select(option => new PotentialDatas(option.PotentialTableID, option.Value)));

    /// <inheritdoc cref="TowerGrowth.RestoreTower"/>
    public TowerData RestoreTower(int tableID, int tier, PotentialDatas[] potentials) => Growth.RestoreTower(tableID, tier, potentials);

    /// <inheritdoc cref="TowerGrowth.RestoreTower"/>
    public TowerData RestoreTower(Common.TowerDataSimple tower) => RestoreTower(tower.TableID, tower.Tier, tower.Potentials);

    /// <inheritdoc cref="TowerGrowth.CreateTowerData"/>
    public TowerData CreateTowerData(int tableID, int tier) => Growth.CreateTowerData(tableID, tier);

    /// <inheritdoc cref="TowerGrowth.CreateAbility"/>
    public void CreateAbility(TowerData tower, bool duel) => Growth.CreateAbility(tower, duel);

    /// <inheritdoc cref="TowerGrowth.RefreshAbility"/>
    public void RefreshAbility(TowerData tower) => Growth.RefreshAbility(tower);

    /// <inheritdoc cref="TowerGrowth.GetValue"/>
    public float GetValue(float originalValue, float potentialPower, int calculatorType) =>
        Growth.GetValue(originalValue, potentialPower, calculatorType);

    /// <inheritdoc cref="TowerGrowth.CratePotential"/>
    public void CratePotential(TowerData tower, int index, int tier, int towerClass) =>
        Growth.CratePotential(tower, index, tier, towerClass);

    /// <inheritdoc cref="TowerGrowth.CreatePotentialOptions"/>
    public void CreatePotentialOptions(TowerData tower) => Growth.CreatePotentialOptions(tower);

    /// <inheritdoc cref="TowerGrowth.CalculatePotentialOptionPosition"/>
    public void CalculatePotentialOptionPosition(ref PotentialDatas option, int tier, int towerTableID) =>
        Growth.CalculatePotentialOptionPosition(ref option, tier, towerTableID);

    /// <inheritdoc cref="TowerGrowth.PotentialDataChange"/>
    public void PotentialDataChange(TowerData tower, PotentialDatas[] pots) => TowerGrowth.PotentialDataChange(tower, pots);

    private static void ReplaceFirst(IList<TowerData> towers, TowerData tower)
    {
        if (towers.FirstOrDefault(held => held.TableID == tower.TableID) is { } old)
            towers[towers.IndexOf(old)] = tower;
    }

    private void ChangeOwned(int towerID, Action<TowerData> change)
    {
        if (GetTowerData(towerID) is not { } tower)
        {
            Log.Error($"Not Found Tower ID === {towerID}");
            return;
        }

        change(tower);
        Growth.RefreshAbility(tower);
        Growth.RefreshCoopAbility(tower);
        SetTowerData(tower);
    }
}
