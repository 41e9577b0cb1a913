namespace Timberkeep.Battle;

/// <summary>
/// The view of a battle: straight down, with the river a little above the middle of the screen to leave room for the deck, and a
/// little below the middle of the field, because monsters stand up from their road: the far road keeps room under the top bar for a
/// tall monster and its life bar.
/// </summary>
public static class BattleCamera
{
    /// <summary>The screen y of the middle of the river, which parts the two halves.</summary>
    public const float RiverY = Screen.Height - OriginFromTop;

    // The maps' art has the world's origin this many design units below the top of the screen.
    private const float OriginFromTop = 583;

    /// <summary>A dormant camera that carries its <see cref="CameraShakeController"/>.</summary>
    public static Camera Create()
    {
        var camera = Camera.LookingDown(z: (OriginFromTop - Screen.Height / 2f) / Camera.UnitsPerWorldUnit);
        camera.Background = Palette.Ink;
        camera.Owner.Add(new CameraShakeController { DestCamera = camera, Fail = new CameraShakeData(Magnitude: 0.035f, Duration: 0.25f) });
        return camera;
    }

    /// <summary>Where a world point is on the screen, with no depth, ready to be an interface element's position.</summary>
    public static Vector3 ToScreen(Vector3 point) => (Camera.Main?.WorldToScreen(point) ?? point) with { Z = 0 };
}
