/*
 * Pairs two scores; their names are part of the stored account format.
 */
namespace Timberkeep.LocalServices.Accounts;

public sealed record SeasonResult(int LastScore, int NewScore);
