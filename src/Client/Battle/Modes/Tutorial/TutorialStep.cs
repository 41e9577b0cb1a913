namespace Timberkeep.Battle.Modes;

/// <summary>What the screen looks like while the guide says one of his texts.</summary>
public sealed record TutorialStep
{
    private static readonly PanelCover[] WholePanel = [PanelCover.Player, PanelCover.Wood, PanelCover.Margin, PanelCover.AllButtons];
    private static readonly PanelCover[] AroundLesson = [PanelCover.Player, PanelCover.Wood, PanelCover.Margin, PanelCover.OtherButtons];

    /// <summary>Null keeps the face that the guide has.</summary>
    public GuideFace? Face { get; private init; }

    /// <summary>With none the step is text only, over an evenly darkened screen.</summary>
    public PanelCover[] Covers { get; private init; } = [];

    public FieldSpot? Spot { get; private init; }

    public TutorialHighlight[] Highlights { get; private init; } = [];

    /// <summary>What the player has to press.</summary>
    public TutorialButton Button { get; private init; }

    public bool Pauses { get; private init; }

    /// <summary>The guide stands on the player's half instead of the far one, nearer to his subject or out of its way.</summary>
    public bool GuideBelow { get; private init; }

    /// <summary>The step of a text; null for a text that is not the tutorial's.</summary>
    public static TutorialStep? Of(int textId) => textId switch
    {
        Text.TutorialWelcome or Text.TutorialWavesGrow or Text.TutorialTimeToAttack or Text.TutorialBattleDone => new(),
        Text.TutorialFireTowerBuilt or Text.TutorialMixTowers => new() { Face = GuideFace.Cheer, Pauses = true },
        Text.TutorialOwnArena => OnField(FieldSpot.OwnArena) with { Face = GuideFace.Point },
        Text.TutorialOpponentArena => OnField(FieldSpot.OtherArena) with { Face = GuideFace.Point, GuideBelow = true },
        Text.TutorialLives => OnPanel([PanelCover.Wood, PanelCover.Margin, PanelCover.AllButtons], TutorialHighlight.Lives),
        Text.TutorialFirstWave => OnWoodAndDeck() with { Pauses = true, GuideBelow = false },
        Text.TutorialWood => OnWoodAndDeck(),
        Text.TutorialBuildFireTower => Lesson(TutorialButton.FireCard, TutorialHighlight.FireCard) with { Pauses = false },
        Text.TutorialLevelUp => OnField(FieldSpot.FireSite) with { Face = GuideFace.Point, Button = TutorialButton.FireTower, Pauses = true },
        Text.TutorialBuildMissileTower => Lesson(TutorialButton.MissileCard, TutorialHighlight.MissileCard),
        Text.TutorialSummonButtons =>
            OnPanel([PanelCover.Player, PanelCover.Wood, PanelCover.Margin, PanelCover.Deck], TutorialHighlight.Summons),
        Text.TutorialWoodRate => OnPanel(WholePanel, TutorialHighlight.WoodRate) with { Face = GuideFace.Point },
        Text.TutorialSummonGolem => Lesson(TutorialButton.Golem, TutorialHighlight.Golem) with { GuideBelow = true },
        Text.TutorialSummonWyvern => Lesson(TutorialButton.Wyvern, TutorialHighlight.Wyvern) with { GuideBelow = true },
        Text.TutorialOpponentSummons => OnField(FieldSpot.SpawnGate) with { Pauses = true },
        Text.TutorialHowToWin => new() { Face = GuideFace.Wave, Covers = WholePanel, Highlights = [TutorialHighlight.OtherLives] },
        _ => null,
    };

    /// <summary>Everything is dark but one place on the field.</summary>
    public static TutorialStep OnField(FieldSpot spot) => new() { Covers = WholePanel, Spot = spot };

    private static TutorialStep OnPanel(PanelCover[] covers, params TutorialHighlight[] highlights) =>
        new() { Covers = covers, Highlights = highlights, GuideBelow = true };

    private static TutorialStep OnWoodAndDeck() =>
        OnPanel([PanelCover.Player, PanelCover.Margin, PanelCover.Summons], TutorialHighlight.Wood, TutorialHighlight.Deck);

    private static TutorialStep Lesson(TutorialButton button, TutorialHighlight highlight) =>
        new() { Covers = AroundLesson, Highlights = [highlight], Button = button, Pauses = true };
}
