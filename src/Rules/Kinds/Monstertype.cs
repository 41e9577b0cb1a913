namespace Timberkeep.Rules;

/// <summary>The kind of a monster. Each value is also the string id of the kind's name.</summary>
public enum Monstertype
{
    Normal = 130043,
    Boss = 130044,
    SummonSpecial = 130045,

    /// <summary>Released by another monster.</summary>
    ExMonster = 130128,
}
