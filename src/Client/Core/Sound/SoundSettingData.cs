namespace Timberkeep.Core;

/// <summary>The player's sound switches, as they are stored.</summary>
public sealed class SoundSettingData
{
    public bool PlayBGM { get; set; }

    public bool PlayFX { get; set; }
}
