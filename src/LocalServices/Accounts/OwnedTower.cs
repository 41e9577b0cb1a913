using Common;
using Timberkeep.Rules;

namespace Timberkeep.LocalServices.Accounts;

/// <summary>A tower of a player's collection.</summary>
public sealed class OwnedTower
{
    /// <summary>Names the tower in decks and requests.</summary>
    public int Id { get; set; }

    public int TableId { get; set; }

    public int Tier { get; set; }

    /// <summary>The copies held towards the next tier.</summary>
    public int Count { get; set; }

    /// <summary>Percent that failed advances have added to the chance of the next one.</summary>
    public int AdvanceBonus { get; set; }

    public PotentialDatas[] Potentials { get; set; } = new PotentialDatas[TowerData.PotentialSlots];

    /// <summary>A re-roll that has been paid for and is neither applied nor dropped yet.</summary>
    public PotentialDatas[]? PendingPotentials { get; set; }

    public static IEnumerable<TowerPotentialData> ToMessages(IEnumerable<PotentialDatas> options) => options
        .TakeWhile(option => option.ID != 0)
        .Select(option => new TowerPotentialData { PotentialTableID = option.ID, Value = option.Power });

    public TowerDataSimple ToSimple() => new() { TableID = TableId, Tier = Tier, Potentials = { ToMessages(Potentials) } };

    /// <summary>A copy in the form that the growth rules work on.</summary>
    public TowerData ToTowerData() => new() { TableID = TableId, Tier = Tier, Potentials = [.. Potentials] };
}
