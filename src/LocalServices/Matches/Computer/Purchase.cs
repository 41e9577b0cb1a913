namespace Timberkeep.LocalServices.Matches;

/// <summary>A new tower or a level-up that the computer weighs.</summary>
/// <param name="Tower">The tower to raise; none to build one.</param>
/// <param name="Gain">How much stronger it makes the defence, in no particular unit.</param>
internal sealed record Purchase(TowerCard Card, int Position, Tower? Tower, int Cost, float Gain);
