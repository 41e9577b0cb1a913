namespace Timberkeep.Rules;

/// <summary>The sums of a battle that the game service and the offline battle both do. Every result is truncated.</summary>
public static class BattleFormulas
{
    /// <param name="discount">The fraction taken off.</param>
    public static int LevelUpCost(TowerTableData tower, InGameTableData level, float discount) =>
        (int)((1 - discount) * (tower.Reqwood * level.ReqWood));

    /// <param name="bonus">The fraction added.</param>
    public static int SalePrice(TowerTableData tower, InGameTableData level, float bonus) =>
        (int)(level.Woodgain * tower.Reqwood * (1 + bonus));

    public static int SummonCost(MonsterTableData monster, int wave) => (int)((1 + (monster.Reqwoodinc * (wave - 1))) * monster.Reqwood);

    /// <param name="woodRate">The killer's wood rate, in percent.</param>
    public static int KillReward(MonsterTableData monster, int woodRate) => (int)((1 + (woodRate * 0.01f)) * monster.Givewood);

    /// <param name="growth">How many times the life of the wave before each wave has.</param>
    public static int WaveHealth(MonsterTableData monster, float growth, int wave) =>
        (int)(MathF.Pow(growth, wave - 1) * monster.Abil1value);

    /// <summary>The points of wood rate that a challenge gives for wood turned into score before a wave.</summary>
    public static int TradedWoodRate(int wood, int wave) => (int)(wood / ((wave * 0.66f) + 6));

    public static int CoopWaveScore(PlayTableData play, int wave) => (int)(play.Wavescore1 * MathF.Pow(wave, play.Wavescore2));
}
