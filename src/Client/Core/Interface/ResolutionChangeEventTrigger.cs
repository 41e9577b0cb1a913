namespace Timberkeep.Core;

/// <summary>Tells its listeners when the size of the screen in pixels has changed.</summary>
public sealed class ResolutionChangeEventTrigger : Component
{
    private Vector2 previousSize;

    public event Action? OnChange;

    protected override void OnStart() => previousSize = Screen.PixelSize;

    protected override void OnLateFrame()
    {
        if (Screen.PixelSize == previousSize)
            return;
        previousSize = Screen.PixelSize;
        OnChange?.Invoke();
    }
}
