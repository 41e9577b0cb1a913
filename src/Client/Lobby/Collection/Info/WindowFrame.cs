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

    public static void Fit(UiRect window, StackLayout sections)
    {
        sections.Arrange();
        window.Height = sections.Rect.Height + Margins;
    }
}
