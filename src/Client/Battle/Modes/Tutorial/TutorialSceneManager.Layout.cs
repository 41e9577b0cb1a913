/*
 * Builds the tutorial's overlay: dark covers over the HUD and the field, highlight frames, and tap
 * markers whose clicks run the lesson methods. The constructor shifts the summon buttons, derives
 * covers, frames and markers from screen areas, and has Assemble stack them in the HUD's overlay.
 * Covers, frames and markers start hidden, and the steps pick them by enum value, so the order
 * inside those arrays matters. Spots that depend on the map have no size until StartTutorial has
 * loaded it and calls PlaceFieldSpots; FitSpotToMenu later enlarges the one round the fire tower.
 */
namespace Timberkeep.Battle.Modes;

// The covers and frames are laid out in screen coordinates, from the bottom left corner.
public sealed partial class TutorialSceneManager
{
    private const float GuideHighY = 390;
    private const float GuideLowY = -60;

    // How many of the top bar's covers lie over the opponent's card.
    private const int OpponentCovers = 2;

    private const float FieldBottom = BattleHud.PanelHeight;
    private const float FieldTop = Screen.Height - BattleHud.TopBarHeight;
    /// <summary>
    /// The deck fills the panel from 0 to 172, and the status row takes the rest, from 172 up to
    /// FieldBottom.
    /// </summary>
    private const float DeckTop = 172;

    // Where the row above the deck is divided.
    private const float WoodLeft = 220;
    private const float SummonsLeft = 426;
    private const float SummonsRight = 694;

    /// <summary>
    /// The covers are handed this very list while it is still empty, and Opening fills it further
    /// down the constructor, so it has to stay the same instance.
    /// </summary>
    private readonly List<SceneObject> openings = [];

    public TutorialSceneManager()
    {
        Cards = new PlayerCards(Hud);
        Summons = new SummonButtons(Hud, OnClickMonsterSummon) { Now = static () => Clock.Now };

        // With no emoticon button beside them, the summon buttons take the middle of the free room.
        Summons.Buttons[0].AtX(142);
        // Both buttons must be moved before the frames and markers below are made, because those
        // read the buttons' ScreenBounds once and do not follow them afterwards.
        Summons.Buttons[1].AtX(258);

        var deck = Between(0, 0, Screen.Width, DeckTop);
        var summons = StatusRow(SummonsLeft, SummonsRight);
        // In the order of PanelCover. Deck and summons are covered together twice because a cover
        // has only one place in the stack: one copy lies over all the buttons, the other goes in
        // among them in Assemble.
        UIDarkMasks =
        [
            Cover(StatusRow(0, WoodLeft)),
            Cover(StatusRow(WoodLeft, SummonsLeft)),
            Cover(StatusRow(SummonsRight, Screen.Width)),
            Cover(deck, summons),
            Cover(summons),
            Cover(Between(0, 0, Screen.Width, FieldBottom)),
            Cover(deck, summons),
            Cover(deck),
        ];
        // The first two end at 250, the same edge as the highlight made from TopBar(0, 250), and
        // they are the ones OpponentCovers counts. Keep the three in step.
        UIMasksTop = [Cover(TopBar(0, 80)), Cover(TopBar(80, 250)), Cover(TopBar(250, Screen.Width))];
        GameMaskOutSiedeSprite = Cover(Between(0, FieldBottom, Screen.Width, FieldTop));
        // In the order of FieldSpot. The two arenas overlap by 8 at the river, each reaching 4
        // past it. The default areas have no size until PlaceFieldSpots sets them.
        GameMasks =
        [
            Opening(Between(0, FieldBottom - 4, Screen.Width, BattleCamera.RiverY + 4)),
            Opening(Between(0, BattleCamera.RiverY - 4, Screen.Width, FieldTop + 4)),
            Opening(default),
            Opening(default),
            Opening(default),
        ];
        // In the order of TutorialHighlight. An Opening keeps the covers from darkening its
        // inside. The card and summon buttons get a plain Frame, since they are kept bright by
        // lying above the cover instead.
        Highlights =
        [
            Opening(StatusRow(0, WoodLeft).Grow(7)),
            Opening(StatusRow(WoodLeft, SummonsLeft).Grow(7)),
            Opening(Between(0, 0, Screen.Width, DeckTop + 6).Grow(5)),
            Frame(FireTowerButton, 12),
            Frame(MissileTowerButton, 12),
            Opening(StatusRow(WoodLeft, SummonsLeft).Grow(7)),
            Frame(GolemSummonButton, 14),
            Frame(WyvernSummonButton, 14),
            Opening(TopBar(0, 250).Grow(7)),
            Opening(Between(SummonsLeft, DeckTop - 8, SummonsRight, FieldBottom).Grow(7)),
        ];
        // In the order of TutorialButton. The first is a tap area without a finger, which is why
        // Assemble treats it apart from the rest.
        TutoButtons =
        [
            Kit.TapArea(OnClickNextTutorialOpen).Hidden().Owner,
            Marker(FireTowerButton, OnClickSelectFireTower),
            SiteMarker(OnClickCreateFireTower, fingerY: 34),
            SiteMarker(OnClickLevelUpOepnFireTower, fingerY: 100),
            Marker(LevelUpFireTower.Owner, OnClickLevelUpFireTower),
            Marker(GolemSummonButton, () => OnClickMonsterSummon(0)),
            Marker(MissileTowerButton, OnClickSelectMissileTower),
            SiteMarker(OnCickCreateMissileTower, fingerY: 34),
            Marker(WyvernSummonButton, () => OnClickMonsterSummon(1)),
        ];

        // Has to come last, as it reads the arrays filled above.
        Assemble();
    }

