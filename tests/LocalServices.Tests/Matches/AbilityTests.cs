/*
 * Plays whole or partial matches without a server and reads the effects of towers and random
 * abilities from the events an arena has recorded. Begin creates a match from a mode, a seed and
 * two sides; RunFor, RunUntil and RunToEnd then move its time forward. An arena acts on direct
 * calls such as Build and Sell, or is handed to the computer. Fixed seeds make the matches
 * repeatable, which the comparisons between them rely on.
 */
using Timberkeep.LocalServices.Matches;
using Timberkeep.Rules;
using static Timberkeep.LocalServices.Tests.Matches.TestMatches;

namespace Timberkeep.LocalServices.Tests.Matches;

public class AbilityTests
{
    private const int Frost = 10003;
    private const int Thunder = 10006;
    private const int Beaver = 10010;
    private const int Drum = 10011;
    private const int Mystery = 10013;
    private const int Witch = 10018;

    /// <summary>
    /// The share is the part of the tower's Abil1value that arrives: a golem takes 75% from an
    /// archer but all of it from thunder, and fire does not hit a wyvern at all.
    /// </summary>
    [Theory]
    [InlineData(Archer, Golem, 0.75f)]
    [InlineData(Thunder, Golem, 1)]
    [InlineData(Archer, Wyvern, 1)]
    [InlineData(Fire, Wyvern, 0)]
    public void Armour_and_flight_decide_what_a_hit_does(int tower, int monster, float share)
    {
        Match match = Begin(MatchMode.Duel, 0, Player(1, [tower]), Player(2, monsters: [monster]));
        Arena arena = match.Arenas[0];
        arena.Build(3, tower);
        arena.Build(0, tower);
        // Summon returns 0 once it is accepted, so the match runs on until the second player can
        // send the monster. It appears in the first player's arena.
        match.RunUntil(() => match.Arenas[1].Summon(0, out _) == 0);
        match.Tick();
        int id = arena.Monsters.First(each => each.Row.ID == monster).Id;

        match.RunFor(8);

        // Takes the first hit on this one monster. Without a hit the result is 0, as expected for
        // a tower that cannot reach it.
        int damage = arena.Events().Select(packet => packet.HitMonster).FirstOrDefault(hit => hit?.MonsterID == id)?.Damage ?? 0;
        // The cast cuts off the fraction: a value of 50 at a share of 0.75 is 37.5 and counts as
        // 37.
        Assert.Equal((int)(Tables.TowerTable.GetData(tower)!.Abil1value * share), damage);
    }

    /// <summary>
    /// Two towers are listed for both modes: the beaver steals wood in a duel but gathers it in
    /// cooperation, and the witch seals in a duel but stuns in cooperation.
    /// </summary>
    [Theory]
    [InlineData(Frost, MatchMode.Duel, TowerAbility.Slow)]
    [InlineData(10008, MatchMode.Duel, TowerAbility.StunChance)]
    [InlineData(Beaver, MatchMode.Duel, TowerAbility.StealWood)]
    [InlineData(Beaver, MatchMode.Cooperation, TowerAbility.GatherWood)]
    [InlineData(10015, MatchMode.Duel, TowerAbility.FreeLevelUp)]
    [InlineData(10016, MatchMode.Duel, TowerAbility.MeteorDamage)]
    [InlineData(10017, MatchMode.Duel, TowerAbility.PowerPerKill)]
    [InlineData(Witch, MatchMode.Duel, TowerAbility.Seal)]
    [InlineData(Witch, MatchMode.Cooperation, TowerAbility.StunChance)]
    public void A_tower_uses_the_ability_that_suits_the_mode(int tower, MatchMode mode, int ability)
    {
        Match match = Begin(mode, 0, Player(1, [tower, Archer]), Computer(2000));
        match.Arenas[0].Build(0, tower);
        match.HandToComputer(match.Arenas[0], 1);

        match.RunToEnd();

        // MyArenaCaster restricts the match to abilities cast from the player's own arena.
        Assert.Contains(match.Arenas[0].Events(), packet => packet.ActiveDisplayAction is { MyArenaCaster: true } action
            && action.TowerAbilityTableID == ability);
    }

