namespace Timberkeep.Rules;

/// <summary>The class of a tower. Each value is also the string id of the class's name.</summary>
public enum TowerClassType
{
    none = 0,
    common = 100044,
    advanced = 100045,
    rare = 100046,
    hero = 100047,
}