    public PlayerCards Cards { get; }

    public SummonButtons Summons { get; }

    public GuideBox Guide { get; } = new();

    public UiRect RootPanel => Guide.Rect;

    public Label Contents => Guide.Contents;

    public UiImage GoblintIcon => Guide.Portrait;

    /// <summary>By <see cref="GuideFace"/>.</summary>
    public Sprite[] GoblinSprites => Guide.Sprites;

    /// <summary>The blinking prompt under the guide's bubble.</summary>
    public Label TouchAnnounce { get; } = Kit.Label(Text.TapToContinue, 26);

    // The prompt's dark backing keeps it legible over the bright field, and it fades no further than to be seen at its faintest.
    private UiImage Prompt => field ??= Kit.Pill(TouchAnnounce.Fill(18, 4, 18, 6)).Size(300, 48).Hidden()
        .Carrying(new TweenPlayer { Fade = (1, PromptFaintest), Duration = 1, Repeat = TweenRepeat.PingPong, OpenOnShow = true });

    private const float PromptFaintest = 0.45f;

    // Under the guide's bubble, with a gap.
    private const float PromptY = -GuideBox.Height / 2 - 12;

    /// <summary>By <see cref="TutorialButton"/>. The first child of all but the first is its finger.</summary>
    public SceneObject[] TutoButtons { get; }

    /// <summary>By <see cref="PanelCover"/>.</summary>
    public SceneObject[] UIDarkMasks { get; }

    public SceneObject[] UIMasksTop { get; }

    /// <summary>By <see cref="FieldSpot"/>.</summary>
    public SceneObject[] GameMasks { get; }

    /// <summary>Darkens the field.</summary>
    public SceneObject GameMaskOutSiedeSprite { get; }

    /// <summary>By <see cref="TutorialHighlight"/>.</summary>
    public SceneObject[] Highlights { get; }

    /// <summary>Takes every touch that is not on the button being taught.</summary>
    private SceneObject ScreenBlock { get; } = Kit.Group().Named("Screen Block").Blocking();

    /// <summary>
    /// Lies above the covers and frames but beneath the guide, so it dims the screen and leaves him
    /// bright.
    /// </summary>
    private SceneObject BG { get; } = Kit.Solid(Palette.Night.WithAlpha(0.4f)).Hidden().Owner;

    private TweenPlayer FingerTween { get; } = new() { Duration = 0.4f, Ease = Ease.InOutSine, Repeat = TweenRepeat.PingPong };

    private UiRect LevelUpFireTower => Hud.TowerMenu.TowerLevelUp.Rect;

    /// <summary>
    /// Found through the lesson's card index, so changing Card in the BuildLesson moves the button,
    /// its frame and its marker together.
    /// </summary>
    private SceneObject FireTowerButton => Hud.DeckButtons[Fire.Card].Owner;

    private SceneObject MissileTowerButton => Hud.DeckButtons[Missile.Card].Owner;

    private SceneObject GolemSummonButton => Summons.Buttons[0].Owner;

    private SceneObject WyvernSummonButton => Summons.Buttons[1].Owner;

    private static Rect Between(float left, float bottom, float right, float top) => new(left, bottom, right - left, top - bottom);

    private static Rect StatusRow(float left, float right) => Between(left, DeckTop, right, FieldBottom);

    private static Rect TopBar(float left, float right) => Between(left, FieldTop, right, Screen.Height);

    /// <summary>
    /// Turns an area measured from the bottom left corner into a size and an offset from the middle
    /// of the screen. An area as wide as the screen, for example, gets x = 0.
    /// </summary>
    private static SceneObject Place(SceneObject element, Rect area) =>
        element.Size(area.Width, area.Height).At(area.Center.X - Screen.Width / 2f, area.Center.Y - Screen.Height / 2f);

    private static SceneObject Frame(Rect area)
    {
        // Starts anew whenever the frame is shown: a frame 200 wide begins at 230, and the OutBack
        // ease takes it slightly below its size before it settles.
        var closeIn = new TweenPlayer { Scale = (new Vector3(1.15f), Vector3.One), Duration = 0.3f, Ease = Ease.OutBack, OpenOnShow = true };
        return Place(Kit.Highlight().Hidden().Carrying(closeIn).Owner, area);
    }

