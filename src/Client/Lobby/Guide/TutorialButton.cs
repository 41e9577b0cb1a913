namespace Timberkeep.LobbyScreens;

/// <summary>Lies over one of the lobby's controls, spotlights it, and passes a click on to it.</summary>
internal sealed class TutorialButton : Component
{
    // Wide enough for the shade round the spot to cover the screen wherever the spot is.
    private const float Reach = Screen.Height * 2;

    // A tag or badge that stands out of its control by up to this much is framed with it; what stands out further is an effect.
    private const float Overhang = 40;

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

    /// <summary>The control, as it was last followed.</summary>
    public Control? Target { get; private set; }

    /// <summary>What the spot frames, in screen units: the control with what stands out of it.</summary>
    public Rect Spot { get; private set; }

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
        var target = Target = findTarget();
        spot.Active = target is { IsRunning: true, Interactable: true };
        if (target == null)
            return;

        // Whole units, so that no seam shows between the pieces of shade.
        var bounds = Framed(target);
        var (size, middle) = (Vector2.Round(bounds.Size / 2) * 2, Vector2.Round(bounds.Center));
        (Rect.Size, Rect.Position) = (size, new Vector3(middle, 0));
        Spot = new Rect(middle - size / 2, size);
    }

    private static Rect Framed(Control target)
    {
        var framed = target.Rect.ScreenBounds;
        var reach = framed.Grow(Overhang);
        foreach (var part in target.Owner.GetAllBelow<Widget>())
        {
            if (part is not { IsRunning: true, Alpha: > 0, Transform: UiRect rect } || part is UiImage { Sprite: null } or Label { Text: "" })
                continue;

            var box = rect.ScreenBounds;
            if (reach.Contains(box.Min) && reach.Contains(box.Max))
                framed = new Rect(Vector2.Min(framed.Min, box.Min), Vector2.Max(framed.Max, box.Max) - Vector2.Min(framed.Min, box.Min));
        }

        return framed;
    }
}
