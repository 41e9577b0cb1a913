/*
 * Gives static access to the single tables of the present GameTables. Each property goes through
 * Tables to the state of the running game, so it works without touching the singleton's instance
 * and follows the new set that Initialized puts in place. That set starts empty even if an earlier
 * load had completed, so code that needs rows should check LoadComplete first.
 */
namespace Timberkeep.Core;

// Every load replaces the tables, so fetch one at each use instead of keeping it.
public sealed partial class TableManager
{
    /// <summary>
    /// This table can have its texts while LoadComplete is still false, because ReadTables goes on
    /// past a bad table and offers each file separately. The failure popup relies on that, and has
    /// an English sentence ready in case the texts are lacking.
    /// </summary>
    public static StringTable StringTable => Tables.StringTable;
    public static TowerTable TowerTable => Tables.TowerTable;
    public static Potential1Table Potential1Table => Tables.Potential1Table;
    public static Potential2Table Potential2Table => Tables.Potential2Table;
    public static TowerAbil2Table TowerAbil2Table => Tables.TowerAbil2Table;
    public static TowerAbilTable TowerAbilTable => Tables.TowerAbilTable;
    public static RankTable RankTable => Tables.RankTable;
    public static MonsterTable MonsterTable => Tables.MonsterTable;
    public static MonsterAbilTable MonsterAbilTable => Tables.MonsterAbilTable;
    public static MapTable MapTable => Tables.MapTable;
    public static InGameTable InGameTable => Tables.InGameTable;
    public static PlayTable PlayTable => Tables.PlayTable;
    public static SpecialAbilTable SpecialAbilTable => Tables.SpecialAbilTable;
    public static ShopTable ShopTable => Tables.ShopTable;
    public static ShopTowerTable ShopTowerTable => Tables.ShopTowerTable;
    public static EmoticonTable EmoticonTable => Tables.EmoticonTable;
    public static SoundTable SoundTable => Tables.SoundTable;
    public static PassTable PassTable => Tables.PassTable;
    public static RewardTable RewardTable => Tables.RewardTable;
    public static AchievementTable AchievementTable => Tables.AchievementTable;
    public static TipsTable TipsTable => Tables.TipsTable;
    public static RandomAbilityTable RandomAbilityTable => Tables.RandomAbilityTable;
    public static SpecialFeeTable SpecialFeeTable => Tables.SpecialFeeTable;
    public static ChallengeRewardTable ChallengeRewardTable => Tables.ChallengeRewardTable;
    public static ChallengeDeckTable ChallengeDeckTable => Tables.ChallengeDeckTable;
    public static RankRewardsTable RankRewardsTable => Tables.RankRewardsTable;
    public static RollbookTable RollbookTable => Tables.RollbookTable;
}
