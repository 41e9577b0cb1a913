namespace Timberkeep.LocalServices.Accounts;

/// <summary>An amount of what a row of the reward table stands for.</summary>
public readonly record struct Prize(int RewardId, int Count);
