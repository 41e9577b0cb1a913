/*
 * Keys that tie a pool to its template: FieldEffects finds a pool by the template's name and
 * returns a copy by the object's name, so both must stay equal.
 */
namespace Timberkeep.Battle;

/// <summary>The pools of <see cref="FieldPools"/>.</summary>
public static class PoolName
{
    public const string MonsterHUD = "MonsterHUD";
    public const string TimeGuage = "Image Time Guage";
    public const string WaveTimer = "WaveTimer";
    public const string DamageText = "DamageText";
    public const string RobWoodTween = "RobWoodTween";
    /// <summary>
    /// Also appended to FieldEffects.Folder to find the template.
    /// </summary>
    public const string TowerUpEffect = "Effects_Ingame_TowerUp";
    public const string SummonEffect = "Effects_Ingame_Summon";

    /// <summary>Added by the offline battle.</summary>
    public const string LocalMonster = "MonsterController";
}
