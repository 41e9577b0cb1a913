namespace Timberkeep.Core;

/// <summary>An interface language. The numbers are stored in the player's settings; one not listed here is shown in English.</summary>
public enum Language
{
    Chinese = 6,
    English = 10,
    Japanese = 22,
    Korean = 23,
    ChineseSimplified = 40,
    ChineseTraditional = 41,
}
