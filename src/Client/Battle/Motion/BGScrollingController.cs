namespace Timberkeep.Battle;

/// <summary>Scrolls a background image in any direction. Speeds are in sizes of the picture a second.</summary>
public sealed class BGScrollingController : Component
{
    public required UiImage ScrollBG { get; init; }

    public float ScrollSpeedX { get; set; }

    public float ScrollSpeedY { get; set; }

    protected override void OnFrame() => ScrollBG.TextureOffset += new Vector2(ScrollSpeedX, ScrollSpeedY) * Clock.Delta;
}
