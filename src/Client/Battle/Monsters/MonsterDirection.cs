namespace Timberkeep.Battle;

/// <summary>The way a monster faces on the screen.</summary>
public enum MonsterDirection
{
    Top = 0,
    Bottom = 1,
    Left = 2,
    Right = 3,
    None = 4,
}
