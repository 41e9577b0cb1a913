namespace Timberkeep.Core;

/// <summary>Plays a sound when its object starts, and sounds on behalf of the object's animations.</summary>
public sealed class SoundEventReceiver : Component
{
    /// <summary>Limits <see cref="SoundPlay"/> to <see cref="PlayCount"/> more plays.</summary>
    public bool UseCount { get; init; }

    /// <summary>The sound of the start, or 0 for none.</summary>
    public int AwakeSountTableID { get; init; }

    public int PlayCount { get; set; }

    public void SoundPlay(int tableID)
    {
        if (UseCount)
        {
            if (PlayCount <= 0)
                return;
            PlayCount--;
        }

        SoundManager.Instance.Play(tableID);
    }

    protected override void OnStart()
    {
        if (AwakeSountTableID != 0)
            SoundManager.Instance.Play(AwakeSountTableID);
    }
}
