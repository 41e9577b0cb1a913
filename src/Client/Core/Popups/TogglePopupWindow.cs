namespace Timberkeep.Core;

/// <summary>A window with a row of tabs, of which the selected one is drawn on top.</summary>
public abstract class TogglePopupWindow : PopupWindow
{
    public IReadOnlyList<PopupToggleData> ToggleDatas { get; protected set; } = [];

    public int SelectedIndex { get; private set; }

    /// <summary>The drawing position of the selected tab.</summary>
    protected int SiblingIndex { get; private set; }

    /// <summary>Runs <see cref="_ClickToggle"/> if the selection has changed. The toggles say to which tab, not the argument.</summary>
    public void OnClickToggle(int index)
    {
        var selected = SetSiblingIndex();
        if (selected == SelectedIndex)
            return;
        SelectedIndex = selected;
        _ClickToggle(selected);
    }

    /// <summary>Layers the tabs and shows the selected one's title. Returns that tab's index, or 0 when none is selected.</summary>
    public int SetSiblingIndex()
    {
        var selected = 0;
        foreach (var (i, tab) in ToggleDatas.Index())
        {
            tab.Rect.Owner.SiblingIndex = tab.Toggle.IsOn ? SiblingIndex : SiblingIndex - i;
            tab.OnTitle?.Active = tab.Toggle.IsOn;
            if (tab.Toggle.IsOn)
                selected = i;
        }

        return selected;
    }

    /// <summary>Makes the row of tabs, wired to this window, for <see cref="PopupWindow.BuildPanel"/> to place.</summary>
    protected SceneObject BuildTabs(params ReadOnlySpan<Caption> captions)
    {
        var bar = Kit.Tabs(out _, OnClickToggle, captions);
        ToggleDatas = [.. bar.GetAllBelow<Toggle>().Select(toggle => new PopupToggleData(toggle, toggle.Rect, toggle.Mark))];
        return bar;
    }

    /// <summary>Shows a tab as the selected one, without running <see cref="_ClickToggle"/>.</summary>
    protected void SelectSilently(int index)
    {
        ToggleDatas[index].Toggle.SetSilently(true);
        SelectedIndex = SetSiblingIndex();
    }

    /// <summary>Once, before the first frame of the window's scene.</summary>
    protected virtual void _Start() { }

    /// <summary>Another tab has been selected.</summary>
    protected virtual void _ClickToggle(int index) { }

    protected sealed override void OnCreate() => SiblingIndex = ToggleDatas is [.., var last] ? last.Rect.Owner.SiblingIndex : 0;

    protected sealed override void OnStart()
    {
        SetSiblingIndex();
        _Start();
    }
}
