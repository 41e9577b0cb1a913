namespace Timberkeep.LocalServices.Accounts;

/// <summary>How often a good was bought in one stocking of the shop.</summary>
public sealed record Purchases(int Stocking, int Count);
