using Timberkeep.Protocol;

namespace Timberkeep.LobbyScreens;

/// <summary>An editor of three decks, of which one is selected. Its tabs always come to rest on the deck that is played.</summary>
public abstract class DeckPagesWindow : TogglePopupWindow
{
    private bool started;

    /// <summary>The collection, with the deck at its top.</summary>
    public CollectionList List { get; protected set; } = null!;

    public ScrollView ScrollView => List.ScrollView;

    /// <summary>Where a floating item can be dropped: one area a slot.</summary>
    public UiRect[] DeckCollider { get; protected set; } = [];

    protected static UserData User => TableManager.UserData;

    protected abstract int SelectedDeckIndex { get; set; }

    /// <summary>Builds the editor as a tab of the deck page. Unlike a window it dims nothing and is on no stack.</summary>
    public void BuildTab(SceneObject parent)
    {
        Build(parent);
        RootPanel.Owner.Active = true;
    }

    protected sealed override SceneObject? BuildBackground() => null;

    /// <summary>The panel at the top of the list: the tabs of the three decks over a slab with the given contents.</summary>
    protected SceneObject BuildDeckPanel(float height, params ReadOnlySpan<IUiElement> contents)
    {
        Caption[] captions = [.. Enumerable.Range(1, UserData.DeckCount).Select(number => (Caption)Text.Format(Text.DeckNumber, number))];
        return Kit.Group(BuildTabs(captions).Size(480, 60).Top(), Kit.Panel(contents).Fill(4, 56, 4, 0)).Named("Deck").Height(height + 56);
    }

    /// <summary>Draws the selected deck for the first time.</summary>
    protected void ShowFirstPage()
    {
        started = true;
        _ClickToggle(SelectedDeckIndex);
    }

    protected override void _ClickToggle(int index)
    {
        if (!started)
            return;

        List.Freeze(false);
        if (PacketManager.Instance.UsingServer && index != SelectedDeckIndex)
            RequestDeck(index);
        else
            SelectDeck(index);
    }

    /// <summary>Asks the lobby to switch decks, and ends in <see cref="SelectDeck"/> or <see cref="KeepDeck"/>.</summary>
    protected abstract void RequestDeck(int index);

    protected abstract void Redraw();

    protected void SelectDeck(int index)
    {
        SelectedDeckIndex = index;
        Redraw();
    }

    /// <summary>Ends a switch: on the deck that the lobby names, or, when it refused, on the one that was selected.</summary>
    protected void Answered<TResult>(TResult result, TResult success, int index)
        where TResult : struct, Enum
    {
        if (EqualityComparer<TResult>.Default.Equals(result, success))
        {
            SelectDeck(index);
            return;
        }

        Log.Error(result.SchemaName());
        KeepDeck();
    }

    /// <summary>A switch was refused or got no reply. The lobby service may be on that deck all the same, so it is asked.</summary>
    protected void KeepDeck()
    {
        ShowSelectedTab();
        LobbyUIManager.Required.CatchUp();
    }

    protected void ShowSelectedTab() => SelectSilently(SelectedDeckIndex);
}
