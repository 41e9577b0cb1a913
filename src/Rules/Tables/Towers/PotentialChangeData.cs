namespace Timberkeep.Rules;

/// <summary>From this tier on, towers of a class hold that many potential options.</summary>
public sealed record PotentialChangeData(int Tier, int Potnum);
