namespace Timberkeep.LobbyScreens;

/// <summary>What the slots of the three deck editors share: finding the one under a drop, and the glow of one that has changed.</summary>
public static class DeckSlots
{
    private const float GlowMargin = 10;

    /// <summary>The first slot whose area holds a screen point, if any does.</summary>
    public static int? At(UiRect[] areas, Vector2 point) =>
        Array.FindIndex(areas, area => area.ScreenBounds.Contains(point)) is >= 0 and var slot ? slot : null;

    /// <summary>The lobby's one glow, hidden until a slot borrows it.</summary>
    public static TweenPlayer CreateGlow() =>
        Kit.Image("Collection/SlotGlow").Named("Slot Glow").Hidden().Carrying(CollectionEffects.SlotSparkle()).Owner.Add(new TweenPlayer
        {
            Fade = (0, 1),
            Duration = 0.15f,
            CloseDuration = 0.6f,
            AfterOpening = AfterOpening.Close,
            HideWhenClosed = true,
        });

    /// <summary>Lights up a rectangle, from just behind <paramref name="icon"/> or, given none, from in front.</summary>
    public static void Glow(UiRect area, UiImage? icon = null)
    {
        var glow = LobbyUIManager.Required.GlowEffectTween;
        glow.Owner.Active = false;
        glow.Owner.SetParent(icon?.Owner.Parent ?? area.Owner);
        glow.Owner.BringToFront();
        if (icon != null)
            glow.Owner.SiblingIndex = icon.Owner.SiblingIndex;
        glow.Rect.Size = area.Size + new Vector2(GlowMargin);
        glow.Rect.Position = area.Position;
        glow.Replay();
    }
}
