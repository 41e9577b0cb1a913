using Common;
using Timberkeep.Rules;

namespace Timberkeep.LocalServices.Matches;

/// <summary>Draws what a new match needs: its map, its seed, random abilities and a computer player. Not thread-safe.</summary>
public sealed class MatchPlanner(GameTables tables, IMatchAccounts accounts, MatchOptions options)
{
    /// <summary>The tier of every tower in a friendly duel on equal terms; all classes have it.</summary>
    public const int FixedTier = 5;

    private const int ChallengeMaps = 3;
    private const int CooperationMaps = 4;

    private readonly Random random = options.Seed is { } seed ? new(seed) : new();

    /// <summary>A match for two; the computer takes the place that is left.</summary>
    public MatchSetup Plan(MatchMode mode, IReadOnlyList<Loadout> players)
    {
        MatchSetup setup = OnRandomMap(mode, players.Count == 2 ? players : [players[0], accounts.ComputerNear(players[0].Score, random)]);
        return mode == MatchMode.RandomAbility ? setup with { AbilityIds = [DrawAbility(), DrawAbility()] } : setup;
    }

    public MatchSetup PlanFriendly(MatchMode mode, IReadOnlyList<Loadout> players, bool fixedTier) =>
        OnRandomMap(mode, fixedTier ? [.. players.Select(AtFixedTier)] : players) with { Friendly = true };

    /// <summary>Everybody plays a challenge with the same towers, at the top tier and with the same potentials.</summary>
    public MatchSetup PlanChallenge(Loadout player, int deckId)
    {
        int[] towerIds = tables.ChallengeDeckTable.GetTowerIDs(deckId) ?? throw new InvalidDataException($"No challenge deck {deckId}.");
        var growth = new TowerGrowth(tables, new Random(deckId));
        IEnumerable<TowerDataSimple> towers = towerIds
            .Select(id => growth.CreateTowerData(id, tables.Potential2Table.MaxTier))
            .Select(tower => new TowerDataSimple
            {
                TableID = tower.TableID,
                Tier = tower.Tier,
                Potentials = { tower.Potentials.Select(slot => new TowerPotentialData { PotentialTableID = slot.ID, Value = slot.Power }) },
            });
        return OnRandomMap(MatchMode.Challenge, [player with { Towers = [.. towers] }]);
    }

    /// <summary>Six digits.</summary>
    public int DrawMatchCode() => random.Next(100_000, 1_000_000);

    private static Loadout AtFixedTier(Loadout player) =>
        player with { Towers = [.. player.Towers.Select(tower => new TowerDataSimple { TableID = tower.TableID, Tier = FixedTier })] };

    private static bool Suits(MapTableData map, MatchMode mode) => mode switch
    {
        MatchMode.Challenge => map.Category == ChallengeMaps,
        MatchMode.Cooperation => map.Category == CooperationMaps,
        _ => map.Category is not (ChallengeMaps or CooperationMaps),
    };

    private int DrawAbility() => random.Pick(tables.RandomAbilityTable.Rows).ID;

    private MatchSetup OnRandomMap(MatchMode mode, IReadOnlyList<Loadout> players)
    {
        MapTableData map = random.Pick([.. tables.MapTable.Rows.Where(row => Suits(row, mode))]);
        return new MatchSetup(mode, players, map.ID, MapLayout.Load(options.ContentDirectory, map.Mapicon), random.Next());
    }
}
