namespace Timberkeep.Battle.Modes;

/// <summary>What the player has when a challenge wave is announced.</summary>
/// <param name="WoodRate">In percent.</param>
public readonly record struct WaveTerms(int Wave, int Score, int Wood, int WoodRate);
