namespace Timberkeep.Rules;

/// <summary>The game's data: one of each table. Once loaded it is only read, so threads can share it.</summary>
public sealed class GameTables
{
    /// <summary>The folder of the content directory that holds the tables.</summary>
    public const string Folder = "tables";

    /// <param name="logError">Told of every lookup that finds the data at fault.</param>
    public GameTables(Action<string>? logError = null)
    {
        LogError = logError ?? (_ => { });
        TowerTable = new TowerTable(logError);
        All =
        [
            StringTable, TowerTable, Potential1Table, Potential2Table, TowerAbil2Table, TowerAbilTable, RankTable, MonsterTable,
            MonsterAbilTable, MapTable, InGameTable, PlayTable, SpecialAbilTable, ShopTable, ShopTowerTable, EmoticonTable,
            SoundTable, PassTable, RewardTable, AchievementTable, TipsTable, RandomAbilityTable, SpecialFeeTable,
            ChallengeRewardTable, ChallengeDeckTable, RankRewardsTable, RollbookTable,
        ];
    }

    public StringTable StringTable { get; } = new();
    public TowerTable TowerTable { get; }
    public Potential1Table Potential1Table { get; } = new();
    public Potential2Table Potential2Table { get; } = new();
    public TowerAbil2Table TowerAbil2Table { get; } = new();
    public TowerAbilTable TowerAbilTable { get; } = new();
    public RankTable RankTable { get; } = new();
    public MonsterTable MonsterTable { get; } = new();
    public MonsterAbilTable MonsterAbilTable { get; } = new();
    public MapTable MapTable { get; } = new();
    public InGameTable InGameTable { get; } = new();
    public PlayTable PlayTable { get; } = new();
    public SpecialAbilTable SpecialAbilTable { get; } = new();
    public ShopTable ShopTable { get; } = new();
    public ShopTowerTable ShopTowerTable { get; } = new();
    public EmoticonTable EmoticonTable { get; } = new();
    public SoundTable SoundTable { get; } = new();
    public PassTable PassTable { get; } = new();
    public RewardTable RewardTable { get; } = new();
    public AchievementTable AchievementTable { get; } = new();
    public TipsTable TipsTable { get; } = new();
    public RandomAbilityTable RandomAbilityTable { get; } = new();
    public SpecialFeeTable SpecialFeeTable { get; } = new();
    public ChallengeRewardTable ChallengeRewardTable { get; } = new();
    public ChallengeDeckTable ChallengeDeckTable { get; } = new();
    public RankRewardsTable RankRewardsTable { get; } = new();
    public RollbookTable RollbookTable { get; } = new();

    public IReadOnlyList<ITable> All { get; }

    public bool LoadComplete => All.All(table => table.LoadComplete);

    internal Action<string> LogError { get; }

    /// <summary>Reads every table from a content directory.</summary>
    /// <exception cref="TableLoadException">A table is missing or unreadable.</exception>
    public static GameTables Load(string contentDirectory, Action<string>? logError = null)
    {
        var tables = new GameTables(logError);
        foreach (ITable table in tables.All)
        {
            try
            {
                table.Load(table.TableName, File.ReadAllText(Path.Combine(contentDirectory, Folder, table.TableName + ".json")));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                throw new TableLoadException(table.TableName, error.Message, error);
            }
        }

        return tables;
    }

    /// <summary>Offers an asset to every table; only the one that it is named after reads it.</summary>
    /// <exception cref="TableLoadException">That table cannot read it.</exception>
    public void Offer(string assetName, string text)
    {
        foreach (ITable table in All)
        {
            table.Load(assetName, text);
        }
    }
}
