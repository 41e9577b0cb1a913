/*
 * Shakes a camera by running a routine that nudges it every frame for a set time. CameraShake
 * starts the routine, and the resting position taken on awakening is where each shake ends.
 */
namespace Timberkeep.Battle;

/// <summary>Sends the camera on a short random walk over the ground, then puts it back.</summary>
public sealed class CameraShakeController : BaseObject<CameraShakeController>
{
    private Vector3 startPosition;
    private Routine? shake;

    public required Camera DestCamera { get; init; }

    /// <summary>The shake for a lost life.</summary>
    public CameraShakeData Fail { get; set; }

    public void CameraShake()
    {
        if (Fail.Magnitude == 0 || Fail.Duration == 0)
            return;

        if (shake is { IsRunning: true })
        {
            // A stopped routine never reaches its own reset, so the camera is put back here before
            // the next walk begins.
            shake.Stop();
            DestCamera.Transform.LocalPosition = startPosition;
        }

        shake = Run(Shake(Fail));
    }

    protected override void _OnAwake() => startPosition = DestCamera.Transform.LocalPosition;

    private IEnumerator<Wait> Shake(CameraShakeData data)
    {
        for (var elapsed = 0f; elapsed < data.Duration; elapsed += Clock.Delta)
        {
            // Steps add up from frame to frame; height stays untouched.
            DestCamera.Transform.LocalPosition += new Vector3(Dice.Between(-1, 1), 0, Dice.Between(-1, 1)) * data.Magnitude;
            yield return Wait.Frame;
        }

        DestCamera.Transform.LocalPosition = startPosition;
    }
}
