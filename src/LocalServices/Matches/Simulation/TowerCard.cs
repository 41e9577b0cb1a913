using Common;
using Timberkeep.Rules;

namespace Timberkeep.LocalServices.Matches;

/// <summary>A tower of a match deck: its prices and its strength at every level, after potentials and the random ability.</summary>
public sealed class TowerCard
{
    private readonly TowerStats[] stats;
    private readonly float[] workTimes;

    internal TowerCard(Match match, TowerDataSimple owned, Perks perks)
    {
        GameTables tables = match.Tables;
        TowerTableData row = tables.TowerTable.GetData(owned.TableID) ?? throw new InvalidDataException($"No tower {owned.TableID}.");
        TowerData tower = new TowerGrowth(tables, match.Random).RestoreTower(
            owned.TableID, owned.Tier, owned.Potentials.Select(slot => new PotentialDatas(slot.PotentialTableID, slot.Value)));
        List<AbilityData> abilities = match.Rules.HasOpponent ? tower.AbilityDatas : tower.CoopAbilityDatas ?? tower.AbilityDatas;
        InGameTableData[] levels = [.. Enumerable.Range(0, match.Play.Specabil + 1).Select(LevelRow)];

        Owned = owned;
        SummonBonus = Share(PotentialType.SummonDamage);
        stats = [.. Enumerable.Range(1, match.Play.Specabil).Select(level => new TowerStats(tables, row, abilities, level, perks))];
        Costs = [Priced(row.Reqwood), .. levels[1..^1].Select(LevelUpCost)];
        SellPrices = [.. levels[1..].Select((level, index) => Math.Min(SalePrice(level), Costs.Take(index + 1).Sum()))];
        workTimes = [.. levels.Select((level, index) => level.Adv * (1 - TimeSaved(index)))];

        float Share(int potential) => tower.GetPotentialPower(potential) / 100;
        float TimeSaved(int level) => Share(level == 0 ? PotentialType.BuildTime : PotentialType.LevelUpTime);
        int Priced(int wood) => (int)(wood * perks.Cost);
        int LevelUpCost(InGameTableData level) => Priced(BattleFormulas.LevelUpCost(row, level, Share(PotentialType.LevelUpDiscount)));
        int SalePrice(InGameTableData level) => Priced(BattleFormulas.SalePrice(row, level, Share(PotentialType.SalePrice)));
        InGameTableData LevelRow(int level) => tables.InGameTable.GetLevel(level) ?? throw new InvalidDataException($"No level {level}.");
    }

    public TowerDataSimple Owned { get; }

    public int TableId => Owned.TableID;

    /// <summary>Element n is the wood for going from level n to n + 1; element 0 builds the tower.</summary>
    public IReadOnlyList<int> Costs { get; }

    /// <summary>Element n - 1 is the wood for selling at level n, never more than the levels cost.</summary>
    public IReadOnlyList<int> SellPrices { get; }

    public int TopLevel => stats.Length;

    /// <summary>It turns into another tower of the deck when it is built.</summary>
    internal bool IsMystery => stats[0].Has(TowerAbility.Level1Chance);

    /// <summary>Extra damage to summoned monsters, as a fraction.</summary>
    internal float SummonBonus { get; }

    internal TowerStats StatsAt(int level) => stats[Math.Max(level, 1) - 1];

    /// <summary>Seconds of work from that level to the next. The client's gauge needs some time to fill.</summary>
    internal float WorkTime(int level) => Math.Max(0.25f, workTimes[level]);
}
