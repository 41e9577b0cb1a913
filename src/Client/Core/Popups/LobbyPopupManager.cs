namespace Timberkeep.Core;

/// <summary>The lobby's layer of windows. Each window is a component on this same object, found by its class.</summary>
public sealed class LobbyPopupManager : BaseObject<LobbyPopupManager>
{
    public const int CanvasOrder = 100;

    private readonly SceneObject windowLayer = Kit.Group().Named("Windows");

    private LobbyPopupManager()
    {
    }

    public UiCanvas PopupCanvas => Owner.Require<UiCanvas>();

    /// <summary>In front of the windows; flying reward icons go here.</summary>
    public UiRect RootPanel { get; } = Kit.Group().Named("Rewards").Rect;

    /// <summary>A dormant layer with the given windows, whose <see cref="Component.Owner"/> is to be added to a scene.</summary>
    public static LobbyPopupManager Create(params ReadOnlySpan<PopupWindow> windows)
    {
        var manager = new LobbyPopupManager();
        Kit.Canvas("Canvas Windows", CanvasOrder, manager.windowLayer, manager.RootPanel).Carrying(manager);
        foreach (var window in windows)
            manager.Add(window);
        return manager;
    }

    /// <summary>The open lobby's window of a class.</summary>
    public static T Window<T>()
        where T : PopupWindow => Required.Owner.Require<T>();

    public T Add<T>(T window)
        where T : PopupWindow
    {
        window.Build(windowLayer);
        return Owner.Add(window);
    }
}
