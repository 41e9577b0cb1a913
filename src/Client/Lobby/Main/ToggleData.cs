namespace Timberkeep.LobbyScreens;

/// <summary>One of the tabs along the bottom of the lobby. A tab's places are local to the tab bar.</summary>
public sealed class ToggleData
{
    public required Toggle Toggle { get; init; }

    public UiRect ToggleRect => Toggle.Rect;

    /// <summary>Shown only while the tab is selected.</summary>
    public required Label Title { get; init; }

    /// <summary>The number of the tab's page, as in <see cref="MenuType"/>.</summary>
    public required int Index { get; init; }

    /// <summary>Where the tab stands while it is selected.</summary>
    public required Vector3 ToggleOnPosition { get; init; }

    /// <summary>Where it stands while the selected tab is to its left.</summary>
    public required Vector3 Position1 { get; init; }

    /// <summary>Where it stands while the selected tab is to its right.</summary>
    public required Vector3 Position2 { get; init; }

    /// <summary>Where its page and that page's sky lie on their strips.</summary>
    public required Vector3 BGPosition { get; init; }

    /// <summary>Open while the tab is selected.</summary>
    public required TweenPlayer MenuIconTween { get; init; }
}
