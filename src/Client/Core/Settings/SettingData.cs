namespace Timberkeep.Core;

/// <summary>The player's settings as they are stored. A member that a stored object lacks reads as zero.</summary>
public sealed record SettingData
{
    public Language SelectLanguage { get; set; }

    /// <summary>Whether monsters show their life bars in battle.</summary>
    public bool MonsterHUDVisible { get; set; }
}
