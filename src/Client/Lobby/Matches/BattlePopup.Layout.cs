/*
 * Lays out the waiting screen of a match once, hidden, and then dresses and animates it for each
 * opening. OpenVS and OpenSpecialMatch call Dress before ShowPanel, which logs the text that Dress
 * has set and calls PlayEntrance. The magnifier's circle and the emblem's beat have no end of
 * their own; ClosePopup calls StopActivities before it hides the screen.
 */
using Timberkeep.Battle;
using MatchKind = Lobby.ReserveMatchRequest.Types.MatchType;

namespace Timberkeep.LobbyScreens;

public sealed partial class BattlePopup
{
    // In front of the lobby's windows, since it is opened from some of them.
    private const int CanvasOrder = LobbyPopupManager.CanvasOrder + 100;

    /// <summary>
    /// The emblem's height is the middle of the two banners, (370 - 70) / 2 = 150, so moving a
    /// banner means moving the emblem too.
    /// </summary>
    private const float OtherY = 370;
    private const float EmblemY = 150;
    private const float OwnY = -70;
    private const float BannerTravel = 660;
    private const float SearchRadius = 14;

    private readonly Label userName = Kit.Label("", 52).AsName();
    private readonly UiImage userGradeIcon = Kit.Image();
    private readonly Label userGrade = Kit.Label("", 60);
    private readonly Label userPoint = Kit.Label("", 38);
    private readonly UiImage ownBanner;
    private readonly UiImage otherBanner;
    private readonly UiImage emblem;
    private readonly UiImage magnifier;

    /// <summary>
    /// The labels, glows and sound receiver come from initialisers, which run before this body and
    /// so can be placed here. BG and the waiting panel both start hidden and are switched together
    /// later, since IsOpen looks at BG alone.
    /// </summary>
    private BattlePopup() =>
        Kit.Canvas("Canvas Matchmaking", CanvasOrder,
            BG = Kit.Group(Kit.Backdrop(), Kit.Dim()).Hidden(),
            VSRootPanel = Kit.Group(
                Kit.Group(LineGlows[0].AtY(OtherY), LineGlows[1].AtY(OwnY), Kit.Rays(720, Palette.White.WithAlpha(0.3f)).AtY(EmblemY)),
                otherBanner = Kit.Image("Hud/BannerOther").AtY(OtherY).Right().With(
                    magnifier = Kit.Icon("Search", 124),
                    Kit.Label(PlayerCards.UnknownName, 72).At(110, 6)),
                ownBanner = PlayerCards.Banner("Own", -1, userName, userGradeIcon, userGrade, userPoint).AtY(OwnY).Left(),
                emblem = Kit.Image().AtY(EmblemY),
                StateAnnounce.Size(660, 56).AtY(-232),
                Kit.Panel(Kit.Icon("Tip", 76).Left(20), Tip.Fill(110, 10, 24, 10)).Size(660, 140).AtY(-360),
                DuelCancelButton = Kit.Button(Text.Cancel, ButtonStyle.Danger, OnClickCancel, 38).Size(320, 100).Bottom(70)
            ).Named("Waiting Panel").Hidden().Rect
        ).Carrying(SoundEventReceiver).Carrying(this);

    /// <summary>Element 1 is for the random-ability match, element 0 for the others.</summary>
    public static IReadOnlyList<Color> LineGlowColors { get; } = [Palette.Blue, Palette.Purple];

    public SceneObject BG { get; }

    public UiRect VSRootPanel { get; }

    public Button DuelCancelButton { get; }

    public Label StateAnnounce { get; } = Kit.Label("", 38).Tinted(Palette.Gold);

    public Label Tip { get; } = Kit.Paragraph("", 28);

    public IReadOnlyList<UiImage> LineGlows { get; } = [LineGlow(), LineGlow()];

    public SoundEventReceiver SoundEventReceiver { get; } = new() { UseCount = true };

    /// <summary>A closed screen on a canvas of its own, whose <see cref="Component.Owner"/> is to be added to the lobby.</summary>
    public static BattlePopup Create() => new();

    private static UiImage LineGlow()
    {
        // The glow takes this shape whatever the proportions of its picture, because KeepAspect is
        // turned off below.
        var glow = Kit.Image("Ui/Glow").Size(1500, 520);
        glow.KeepAspect = false;
        return glow;
    }

    /// <summary>
    /// Sets every part that depends on the kind of match, because the same screen is used again and
    /// would otherwise keep the look of the last opening.
    /// </summary>
    private void Dress(MatchKind matchType, int stateText)
    {
        // Set anew each time, so that a reopened screen starts from 5 and not from what the last
        // opening left.
        SoundEventReceiver.PlayCount = SoundsPerOpening;
        StateAnnounce.Text = Text.Get(stateText);
        foreach (var glow in LineGlows)
            glow.Color = LineGlowColors[matchType == MatchKind.RandomAbility ? 1 : 0];

        otherBanner.Sprite = Assets.Sprite(matchType == MatchKind.Cooperation ? "Hud/BannerPartner" : "Hud/BannerOther");
        // Size hands back the image, so its sprite is set in the same statement.
        emblem.Size(matchType == MatchKind.Normal ? 280 : 220).Sprite = Assets.Sprite(matchType switch
        {
            MatchKind.Cooperation => "Icon/ModeCoop",
            MatchKind.RandomAbility => "Icon/ModeRandom",
            _ => "Scenery/Versus",
        });
    }

    /// <summary>
    /// Reads the name and score at each opening, so the card shows their present values.
    /// </summary>
    private void PlayEntrance()
    {
        PlayerCards.Show(User.NickName, User.RankScore, userName, userGradeIcon, userGrade, userPoint);
        // The distance falls from 660 to 0; negated, it starts each banner beyond its own edge and
        // brings it to rest there.
        this.Tween(0.4f, Ease.OutCubic).Value(BannerTravel, 0, distance =>
        {
            otherBanner.Right(-distance);
            ownBanner.Left(-distance);
        });
        // One turn takes 1.6 seconds round the point (-120, 6). An even pace and a full turn let
        // the loop restart without a jump: angles 0 and Tau both give (-106, 6).
        this.Tween(1.6f, Ease.Linear).Loop().Value(0, MathF.Tau, angle =>
            magnifier.At(SearchRadius * MathF.Cos(angle) - 120, SearchRadius * MathF.Sin(angle) + 6));
        Run(Heartbeat());
    }

    /// <summary>
    /// Plays the whoosh once, then shrinks the emblem from 1.2 to 1 in half a second, every second.
    /// The tick follows the wait, so the first one comes a second after the whoosh, together with
    /// the second beat.
    /// </summary>
    private IEnumerator<Wait> Heartbeat()
    {
        SoundEventReceiver.SoundPlay(Sound.Whoosh);
        while (true)
        {
            this.Tween(0.5f, Ease.OutBack).Scale(emblem.Transform, 1.2f, 1);
            yield return Wait.Seconds(1);
            SoundEventReceiver.SoundPlay(Sound.Tick);
        }
    }
}
