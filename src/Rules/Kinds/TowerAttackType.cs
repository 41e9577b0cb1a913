namespace Timberkeep.Rules;

/// <summary>Where a monster moves, and which of those places a tower reaches.</summary>
[Flags]
public enum TowerAttackType
{
    None = 0,
    Ground = 1,
    Sky = 2,
    All = Ground | Sky,
}
