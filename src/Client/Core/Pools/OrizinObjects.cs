namespace Timberkeep.Core;

/// <summary>Asks a <see cref="PoolManager"/> for a pool.</summary>
/// <param name="Orizinal">What the pool copies; its name is the pool's name.</param>
/// <param name="PrevLoadingCount">How many copies to make ahead.</param>
public sealed record OrizinObjects(Template? Orizinal, int PrevLoadingCount = 1);