    [Fact]
    public void A_sealed_tower_holds_its_fire()
    {
        Match match = Begin(MatchMode.Duel, 0, Player(1), Player(2, [Witch]));
        Arena arena = match.Arenas[0];
        match.HandToComputer(arena, 1);
        match.HandToComputer(match.Arenas[1], 1);
        HashSet<int> sealedTowers = [];
        int seals = 0;

        match.RunToEnd();

        foreach (var packet in arena.Events())
        {
            if (packet.ActiveDisplayAction is { TowerAbilityTableID: TowerAbility.Seal } seal)
            {
                sealedTowers.UnionWith(seal.ReceiverIDs);
                seals++;
            }

            // A packet that ends no seal removes 0, which changes nothing. An ending seal is taken
            // out before the attack check, so the tower may fire again from that packet on.
            sealedTowers.Remove(packet.InactiveDisplayAction is { TowerAbilityTableID: TowerAbility.Seal } end ? end.TargetTowerID : 0);
            Assert.DoesNotContain(packet.AttackTower?.Attack.TowerID ?? 0, sealedTowers);
        }

        // Without enough seals the loop above would pass while proving nothing.
        Assert.True(seals > 10);
    }

    [Fact]
    public void A_drum_hastens_its_neighbour_until_it_is_sold()
    {
        Match match = Begin(MatchMode.Duel, 0, Player(1, [Fire, Drum]), Player(2));
        Arena arena = match.Arenas[0];
        // The drum at 4 reaches the tower at 3 but not the one at 9, which is there to show the
        // limit. Towers are indexed in the order of building, so the drum is number 2.
        arena.Build(3, Fire);
        arena.Build(9, Fire);
        arena.Build(4, Drum);
        match.RunFor(2);

        arena.Sell(arena.Towers[2].Id);

        int neighbour = arena.Towers[0].Id;
        // Exactly one receiver over the whole match: the distant tower gets nothing, and the
        // effect is not announced twice.
        Assert.Equal([neighbour], arena.Events().SelectMany(packet => packet.ActiveDisplayAction?.ReceiverIDs ?? []));
        Assert.Single(arena.Events(), packet => packet.InactiveDisplayAction?.TargetTowerID == neighbour);
    }

    [Fact]
    public void A_mystery_tower_becomes_another_of_the_deck_and_selling_it_does_not_pay()
    {
        int[] heroes = [10016, 10017, Witch];
        int profit = 0;
        HashSet<int> levels = [];
        // One seeded source supplies the seed of each round, so the 1000 matches differ from each
        // other but are the same in every run.
        var seeds = new Random(1);
        for (int round = 0; round < 1000; round++)
        {
            Match match = Begin(MatchMode.Duel, seeds.Next(), Player(1, [Mystery, .. heroes]), Player(2));
            Arena arena = match.Arenas[0];
            int wood = arena.Wood;
            arena.Build(0, Mystery);
            var built = arena.Events()[^1].CreateTower;
            // Sell is tried until it returns 0, which means that the tower was sold.
            match.RunUntil(() => arena.Sell(built.TowerID) == 0);

            Assert.Equal(Mystery, built.FromTowerTableID);
            Assert.Contains(built.TowerTableID, heroes);
            levels.Add(built.TowerLevel);
            // The wood was noted before building, so the difference covers both the price and the
            // refund. A single round may gain, but the sum may not.
            profit += arena.Wood - wood;
        }

        Assert.Equal([1, 2, 3, 4], levels.Order());
        Assert.True(profit <= 0, $"Profit: {profit}");
    }

    [Fact]
    public void Every_random_ability_changes_the_match_in_its_holders_favour()
    {
        foreach (RATableData ability in Tables.RandomAbilityTable.Rows)
        {
            int wins = Enumerable.Range(0, 12).Count(seed => Play(seed, ability.ID).Arenas[0].Outcome!.Lives > 0);

            // Both matches have the same seed and sides, so any difference in the events comes
            // from the ability.
            Assert.NotEqual(Play(0, 0).Arenas[0].Events(), Play(0, ability.ID).Arenas[0].Events());
            // At least 7 of the 12 seeds must end with lives left in the first arena.
            Assert.True(wins > 6, $"{ability.Icon} won {wins} of 12.");
        }

        static Match Play(int seed, int ability)
        {
            // The first id belongs to the player under test; the 0 leaves the opponent without an
            // ability.
            Match match = Begin(Setup(MatchMode.RandomAbility, seed, Player(1), Computer(2000)) with { AbilityIds = [ability, 0] });
            match.HandToComputer(match.Arenas[0], 1);
            match.RunToEnd();
            return match;
        }
    }
}
