using Timberkeep.Engine.Audio;

namespace Timberkeep.Client.Tests;

public partial class TestGame
{
    /// <summary>Whether the sound of that table id is playing.</summary>
    public bool Hears(int sound)
    {
        var clip = Assets.FindAudio(SoundManager.SoundPath + TableManager.SoundTable.GetData(sound)!.AssetID);
        return SoundManager.Instance.Owner.GetAllBelow<Voice>().Exists(voice => voice.IsPlaying && voice.Clip == clip);
    }
}
