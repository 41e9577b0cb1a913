namespace Timberkeep.Core;

/// <summary>Plays a film of the content folder once, in front of all that the main camera sees.</summary>
public sealed class MoviePlayer : Component
{
    private const string CameraName = "Main Camera";

    public string FileName { get; init; } = "";

    /// <summary>Whether the film starts over each time that the camera's object is switched on.</summary>
    public bool PlayOnAwake { get; init; }

    public void EndReached() => Log.Info("End Play");

    protected override void OnStart()
    {
        if (Scenes.FindObject(CameraName) is not { } camera)
        {
            Log.Error($"There is no \"{CameraName}\" to play {FileName} on.");
            return;
        }

        var player = camera.Add<VideoPlayer>();
        player.PlaysWhenEnabled = PlayOnAwake;
        player.Source = Define.GetStreamingAssetsPath() + FileName;
        player.Ended += EndReached;
        player.Play();
    }
}
