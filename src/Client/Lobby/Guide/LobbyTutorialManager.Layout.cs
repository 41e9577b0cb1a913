namespace Timberkeep.LobbyScreens;

public sealed partial class LobbyTutorialManager
{
    // In front of the windows, behind the message popups.
    private const int CanvasOrder = 500;
    private const float FingerBob = 30;

    private readonly GuideBox guide = new();
    private readonly SceneObject fingerArm = Kit.Spacer(0);
    private readonly TweenPlayer fingerTween = new() { Duration = 0.3f, Repeat = TweenRepeat.PingPong };

    // The labels that the hand keeps clear of, of the screen or window that holds the control pointed at.
    private readonly List<Label> readable = [];
    private readonly List<Rect> texts = [];
    private SceneObject? readFrom;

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

    // Its position is that of its tip, which touches the side of the control that it points at.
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

    // The opening's answers stand clear below the guide and his bubble, which the opening shows at the first place.
    private const float AnswersY = PlaceBelowCards - GuideBox.Height / 2 - 24 - 88 / 2;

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
        // Until the new options have shown, applying them does nothing.
        Stop.Apply when LobbyPopupManager.Window<TowerPotentialRemakePopup>().IsRevealing => null,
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
        var skip = Kit.Button(Text.Skip, ButtonStyle.Stone, () => OnClickNextTutorialOpen(false)).At(-140, AnswersY).Owner;
        var accept = Kit.Button(Text.Yes, ButtonStyle.Confirm, () => OnClickNextTutorialOpen(true)).At(140, AnswersY).Owner;
        CancelButtons = [shade, skip, accept];
        ShowChoice(false);

        return Kit.Canvas("Canvas Tutorial", CanvasOrder,
            ScreenButton.Hidden(),
            TutoButtonBG.With([.. TutoButtons]).With(shade, skip, accept).Hidden(),
            guide,
            fingerArm.With(Finger.Carrying(fingerTween).Hidden())).With([.. ContentsPositions]).Owner.Carrying(this);
    }

    // It bobs away from the control and back.
    private void PlayFingerTween()
    {
        fingerTween.Slide = (Vector2.Zero, new Vector2(0, FingerBob));
        fingerTween.Replay();
    }

    private void PlaceFinger(TutorialButton button)
    {
        fingerArm.Active = button.IsReady;
        if (!button.IsReady)
            return;

        // Turned over as it is, the hand hangs above its tip.
        var (size, tip) = (Finger.Rect.Size, Finger.Rect.Pivot);
        var hand = new Rect(-(1 - tip.X) * size.X, -(1 - tip.Y) * size.Y, size.X, size.Y + FingerBob);
        var pose = FingerPlacement.Choose(button.Spot, hand, Screen.Bounds, TextsAround(button.Target));
        fingerArm.Rect.Position = new Vector3(pose.Tip, 0);
        fingerArm.Turned(pose.Degrees);
        fingerArm.Rect.LocalScale = new Vector3(pose.Mirrored ? -1 : 1, 1, 1);
    }

    /// <summary>The boxes of the letters on show in the open window that holds the control, or else in the lobby, and in the guide's bubble.</summary>
    private List<Rect> TextsAround(Control? target)
    {
        var window = PopupMananger.Instance.EtcPopup is { IsOpen: true } open && target != null && target.Owner.IsWithin(open.RootPanel.Owner)
            ? open.RootPanel.Owner
            : LobbyUIManager.Required.Owner;
        if (window != readFrom)
        {
            readable.Clear();
            readable.AddRange(window.GetAllBelow<Label>(includeInactive: true));
            readFrom = window;
        }

        texts.Clear();
        foreach (var label in readable)
            AddText(label);
        AddText(guide.Contents);
        return texts;
    }

    private void AddText(Label label)
    {
        if (label is { IsRunning: true, Alpha: > 0, Text: not "" })
            texts.Add(label.TextBounds.Transformed(label.Transform.FlatWorldMatrix));
    }
}
