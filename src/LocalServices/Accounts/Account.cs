using System.Text.Json.Serialization;
using Timberkeep.LocalServices.Matches;
using Timberkeep.Rules;

namespace Timberkeep.LocalServices.Accounts;

/// <summary>Everything that is stored about a player. The property names are the file format.</summary>
public sealed class Account
{
    public const int DeckCount = 3;
    public const int MonsterSlots = 2;
    public const int EmoticonSlots = 6;

    public uint Id { get; set; }

    public string Name { get; set; } = "";

    public DateTimeOffset Created { get; set; }

    /// <summary>The calendar day that the daily, weekly and seasonal state below belongs to.</summary>
    public int Day { get; set; }

    public Wallet Wallet { get; set; } = new();

    public List<OwnedTower> Towers { get; set; } = [];

    /// <summary>Each holds the <see cref="OwnedTower.Id"/> of five towers.</summary>
    public List<int[]> TowerDecks { get; set; } = [];

    public int ActiveTowerDeck { get; set; }

    public List<int> Monsters { get; set; } = [];

    public List<int[]> MonsterDecks { get; set; } = [];

    public int ActiveMonsterDeck { get; set; }

    public List<int> Emoticons { get; set; } = [];

    /// <summary>0 is an empty slot.</summary>
    public int[] EmoticonDeck { get; set; } = new int[EmoticonSlots];

    /// <summary>The rank score.</summary>
    public int Score { get; set; }

    public Statistics Statistics { get; set; } = new();

    public HashSet<int> ReceivedRankRewards { get; set; } = [];

    /// <summary>The result of a season that has ended, until the player has seen it.</summary>
    public SeasonResult? SeasonResult { get; set; }

    public PassProgress Pass { get; set; } = new();

    public Dictionary<AchievementCategory, MissionProgress> Missions { get; set; } = [];

    public int DaysAttended { get; set; }

    public int LastAttendanceDay { get; set; } = -1;

    public List<Mail> Mails { get; set; } = [];

    public int LastMailId { get; set; }

    /// <summary>The latest purchases of the goods that can sell out, by shop table id.</summary>
    public Dictionary<int, Purchases> Purchases { get; set; } = [];

    /// <summary>When the limited offers end.</summary>
    public DateTimeOffset LimitedOffersEnd { get; set; }

    public Dictionary<MatchMode, int> FreeEntriesUsedToday { get; set; } = [];

    public int RankedWinsToday { get; set; }

    /// <summary>The latest duels, newest first.</summary>
    public List<DuelRecord> Duels { get; set; } = [];

    /// <summary>The latest co-operation matches, newest first.</summary>
    public List<CoopRecord> Coops { get; set; } = [];

    public CoopRecord? BestCoop { get; set; }

    /// <summary>The best challenge score of each calendar week.</summary>
    public Dictionary<int, int> ChallengeScores { get; set; } = [];

    [JsonIgnore]
    public IEnumerable<OwnedTower> DeckTowers => TowerDecks[ActiveTowerDeck].Select(id => FindTower(id)!);

    public OwnedTower? FindTower(int id) => Towers.Find(tower => tower.Id == id);

    public OwnedTower? FindTowerOfKind(int tableId) => Towers.Find(tower => tower.TableId == tableId);

    public MissionProgress MissionsOf(AchievementCategory category)
    {
        Missions.TryAdd(category, new MissionProgress());
        return Missions[category];
    }

    /// <summary>Counts a deed towards the daily missions, the weekly missions and the achievements.</summary>
    public void Count(AchievementGoal goal, int times = 1)
    {
        foreach (var category in Enum.GetValues<AchievementCategory>())
        {
            var counts = MissionsOf(category).Counts;
            counts[goal] = counts.GetValueOrDefault(goal) + times;
        }
    }

    public void SetScore(int score)
    {
        Score = Math.Max(0, score);
        Statistics.HighScore = Math.Max(Statistics.HighScore, Score);
    }

    public void Deliver(Mail mail) => Mails.Insert(0, mail with { Id = ++LastMailId });
}