    private static SceneObject Frame(SceneObject target, float margin) => Frame(target.Rect.ScreenBounds.Grow(margin));

    /// <summary>
    /// The finger's height counts from the marker's middle, so half the target's height plus 12
    /// puts it 12 above the top edge: 62 for a target 100 high.
    /// </summary>
    private static SceneObject Marker(SceneObject target, Action onClick) =>
        Marker(target.Rect.ScreenBounds, onClick, fingerY: target.Rect.Height / 2 + 12);

    /// <summary>
    /// Only the size counts here. The corner position is provisional, as PointAtSite moves a marker
    /// to the site of the current lesson before its finger plays.
    /// </summary>
    private static SceneObject SiteMarker(Action onClick, float fingerY) => Marker(new Rect(0, 0, 130, 200), onClick, fingerY);

    private static SceneObject Marker(Rect area, Action onClick, float fingerY) =>
        Place(Kit.Group(GuideBox.Finger(fingerY)).Named("Marker").Hidden().OnClick(onClick).Owner, area);

    /// <summary>
    /// Each area gets its own DarkCover under one hidden parent, so a cover of several areas is
    /// switched on and off as a whole.
    /// </summary>
    private SceneObject Cover(params Rect[] areas) =>
        Kit.Group([.. areas.Select(area => Place(Kit.Group().Carrying(new DarkCover(openings)), area))]).Named("Cover").Hidden();

    /// <summary>A frame that no cover darkens the inside of.</summary>
    private SceneObject Opening(Rect area)
    {
        openings.Add(Frame(area));
        return openings[^1];
    }

    /// <summary>
    /// Later children lie above earlier ones. The continue area is beneath ScreenBlock, which
    /// therefore cuts it off while active, whereas the markers come after the block and still
    /// receive their taps.
    /// </summary>
    private void Assemble()
    {
        var lessonCover = UIDarkMasks[(int)PanelCover.OtherButtons];
        var taught = Kit.Group().Named("Taught Buttons");
        // Each button is placed by its own screen bounds, so it keeps its spot on the screen when
        // it leaves its old parent. The fire card goes in last, for the index taken below.
        foreach (var element in (SceneObject[])[MissileTowerButton, GolemSummonButton, WyvernSummonButton, FireTowerButton])
            Place(element, element.Rect.ScreenBounds).Into(taught);
        // The fire card has index 3, so the cover takes 3 and pushes it to 4: the other three
        // buttons are darkened and the fire card stays bright on top.
        lessonCover.Into(taught).SiblingIndex = FireTowerButton.SiblingIndex;

        // Behind the start effect, which the overlay holds already.
        Kit.Group(
            taught,
            Kit.Group([.. UIDarkMasks.Where(cover => cover != lessonCover), .. UIMasksTop, GameMaskOutSiedeSprite]),
            Kit.Group([.. GameMasks, .. Highlights]),
            BG,
            Guide.With(Prompt.At(104, PromptY)),
            ButtonOf(TutorialButton.Continue),
            ScreenBlock,
            Kit.Group([.. TutoButtons.Skip(1)]).Carrying(FingerTween)
        ).Named("Tutorial").Into(Hud.Overlay).SendToBack();
    }

    /// <summary>The places that depend on the map.</summary>
    private void PlaceFieldSpots()
    {
        // Needs the sites at index 5 and 2, which is why StartTutorial passes SitesNeeded, here 6,
        // to MapLoad first.
        Place(GameMasks[(int)FieldSpot.FireSite], AroundSite(FieldTowers[Fire.Site].Position));
        Place(GameMasks[(int)FieldSpot.MissileSite], AroundSite(FieldTowers[Missile.Site].Position));
        var gate = BattleCamera.ToScreen(map.WayPoints[0].Position);
        // The left edge stops 4 outside the screen. With the gate at x = 60 the area runs from -4
        // to 140 instead of from -20.
        Place(GameMasks[(int)FieldSpot.SpawnGate], Between(MathF.Max(gate.X - 80, -4), gate.Y - 50, gate.X + 80, gate.Y + 190));

        // The middle is 32 above the site, so the area reaches from 58 below it to 122 above,
        // leaving more room for the tower than for the ground.
        static Rect AroundSite(Vector3 site) =>
            Engine.Rect.Around(BattleCamera.ToScreen(site).AsVector2() + new Vector2(0, 32), new Vector2(150, 180));
    }

    /// <summary>Widens the opening round the fire tower to take in its menu.</summary>
    private void FitSpotToMenu()
    {
        // LessonSite is the site chosen last, so this fits the fire tower only until the missile
        // card is selected. The new area is 224 by 324 instead of 150 by 180.
        var tower = LessonSite.ScreenPosition;
        Place(GameMasks[(int)FieldSpot.FireSite], Between(tower.X - 112, tower.Y - 126, tower.X + 112, tower.Y + 198));
    }
}
