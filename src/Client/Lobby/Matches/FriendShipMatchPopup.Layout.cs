/*
 * Builds the friendly match window as six panels, one for each PopupType, of which ShowStep picks
 * the one to show. BuildPanel makes them through Step, Choice and HelpLine, all hidden, keeps them
 * in StepObject and wires their buttons to the click handlers. ShowStep finds a panel by its index
 * and switches the back button too, so the panel has to be built before Initialized or OpenWindow
 * runs. The labels and the code field exist from construction and are filled as steps and replies
 * come in.
 */
using MatchKind = Lobby.ReserveMatchRequest.Types.MatchType;

namespace Timberkeep.LobbyScreens;

public sealed partial class FriendShipMatchPopup
{
    private const string NoCode = "- - -";

    // A code is a decimal 32-bit number, so ten digits at most; one above the largest is refused before it is sent.
    private const int LongestCode = 10;

    private readonly UiImage coopCostIcon = Kit.Image();
    /// <summary>
    /// Null until BuildPanel has run; ShowStep uses it without a check.
    /// </summary>
    private Button backButton = null!;

    /// <summary>In the order of <see cref="PopupType"/>.</summary>
    public IReadOnlyList<SceneObject> StepObject { get; private set; } = [];

    public TextInput InputMatchingCode { get; } = Kit.Input(Text.MatchCode, LongestCode, digitsOnly: true);

    public Label MatchingCode { get; } = Kit.Label(NoCode, 84).OnPaper();

    /// <summary>
    /// Shares one pill with CoopEnterCost. Initialized shows this label while tickets are above 0
    /// and the cost otherwise; if no fee is found, it leaves both as they were.
    /// </summary>
    public Label CoopEnterCount { get; } = Kit.Label("", 32).Tinted(Palette.Green);

    public Label CoopEnterCost { get; } = Kit.Label("", 30).Tinted(Palette.Gold);

    protected override IUiElement BuildPanel()
    {
        // Enter in the field acts as the join button: the CodeInput step is showing by then, so
        // OnClickGameJoin reads the code instead of changing the step.
        InputMatchingCode.Submitted += _ => OnClickGameJoin();
        // A panel's place is its PopupType number, so a new step needs the same position in both.
        // Help is built without Step, having no heading, and must hide itself.
        StepObject =
        [
            Step(Text.AskFriendlyMode,
                Choice(0, ButtonStyle.Main, "ModeDuel", Text.Duel, () => OnClickGameTypeSelect((int)MatchKind.Normal),
                    Kit.Pill(Kit.Label(Text.Free, 32).Tinted(Palette.Green).AtY(1)).Width(220)),
                Choice(1, ButtonStyle.Neutral, "ModeCoop", Text.Coop, () => OnClickGameTypeSelect((int)MatchKind.Cooperation),
                    Kit.Pill(CoopEnterCount.AtY(1), CoopEnterCost.At(20, 1).With(coopCostIcon.AtX(-44))).Width(220))),
            Step(Text.AskFriendlyRole,
                Choice(0, ButtonStyle.Confirm, "Hammer", Text.CreateRoom, OnCickGameCreate, Blurb(Text.CreateRoomBlurb)),
                Choice(1, ButtonStyle.Special, "Search", Text.JoinRoom, OnClickGameJoin, Blurb(Text.JoinRoomBlurb))),
            Step(Text.AskFriendlyTiers,
                Choice(0, ButtonStyle.Neutral, "Lock", Text.EqualTiers, () => OnClickTowerTierType(true), Blurb(Text.EqualTiersBlurb)),
                Choice(1, ButtonStyle.Main, "Advance", Text.OwnTiers, () => OnClickTowerTierType(false), Blurb(Text.OwnTiersBlurb))),
            Step(Text.TellFriendCode,
                Kit.Paper(MatchingCode.Fill(16)).Size(520, 160).Top(10),
                Kit.Row(14, Kit.Icon("Hourglass", 64).Carrying(new Spinner(120)), Kit.Label(Text.WaitingForFriend, 28)).AtY(-24),
                Kit.Button(Text.Cancel, ButtonStyle.Danger, OnClickClose, 38).Size(300, 96).Bottom()),
            Step(Text.JoinRoomBlurb,
                Kit.Glow(260, Palette.Red.WithAlpha(0.5f)).Top(-50),
                Kit.Icon("ModeFriendly", 150).Top(6),
                InputMatchingCode.Size(460, 88).AtY(-14),
                Kit.Button(Text.JoinRoom, ButtonStyle.Confirm, OnClickGameJoin, 38).Size(300, 96).Bottom()),
            Kit.Paper(Kit.Column(8,
                HelpLine("ModeFriendly", Text.FriendlyHelpMode),
                HelpLine("Hammer", Text.FriendlyHelpCreate),
                HelpLine("Search", Text.FriendlyHelpJoin)).Fill(22)).Top(74).Blocking().Popping().Hidden().Owner,
        ];
        return Kit.Window(Text.FriendlyMatch, OnClickClose,
        [
            .. StepObject,
            backButton = Kit.RoundButton("ArrowLeft", ButtonStyle.Dark, OnClickBack).Named("Button Back").Left().Top(),
            Kit.RoundButton("Question", ButtonStyle.Dark, OnClickHelp).Named("Button Help").Right().Top(),
        ]).Height(620);
    }

    /// <summary>
    /// The heading ends at 64 and the contents start at 80; offsets inside a step count from there.
    /// </summary>
    private static SceneObject Step(int heading, params ReadOnlySpan<IUiElement> contents) =>
        Kit.Group(
            Kit.Label(heading, 32).Tinted(Palette.Gold).FillWidth(74).Height(64).Top(),
            Kit.Group(contents).Top(80).Popping()).Hidden();

    /// <summary>
    /// Rays and icon share a centre, 134 below the top: 4 + 260 / 2 and 49 + 170 / 2. A new size
    /// for one needs a new offset.
    /// </summary>
    private static Button Choice(int place, ButtonStyle style, string icon, int title, Action onClick, IUiElement note) =>
        Kit.Button(style, onClick,
            Kit.Rays(260, Palette.White.WithAlpha(0.6f)).Top(4),
            Kit.Icon(icon, 170).Top(49),
            Kit.Label(title, 42).FillWidth(16).Height(56).Top(250),
            Kit.Group(note).Height(96).Bottom(18)).InStrip(place, 2, 7).FillHeight();

    private static Label Blurb(int text) => Kit.Paragraph(text, 24).Fill(18, 0, 18, 0);

    /// <summary>
    /// The icon ends at 6 + 92 = 98, so text from 120 keeps clear of it.
    /// </summary>
    private static SceneObject HelpLine(string icon, int text) =>
        Kit.Group(Kit.Icon(icon, 92).Left(6), Kit.Paragraph(text, 28).OnPaper().Aligned(TextAlign.Left).Fill(120, 0, 0, 0));
}
