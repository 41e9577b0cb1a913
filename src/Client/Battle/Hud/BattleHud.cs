namespace Timberkeep.Battle;

/// <summary>What every battle shows around the field: the top bar, the deck panel and the layers for bars, numbers and menus.</summary>
public sealed partial class BattleHud : Component
{
    /// <summary>A deck card's object is named this, followed by its index.</summary>
    public const string buttonUiName = "Button Summon";

    private static readonly Color UnaffordableTint = new(0.6f, 0.6f, 0.68f);

    private readonly int[] cardCosts = new int[TowerDeck.Size];
    private readonly List<SceneObject> hits = [];
    private string woodRateCaption = "";
    private int wood;

    public event Action<int>? CardClicked;

    /// <summary>Whether cards that cost more wood than there is are dimmed; not where building is free.</summary>
    public bool DimsCards { get; set; } = true;

    /// <summary>The deck card under a screen point, or -1.</summary>
    public int GetClickButtonIndex(Vector2 point)
    {
        UIRaycaster.HitsAt(point, hits);
        var card = hits.Find(hit => hit.Name.Contains(buttonUiName));
        return card != null && int.TryParse(card.Name.Replace(buttonUiName, ""), out var index) ? index : -1;
    }

    /// <summary>Shows a deck card, or leaves it out for a slot that holds no tower or one that the tables do not have.</summary>
    public void ShowCard(int index, TowerData tower, int cost)
    {
        var known = tower.TableID != 0 && TableManager.TowerTable.GetData(tower.TableID) != null;
        DeckButtons[index].Owner.Active = known;
        if (known)
            GameDeckUIDatas[index].Show(tower, cardCosts[index] = cost);
        ShowWood(wood);
    }

    /// <summary>Marks a deck card, or with -1 none.</summary>
    public void ShowSelection(int index)
    {
        SelectedSprite.Owner.Active = index >= 0;
        if (index >= 0)
            SelectedSprite.Transform.Position = GameDeckUIDatas[index].Frame.Transform.Position;
        else
            DragImage.Owner.Active = false;
    }

    public void ShowDraggedCard(int index, Vector2 point)
    {
        DragImage.Owner.Active = true;
        DragImage.Sprite = GameDeckUIDatas[index].Icon.Sprite;
        DragImage.Transform.Position = new Vector3(point, 0);
    }

    public void ShowWood(int amount)
    {
        Amounts.Show(CurrentWood, wood = amount);
        for (var i = 0; i < cardCosts.Length; i++)
        {
            var (card, affordable) = (GameDeckUIDatas[i], !DimsCards || wood >= cardCosts[i]);
            card.Icon.Color = card.Mask.Color = card.Frame.Color = affordable ? Palette.White : UnaffordableTint;
            card.ReqWood.Color = affordable ? Palette.White : Palette.Red;
        }
    }

    /// <summary>Draws the eye to the wood, when there is too little of it.</summary>
    public void PointAtWood() => Pulse(WoodPill, 1.25f);

    public void ShowWoodRate(int percent)
    {
        if (woodRateCaption.Length == 0)
            woodRateCaption = Text.Get(Text.WoodRateCaption) + " : ";
        Amounts.Show(WoodAcquisitionGrowthRate, percent, prefix: woodRateCaption, suffix: "%");
    }

    public void ShowWave(int wave, bool isNew)
    {
        Amounts.ShowBrief(Wave, wave);
        if (isNew)
            Pulse(WaveSign, 1.3f);
    }

    public void ShowLife(int life, bool myArena, bool lost)
    {
        var hearts = myArena ? LifeIcons : OtherUserLifeIcons;
        for (var i = 0; i < hearts.Length; i++)
            hearts[i].Enabled = i < life;
        if (lost && hearts.ElementAtOrDefault(life) is { } broken)
            Pulse(broken.Owner.Parent!, 2.2f);
    }

    /// <param name="boss">Null shows the skill alone.</param>
    public void ShowBoss(MonsterAbilTableData skill, MonsterTableData? boss)
    {
        BossCorner.Active = true;
        BossSkillICon.Sprite = Assets.FindSprite($"Sprite/{skill.Abilicon}");
        BossSkillICon.SetNativeSize();
        if (boss != null)
        {
            BossIcon.Sprite = Assets.FindSprite($"Monster/{boss.challengeicon}");
            BossIcon.SetNativeSize();
        }

        // It swells from the corner's middle, and more would push the frame's horns off the screen's side.
        Pulse(BossCorner, 1.15f);
    }

    /// <summary>Flashes a ribbon over the river for a moment.</summary>
    public void Announce(int textId)
    {
        announcement.Owner.GetBelow<Label>()!.Text = Text.Get(textId);
        announcement.Replay();
    }

    private void Pulse(IUiElement element, float peak) => this.Tween(0.45f, Ease.OutBack).Scale(element.Rect, peak, 1);
}
