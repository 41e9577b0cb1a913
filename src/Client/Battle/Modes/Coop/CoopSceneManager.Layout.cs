/*
 * Builds the coop screen once, in the constructor, and holds the labels and cards that the rest of
 * the class fills during the match. The result has two stages on ResultUI: the score panel comes
 * first, then OnClickResultOK puts it away and shows either reward or noReward. Both of these
 * share CloseButton, and all three stay hidden until then.
 */
namespace Timberkeep.Battle.Modes;

public sealed partial class CoopSceneManager
{
    private const float PartnerCardScale = 0.38f;
    private const float PartnerCardPitch = 52;
    private const float RewardY = 60;

    private readonly Label rewardName = Kit.Label("", 40);
    private readonly SceneObject reward;
    private readonly SceneObject noReward;

    public CoopSceneManager()
        : base(partner: true)
    {
        // There is only the one row of hearts.
        Hud.OtherUserHearts.Active = false;
        Hud.OtherUserCorner.With(Kit.Tag(Text.Partner, ButtonStyle.Confirm).Size(130, 32).Left(72).AtY(-20));

        // Slot 2 sits at the centre and its neighbours 52 apart, so slot 0 lands at -104 and slot
        // 1 at -52. SetOtherUserDeck fills the cards later, in PrepareMatch.
        Kit.Group(
            Kit.Shade([.. OtherUserDeckDatas.Select((card, slot) => card.Scaled(PartnerCardScale).AtX((slot - 2) * PartnerCardPitch))])
                .Named("Partner Deck").Size(272, 72).Left(8),
            Kit.Pill(CoopScore.Fill(58, 0, 18, 2), Kit.Icon("Trophy", 58).Left(-4)).Right(10)
        ).Height(0).AtY(BattleHud.RiverY).Into(Hud.Owner).SendToBack();

        // ResultUIBG and CoopResultScore read through Result, so neither can be used before this
        // call has assigned it.
        ResultUI.With(
            Result = new ScoreResult("ModeCoop", Palette.Blue, OnClickResultOK, Kit.Row(16,
                ScorePart("Bolt", Text.WaveScorePart, WaveScore),
                ScorePart("Skull", Text.MonsterScorePart, MonsterScore))),
            reward = Kit.Group(
                Kit.Rays(860, Palette.Gold.WithAlpha(0.7f)).AtY(RewardY).Carrying(ResultBanners.Cheer()),
                Kit.Image("Ui/RibbonSpecial").Width(480).Scaled(1.2f).AtY(370).With(rewardName.Fill(48, 4, 48, 18)),
                DrawTowerUI.Scaled(2.2f).AtY(RewardY)).Hidden(),
            noReward = Kit.Group(
                Kit.Image("Scenery/GuideWave").AtY(-10),
                Kit.Bubble(Kit.Paragraph(Text.NoCoopReward, 32).OnPaper().Fill(28, 14, 28, 18)).Size(600, 160).AtY(270)
            ).Popping().Hidden(),
            CloseButton = Kit.Button(Text.Close, ButtonStyle.Main, OnClickOut, 38).Size(320, 96).AtY(-300).Popping().Hidden(),
            FXWhiteTween);
    }

    /// <summary>
    /// Held as a finished list, because the cards placed in the strip must be the same objects that
    /// SetOtherUserDeck fills; a lazy query would create new ones on each pass.
    /// </summary>
    public IReadOnlyList<TowerDeckUIdata> OtherUserDeckDatas { get; } =
        [.. Enumerable.Range(0, TowerDeck.Size).Select(_ => TowerDeckUIdata.CreateReward(withCount: false))];

    public Label CoopScore { get; } = Kit.Label("0", 34).Tinted(Palette.Gold);

    public ScoreResult Result { get; }

    public UiRect ResultUIBG => Result.Rect;

    public Label CoopResultScore => Result.Score;

    /// <summary>
    /// OnGameEnd fills this and MonsterScore, which together make up the total: of 500 points with
    /// 320 for waves, 180 go to monsters.
    /// </summary>
    public Label WaveScore { get; } = Kit.Label("", 38);

    public Label MonsterScore { get; } = Kit.Label("", 38);

    public TowerDeckUIdata DrawTowerUI { get; } = TowerDeckUIdata.CreateReward();

    public WhiteFlash FXWhiteTween { get; } = new();

    public Button CloseButton { get; }

    private static UiImage ScorePart(string icon, int caption, Label points) => Kit.Card(
        Kit.Icon(icon, 72).Left(14),
        Kit.Label(caption, 24).Tinted(Palette.Muted).Size(150, 32).Right(14).AtY(26),
        points.Size(150, 48).Right(14).AtY(-14)).Size(262, 112);
}
