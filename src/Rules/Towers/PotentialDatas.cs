namespace Timberkeep.Rules;

/// <summary>One potential option of a tower.</summary>
/// <param name="ID">The <see cref="PotentialType"/>; 0 for an empty slot.</param>
/// <param name="Power">The strength of the option.</param>
/// <param name="PotentialPosition">Where the power lies in the range of the tower's class and tier, 0 to 100.</param>
public record struct PotentialDatas(int ID, float Power, float PotentialPosition = 0);
