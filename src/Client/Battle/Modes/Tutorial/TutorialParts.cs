namespace Timberkeep.Battle.Modes;

/// <summary>The tutorial's own buttons, which lie over what they stand for.</summary>
public enum TutorialButton
{
    Continue,
    FireCard,
    FireSite,
    FireTower,
    LevelUp,
    Golem,
    MissileCard,
    MissileSite,
    Wyvern,
}

/// <summary>The dark covers over the deck panel.</summary>
public enum PanelCover
{
    Player,
    Wood,
    Margin,
    AllButtons,
    Summons,
    WholePanel,

    /// <summary>Like <see cref="AllButtons"/>, but under the button that is being taught.</summary>
    OtherButtons,
    Deck,
}

/// <summary>The openings in the darkness over the field.</summary>
public enum FieldSpot
{
    OwnArena,
    OtherArena,
    FireSite,
    MissileSite,
    SpawnGate,
}

/// <summary>The frames round parts of the interface.</summary>
public enum TutorialHighlight
{
    Lives,
    Wood,
    Deck,
    FireCard,
    MissileCard,
    WoodRate,
    Golem,
    Wyvern,
    OtherLives,
    Summons,
}
