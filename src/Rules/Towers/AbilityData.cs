namespace Timberkeep.Rules;

/// <summary>An ability of a tower or a monster.</summary>
/// <param name="ID">The ability's row; 0 for an empty slot.</param>
/// <param name="Value">The value in the table.</param>
/// <param name="CurrentPower">The value after potentials.</param>
public readonly record struct AbilityData(int ID, float Value, float CurrentPower)
{
    /// <summary>An ability that no potential has changed.</summary>
    public AbilityData(int id, float value)
        : this(id, value, value)
    {
    }
}
