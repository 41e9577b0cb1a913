namespace Timberkeep.LobbyScreens;

public sealed partial class LobbyTutorialManager
{
    // In front of the windows, behind the message popups.
    private const int CanvasOrder = 500;
    private const float FingerBob = 30;

    private readonly GuideBox guide = new();
    private readonly SceneObject fingerArm = Kit.Spacer(0);
    private readonly TweenPlayer fingerTween = new() { Duration = 0.3f, Repeat = TweenRepeat.PingPong };

    /// <summary>The controls that the tutorial stops at, in the order of <see cref="TutoButtons"/>.</summary>
    private enum Stop
    {
        TowerTab,
        FireTower,
        Advance,
        ConfirmAdvance,
        AcknowledgeAdvance,
        CloseAdvance,
        Reroll,
        Ranges,
        CloseRanges,
        ConfirmReroll,
        Apply,
        CloseReroll,
        CloseTowerInfo,
        LobbyTab,
        Battle,
    }

    /// <summary>The portrait of the guide, who is a beaver.</summary>
    public UiImage GoblinIcon => guide.Portrait;

    public IReadOnlyList<Sprite> GoblinSprites => guide.Sprites;

    // Small enough that, raised the standard height above a control, its tip stays above the control's caption and the
    // hand covers no more than a line of what lies above.
    public UiImage Finger { get; } = GuideBox.Finger().Size(120);

    /// <summary>Takes the touches that miss the tutorial's button while a text is open.</summary>
    public Button ScreenButton { get; } = Kit.TapArea(null);

    /// <summary>The text box.</summary>
    public UiRect RootPanel => guide.Rect;

    public Label Contents => guide.Contents;

    public IReadOnlyList<UiRect> ContentsPositions { get; } =
        [Kit.Spacer(0).AtY(PlaceBelowCards).Rect, Kit.Spacer(0).AtY(-150).Rect, Kit.Spacer(0).AtY(380).Rect];

    // The first place keeps below the lobby's profile and pass cards.
    private const float PlaceBelowCards = 286;

    /// <summary>Holds the tutorial's buttons, and keeps the pointer from everything else.</summary>
    public SceneObject TutoButtonBG { get; } = Kit.Group().Blocking();

    public IReadOnlyList<SceneObject> TutoButtons { get; private set; } = [];

    /// <summary>What only the opening step shows: its two answers, and the shade behind them.</summary>
    public IReadOnlyList<SceneObject> CancelButtons { get; private set; } = [];

    public static SceneObject Create() => new LobbyTutorialManager().Layout();

    private static Control? ControlAt(Stop stop) => stop switch
    {
        Stop.TowerTab => LobbyUIManager.Required.Toggles[(int)MenuType.Tower].Toggle,
        Stop.FireTower => LobbyManager.Required.TowerManager.DeckUIDatas[0].Owner.GetBelow<Button>(includeInactive: true),
        Stop.Advance => LobbyPopupManager.Window<TowerInfoPopup>().UpgradeButton,
        Stop.ConfirmAdvance => LobbyPopupManager.Window<TowerUpgradePopup>().Confirm,
        Stop.AcknowledgeAdvance => LobbyPopupManager.Window<TowerUpgradePopup>().ResultConfirm,
        Stop.CloseAdvance => LobbyPopupManager.Window<TowerUpgradePopup>().Cancel,
        Stop.Reroll => LobbyPopupManager.Window<TowerInfoPopup>().RemakeButton,
        Stop.Ranges => LobbyPopupManager.Window<TowerPotentialRemakePopup>().Buttons[0],
        Stop.CloseRanges => LobbyPopupManager.Window<TowerPotentialRemakePopup>().Buttons[^1],
        Stop.ConfirmReroll => LobbyPopupManager.Window<TowerPotentialRemakePopup>().Buttons[1],
        Stop.Apply => LobbyPopupManager.Window<TowerPotentialRemakePopup>().Buttons[3],
        Stop.CloseReroll => CloseButtonOf<TowerPotentialRemakePopup>(),
        Stop.CloseTowerInfo => CloseButtonOf<TowerInfoPopup>(),
        Stop.LobbyTab => LobbyUIManager.Required.Toggles[(int)MenuType.Lobby].Toggle,
        _ => LobbyUIManager.Required.BattleButton,
    };

    private static Button? CloseButtonOf<T>()
        where T : PopupWindow => LobbyPopupManager.Window<T>().RootPanel.Owner.Find("Button Close")?.Get<Button>();

    private SceneObject Layout()
    {
        TutoButtons = [.. Enum.GetValues<Stop>().Select(stop => TutorialButton.Create(() => ControlAt(stop), OnClickTutoButton).Owner)];
        var shade = Kit.Dim();
        var skip = Kit.Button(Text.Skip, ButtonStyle.Stone, () => OnClickNextTutorialOpen(false)).At(-140, 190).Owner;
        var accept = Kit.Button(Text.Yes, ButtonStyle.Confirm, () => OnClickNextTutorialOpen(true)).At(140, 190).Owner;
        CancelButtons = [shade, skip, accept];
        ShowChoice(false);

        // It hangs from its wrist, with its tip straight below.
        Finger.Rect.Pivot = Finger.Rect.Pivot with { Y = 0 };
        return Kit.Canvas("Canvas Tutorial", CanvasOrder,
            ScreenButton.Hidden(),
            TutoButtonBG.With([.. TutoButtons]).With(shade, skip, accept).Hidden(),
            guide,
            fingerArm.With(Finger.Carrying(fingerTween).Hidden())).With([.. ContentsPositions]).Owner.Carrying(this);
    }

    private void PlayFingerTween(float yOffset)
    {
        fingerTween.Slide = (new Vector2(0, yOffset), new Vector2(0, yOffset + FingerBob));
        fingerTween.Replay();
    }

    private void PlaceFinger(TutorialButton button)
    {
        var position = button.Rect.Position;
        fingerArm.Active = button.IsReady;
        fingerArm.Rect.Position = position;

        // Near the top of the screen there is only room to point from below. Turned over, the hand's wrist lies right of its
        // tip, so on the right half it is mirrored to keep the whole hand on the screen.
        var fromBelow = position.Y + FingerRaise + FingerBob > Screen.Height;
        fingerArm.Turned(fromBelow ? 180 : 0);
        fingerArm.Rect.LocalScale = new Vector3(fromBelow && position.X > Screen.Width / 2 ? -1 : 1, 1, 1);

        // What still sticks out at a side goes back in, though the tip then lands a little off the control's middle.
        var hand = Finger.Rect.ScreenBounds;
        var overhang = MathF.Max(0, -hand.Left) - MathF.Max(0, hand.Right - Screen.Width);
        fingerArm.Rect.Position = position + new Vector3(overhang, 0, 0);
    }
}
