namespace Timberkeep.LobbyScreens;

/// <summary>A window whose title is written by code and whose height follows the sections that it shows.</summary>
internal static class WindowFrame
{
    // What the frame adds to the height of its contents.
    private const float Margins = 100;

    public static UiRect Build(out Label title, Action onClose, params ReadOnlySpan<IUiElement> children)
    {
        var window = Kit.Window("", onClose, children);
        title = window.Owner.Find("Title")!.Children[0].Require<Label>();
        return window;
    }

    // How far the title plate stands above the window, and the room that it keeps from the lobby's top bar.
    private const float PlateRise = 34;
    private const float Clearance = 10;

    /// <summary>Sizes the window to its sections, low enough for its title plate to clear the lobby's top bar.</summary>
    public static void Fit(UiRect window, StackLayout sections)
    {
        sections.Arrange();
        window.Height = sections.Rect.Height + Margins;
        var room = Screen.Height / 2f - LobbyUIManager.TopBarHeight - PlateRise - Clearance;
        window.AtY(-MathF.Max(0, window.Height / 2 - room));
    }
}
