namespace Timberkeep.LobbyScreens;

public sealed partial class LobbyUIManager
{
    private ToggleData prevSelectMenu = null!;
    private int currentSelectPage;
    private IReadOnlyList<ButtonScale> menuButtons = [];

    // Of a tab that is not selected; the selected one is twice as wide.
    private float menuWidth;

    // From one page to the next.
    private float width;

    public MenuType CurrentMenu => (MenuType)currentSelectPage;

    /// <summary>The pages are still on their way to the last selection, and a new one would be ignored.</summary>
    public bool IsTurningPage => MenuSelectMarkTween.IsOpen;

    private bool IsOnLobbyPage => CurrentMenu == MenuType.Lobby;

    public void SelectMenu(MenuType type) => SelectMenu(Toggles[(int)type]);

    public void SelectMenu(ToggleData data)
    {
        if (IsTurningPage)
            return;

        SelectToggleData(data);
        prevSelectMenu = data;
        CatchUpIfBehind();
        SlideTo(MenuSelectMarkTween, data.ToggleRect.LocalPosition.X);
        SlideTo(MenuPanelTween, -width * data.Index);
        SlideTo(MenuBGPanelTween, -width * data.Index);
    }

    /// <summary>On the main page, shows or hides that page and the tabs.</summary>
    public void SetLobbyUIVisible(bool visible)
    {
        if (!IsOnLobbyPage)
            return;
        BottomMenuCanvase.Enabled = visible;
        PanelLobby.Active = visible;
        CheckFullFx();
    }

    /// <summary>On the main page, shows or hides its particles.</summary>
    public void SetLobbyParticleVisible(bool visible)
    {
        if (!IsOnLobbyPage)
            return;
        foreach (var particles in LobbyParticles)
            particles.Active = visible;
        CheckFullFx();
    }

    /// <summary>Shows or hides every way off the deck page.</summary>
    public void SetBottomMenuVisible(bool visible)
    {
        Page((int)MenuType.Event).Active = visible;
        Toggles[0].ToggleRect.Owner.Parent!.Active = visible;
        Managers.EmoticonManager.SetVisibleSelectButtons(visible);
    }

    public void OnClickMainMenu()
    {
        Managers.EmoticonManager.OnClickCancelUse();
        Managers.SpecailMonsterDeckEditManager.OnClickCancelUse();
        if (Toggles.FirstOrDefault(tab => tab.Toggle == MainMenuGroup.Selected) is { } chosen)
            SelectMenu(chosen);

        // A tab that was ignored has to be ready for the next tap.
        prevSelectMenu.Toggle.SetSilently(true);
    }

    /// <summary>Opens the shop at its daily deals (1), its crystals (2) or its end, where the gold is.</summary>
    public void OnClickShopButton(int type)
    {
        SelectMenu(MenuType.Shop);
        Managers.ShopManager.SetScrollPosition(type switch
        {
            1 => 0.55f,
            2 => 0.15f,
            _ => 0,
        });
    }

    /// <summary>Opens the deck of towers, or else of monsters.</summary>
    public void OnClickDisplay(bool tower)
    {
        SelectMenu(MenuType.Tower);
        Managers.EmoticonManager.OnClickChangeScrollView(tower ? 0 : 2);
    }

    /// <summary>The pages have come to rest; those out of sight are switched off.</summary>
    public void TweenComplete()
    {
        foreach (var tab in Toggles)
            ShowPage(tab.Index, tab.Index == currentSelectPage);
        Log.Info($"The lobby rests on its {CurrentMenu} page");
    }

    private static void SlideTo(TweenPlayer tween, float x)
    {
        var start = tween.Transform.LocalPosition;
        tween.Move = (start, start with { X = x });
        tween.Replay();
    }

    private SceneObject Page(int index) => SubPanels[index + 1].Owner;

    private void ShowPage(int index, bool visible) => Page(index).Active = skies[index].Active = visible;

    private void LayOutPages(MenuType first)
    {
        menuButtons = [.. menuCanvas.Owner.GetAllBelow<ButtonScale>()];
        menuWidth = Toggles[0].ToggleRect.Width;
        foreach (var tab in Toggles)
            Page(tab.Index).Rect.LocalPosition = skies[tab.Index].Rect.LocalPosition = tab.BGPosition;
        width = SubPanels[2].Offset.X;

        // The player arrives on the page, without watching it slide in.
        SelectMenu(first);
        foreach (var tween in (TweenPlayer[])[MenuSelectMarkTween, MenuPanelTween, MenuBGPanelTween])
        {
            tween.Snap(open: true);
            tween.Reset();
        }

        TweenComplete();
    }

    private void SelectToggleData(ToggleData selected)
    {
        ShowNeighbours();
        for (var passed = Math.Min(currentSelectPage, selected.Index); passed <= Math.Max(currentSelectPage, selected.Index); passed++)
            ShowPage(passed, true);

        currentSelectPage = selected.Index;
        selected.Toggle.SetSilently(true);
        foreach (var tab in Toggles)
        {
            var isSelected = tab == selected;
            tab.ToggleRect.Width = isSelected ? menuWidth * 2 : menuWidth;
            tab.ToggleRect.LocalPosition = isSelected ? tab.ToggleOnPosition : selected.Index < tab.Index ? tab.Position1 : tab.Position2;
            tab.Title.Owner.Active = isSelected;
            if (isSelected)
                tab.MenuIconTween.Open();
            else
                tab.MenuIconTween.Close();
        }

        SetLobbyUIVisible(true);
    }

    private void ShowNeighbours()
    {
        if (currentSelectPage > 0)
            ShowPage(currentSelectPage - 1, true);
        if (currentSelectPage < Toggles.Count - 1)
            ShowPage(currentSelectPage + 1, true);
    }
}
