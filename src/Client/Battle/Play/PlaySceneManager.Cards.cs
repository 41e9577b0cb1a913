namespace Timberkeep.Battle;

// Choosing a card of the deck, and showing where its tower would stand. Points are screen points.
public abstract partial class PlaySceneManager<T>
{
    private const int NoCard = -1;
    private const float PreviewAlpha = 0.6f;

    /// <summary>The chosen card, or -1.</summary>
    public int selectedTowerIndex { get; protected set; } = NoCard;

    /// <summary>The world position of the previewed site, or zero.</summary>
    public Vector3 selectedTowerPosition { get; protected set; }

    protected TowerData? SelectedCard => deckTowers.ElementAtOrDefault(selectedTowerIndex);

    /// <summary>World units by which the range ring is drawn wider than the range.</summary>
    protected virtual float RangeRingMargin => 0;

    public int GetClickButtonIndex(Vector2 point) => Hud.GetClickButtonIndex(point);

    /// <summary>Chooses a card, or puts back the one that is chosen already.</summary>
    public void OnClickDeckButton(int index)
    {
        OnCancleTowerBuild();
        if (index == selectedTowerIndex)
        {
            ClearSelection();
            return;
        }

        Hud.ShowSelection(selectedTowerIndex = index);
        Hud.TowerMenu.Close();
    }

    public void DragStart(Vector2 point)
    {
        var index = GetClickButtonIndex(point);
        if (index != NoCard && index != selectedTowerIndex)
            OnClickDeckButton(index);
        else if (index == NoCard && (selectedTowerIndex == NoCard || GetFieldTower(point) == null))
            Deselect();
        Hud.TowerMenu.Close();
    }

    public void Drag(PointerEvent data)
    {
        if (SelectedCard == null)
            return;

        SetPreview(GetFieldTower(data.Position));
        Hud.ShowDraggedCard(selectedTowerIndex, data.Position);
    }

    public void PointDown(Vector2 point)
    {
        if (SelectedCard != null && GetFieldTower(point) is { Level: 0 } site)
            SetPreview(site);
    }

    /// <summary>A tap's release, or the end of a drag.</summary>
    public virtual void PointUp(Vector2 point)
    {
        Hud.DragImage.Owner.Active = false;
        var site = GetFieldTower(point);
        if (site is { TowerData: null })
        {
            Hud.TowerMenu.Close();
            ReleaseOnFreeSite(site);
            return;
        }

        Deselect();
        if (site is { Level: > 0, TowerFunctionType: TowerFunctionType.None } && site != Hud.TowerMenu.Tower)
            OpenTowerMenu(site);
        else
            CloseTowerMenu();
    }

    /// <summary>Shows the chosen card's tower and its range on a site, if that is free.</summary>
    public void SetPreview(InGameTowerData? data)
    {
        OnCancleTowerBuild();
        if (data is not { TowerData: null } || SelectedCard is not { } card)
            return;

        data.TowerSprite.Sprite = Hud.GameDeckUIDatas[selectedTowerIndex].Icon.Sprite;
        data.TowerSprite.Color = Palette.White.WithAlpha(PreviewAlpha);
        selectedTowerPosition = data.Position;
        ShowRange(data, card.AbilityDatas.Find(ability => ability.ID is TowerAbility.EffectRange or TowerAbility.Range).CurrentPower);
    }

    /// <summary>Takes away the preview and the range ring.</summary>
    public void OnCancleTowerBuild()
    {
        if (dicFieldTowers.GetValueOrDefault(selectedTowerPosition) is { TowerData: null } previewed)
            previewed.TowerSprite.Sprite = null;
        selectedTowerPosition = Vector3.Zero;
        Indicator.Owner.Active = false;
    }

    /// <summary>Lets go of the card, its preview and the tower menu.</summary>
    public void CancelInput()
    {
        Deselect();
        CloseTowerMenu();
    }

    /// <summary>The pointer was released on a site with no tower. A card may be chosen, and its preview is still showing.</summary>
    protected abstract void ReleaseOnFreeSite(InGameTowerData site);

    /// <summary>Puts the chosen card back and leaves the field as it is.</summary>
    protected void ClearSelection() => Hud.ShowSelection(selectedTowerIndex = NoCard);

    private void Deselect() => OnClickDeckButton(selectedTowerIndex);

    private void ShowRange(InGameTowerData site, float range)
    {
        Indicator.Owner.Active = true;
        Indicator.Transform.Position = site.Position;
        Indicator.Transform.LocalScale = new Vector3(range + RangeRingMargin);
    }
}
