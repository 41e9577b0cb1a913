namespace Timberkeep.Battle;

/// <summary>Shakes an interface element about its parent's origin, then puts it back.</summary>
public sealed class PanelShakeController : BaseObject<PanelShakeController>
{
    private UiRect? destRect;
    private Vector3 startPosition;
    private Routine? shake;

    public ShakeData ShakeData { get; set; }

    public void SetDestRect(UiRect rect)
    {
        // In the middle of a shake the element is not where it belongs.
        StopShake();
        (destRect, startPosition) = (rect, rect.LocalPosition);
    }

    public void Shake()
    {
        if (destRect == null || ShakeData.Magnitude == 0 || ShakeData.Duration == 0)
            return;

        StopShake();
        shake = Run(Shake(destRect, ShakeData));
    }

    private void StopShake()
    {
        if (shake is not { IsRunning: true })
            return;
        shake.Stop();
        destRect?.LocalPosition = startPosition;
    }

    private IEnumerator<Wait> Shake(UiRect rect, ShakeData data)
    {
        for (var elapsed = 0f; elapsed < data.Duration; elapsed += Clock.Delta)
        {
            rect.LocalPosition = new Vector3(new Vector2(Dice.Between(-1, 1), Dice.Between(-1, 1)) * data.Magnitude, startPosition.Z);
            yield return Wait.Frame;
        }

        rect.LocalPosition = startPosition;
    }
}
