namespace Timberkeep.LobbyScreens;

/// <summary>Lies over one of the lobby's controls, spotlights it, and passes a click on to it.</summary>
internal sealed class TutorialButton : Component
{
    // Wide enough for the shade round the spot to cover the screen wherever the spot is.
    private const float Reach = Screen.Height * 2;

    private static readonly Color Shade = Palette.Night.WithAlpha(0.35f);

    private readonly Func<Control?> findTarget;
    private readonly SceneObject spot;

    private TutorialButton(Func<Control?> findTarget, Action onClick)
    {
        this.findTarget = findTarget;
        spot = Kit.Group(
            Kit.Solid(Shade).Width(Reach).Left(-Reach),
            Kit.Solid(Shade).Width(Reach).Right(-Reach),
            Kit.Solid(Shade).Size(Reach).Top(-Reach),
            Kit.Solid(Shade).Size(Reach).Bottom(-Reach),
            Kit.Highlight()).Hidden();
        spot.OnClick(() =>
        {
            findTarget()?.OnClick(default);
            onClick();
        }).Sinks = false;
    }

    /// <summary>Its control is on show and can be used.</summary>
    public bool IsReady => spot.Active;

    public static TutorialButton Create(Func<Control?> findTarget, Action onClick)
    {
        var button = new TutorialButton(findTarget, onClick);
        return Kit.Spacer(0).With(button.spot).Hidden().Add(button);
    }

    /// <summary>Follows its control, and says whether that control can now be used.</summary>
    public bool FollowsReady()
    {
        Follow();
        return IsReady;
    }

    /// <summary>Moves to where the control is now; windows pop and pages slide.</summary>
    public void Follow()
    {
        var target = findTarget();
        spot.Active = target is { IsRunning: true, Interactable: true };
        if (target == null)
            return;

        // Whole units, so that no seam shows between the pieces of shade.
        var bounds = target.Rect.ScreenBounds;
        Rect.Size = Vector2.Round(bounds.Size / 2) * 2;
        Rect.Position = new Vector3(Vector2.Round(bounds.Center), 0);
    }
}
