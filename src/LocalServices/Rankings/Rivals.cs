using Timberkeep.LocalServices.Accounts;
using Timberkeep.LocalServices.Matches;
using Timberkeep.Rules;

namespace Timberkeep.LocalServices.Rankings;

/// <summary>
/// The computer players. They are the same in every run, so the opponent of a duel can be found in the ranking and has a profile.
/// </summary>
public sealed class Rivals(GameTables tables)
{
    private const int TopScore = 2700;
    private const int ScorePerTier = 400;

    /// <summary>Each time a rival's score grows by this much, one more tower of the table may turn up in its deck.</summary>
    private const int ScorePerTower = 60;

    /// <summary>Starting towers for ground and air that each deck has; a deck drawn blindly may be helpless against bats.</summary>
    private const int AllRounders = 2;

    private const int Neighbours = 6;

    /// <summary>Best first.</summary>
    private static readonly string[] Names =
    [
        "OldGrowth", "Ironbark", "Sequoia", "Stormcrow", "Heartwood", "LadyLarch", "Blackthorn", "Foxfire", "Rowan", "Timberwolf",
        "Hawthorn", "Emberleaf", "Juniper", "Nightjar", "Alder", "Woodsmoke", "Kestrel", "Mistletoe", "Hornbeam", "Bracken",
        "Sawtooth", "Willow", "Pinecone", "Badger", "Hazel", "Flint", "Marten", "Thistle", "Cedar", "Woodpecker",
        "Maple", "Tinder", "Hedgehog", "Aspen", "Bramble", "Otter", "Chestnut", "Lichen", "Wren", "Splinter",
        "Clover", "Dormouse", "Birch", "Toadstool", "Fern", "Chipmunk", "Sorrel", "Pebble", "Conker", "Mossy",
        "Sapling", "Newt", "Twig", "Puddle", "Acorn", "Sprout", "Pip", "Sawdust", "Catkin", "Seedling",
    ];

    private readonly Lazy<Loadout[]> roster = new(() => [.. Names.Select((name, place) => Create(tables, name, place))]);

    /// <summary>Best first.</summary>
    public IReadOnlyList<Loadout> All => roster.Value;

    public static bool HasName(string name) => Names.Any(taken => Nicknames.Key(taken) == Nicknames.Key(name));

    public Loadout? Find(uint userId) => All.FirstOrDefault(rival => rival.UserId == userId);

    /// <summary>One of the few whose scores are closest to the one given.</summary>
    public Loadout Near(int score, Random random) =>
        All.OrderBy(rival => Math.Abs(rival.Score - score)).ElementAt(random.Next(Neighbours));

    private static bool HitsEverything(TowerTableData tower) => !tower.GetAbilities()
        .Exists(ability => ability is { ID: TowerAbility.Targets, Value: TowerAbility.TargetsGround or TowerAbility.TargetsSky });

    private static Loadout Create(GameTables tables, string name, int place)
    {
        var random = new Random(place);
        var growth = new TowerGrowth(tables, random);

        // Crowded at the bottom, where most duels are played, and thin at the top.
        double height = 1 - (double)place / Names.Length;
        int score = (int)(TopScore * height * height);
        int tier = Math.Min(1 + score / ScorePerTier, tables.Potential2Table.MaxTier);
        var known = tables.TowerTable.Rows.Take(TowerDeck.Size + score / ScorePerTower);
        var backbone = Pick(tables.TowerTable.GetDefaultTowers().Where(HitsEverything), AllRounders);
        var towers = backbone.Concat(Pick(known.Except(backbone), TowerDeck.Size - backbone.Length))
            .Select(row => growth.CreateTowerData(row.ID, Math.Max(tier, row.Initialtier)))
            .Select(tower => new OwnedTower { TableId = tower.TableID, Tier = tower.Tier, Potentials = tower.Potentials }.ToSimple());
        var summons = tables.MonsterTable.GetDatasByType(Monstertype.SummonSpecial).Take(Account.MonsterSlots + score / ScorePerTower);
        return new Loadout(
            Loadout.FirstComputerId + (uint)place,
            name,
            score,
            [.. towers],
            [.. Pick(summons, Account.MonsterSlots).Select(row => row.ID)],
            [.. tables.EmoticonTable.GetDefaultEmoticon().Select(row => row.ID)]);

        T[] Pick<T>(IEnumerable<T> choices, int count) => [.. choices.OrderBy(_ => random.Next()).Take(count)];
    }
}
