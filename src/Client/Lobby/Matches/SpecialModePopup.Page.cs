/*
 * Builds the event page, a column of three cards that lead to the boards of the special modes.
 * BuildPage calls ModeCard for each board, which combines that board's entries from the lists here
 * with its own backdrop and props, and stores the button in OpenButtons. Pressing a card calls
 * OpenWindow with its board index. PerBoard also makes the lists that the boards themselves use.
 */
namespace Timberkeep.LobbyScreens;

// The event page: a large card for each mode. All lists are indexed by board.
public sealed partial class SpecialModePopup
{
    /// <summary>
    /// Centre of the picture on a card's left side, shared by rays, props and icon so that they
    /// move together.
    /// </summary>
    private const float SceneX = -176;

    /// <summary>
    /// The slots are null until BuildPage has made the cards.
    /// </summary>
    public Button[] OpenButtons { get; } = new Button[BoardCount];

    public IReadOnlyList<Label> SourceTitles { get; } =
        [Kit.Label(Text.RandomAbility, 44), Kit.Label(Text.Coop, 44), Kit.Label(Text.Challenge, 44)];

    public IReadOnlyList<UiImage> SourceIcons { get; } =
        [Kit.Icon("ModeRandom", 150), Kit.Icon("ModeCoop", 150), Kit.Icon("ModeChallenge", 150)];

    /// <summary>The free entries that are left.</summary>
    public IReadOnlyList<Label> ChallengeCounts { get; } = PerBoard(() => Kit.Label("", 30).Tinted(Palette.Green));

    public IReadOnlyList<Label> ChallengeCosts { get; } = PerBoard(() => Kit.Label("", 32).Tinted(Palette.Gold));

    public IReadOnlyList<UiImage> ChallengeCostIcons { get; } = PerBoard(() => Kit.Image());

    public IUiElement BuildPage() =>
        Kit.Column(14,
            Kit.Ribbon(Text.SpecialModes, ButtonStyle.Special),
            ModeCard(RandomBoard, ButtonStyle.Special, Text.RandomModeBlurb,
                Prop("Sprite/ra_power", 84, -96, 62, 12), Prop("Sprite/ra_rapid", 76, 98, 70, -10),
                Prop("Sprite/ra_mire", 76, -92, -66, -8), Prop("Sprite/ra_harvest", 84, 96, -60, 10)),
            ModeCard(CoopBoard, ButtonStyle.Neutral, Text.CoopBlurb,
                Prop("Sprite/tower_fire_3", 160, -86, -24, 5), Prop("Sprite/tower_frost_3", 160, 96, -24, -5)),
            ModeCard(ChallengeBoard, ButtonStyle.Danger, Text.ChallengeBlurb,
                Prop("Monster/bat", 84, -96, 68, 14), Prop("Monster/wyvern", 92, 98, 66, -12),
                Prop("Monster/ogre", 116, -86, -56, 6), Prop("Monster/warlock", 116, 90, -56, -6))).Fill(20, 18, 20, 44);

    /// <summary>
    /// Takes a factory, not an element, because each board needs an object of its own to place.
    /// </summary>
    private static T[] PerBoard<T>(Func<T> make) => [.. Enumerable.Range(0, BoardCount).Select(_ => make())];

    private static UiImage Prop(string picture, float size, float x, float y, float tilt) =>
        Kit.Image(picture).Size(size).At(x, y).Turned(tilt);

    private Button ModeCard(int board, ButtonStyle style, int blurb, params ReadOnlySpan<IUiElement> props)
    {
        // The duration grows with the index, 1.1, 1.3 and 1.5 seconds, so the icons drift out of
        // step. The props stay still.
        var bobbing = new TweenPlayer
        {
            Slide = (new Vector2(0, -5), new Vector2(0, 7)),
            Duration = 1.1f + board * 0.2f,
            Ease = Ease.InOutSine,
            Repeat = TweenRepeat.PingPong,
            OpenOnShow = true,
        };
        // The co-op card names its prize here; the others show free entries and cost.
        var terms = board == CoopBoard
            ? Kit.Row(8, Kit.Image("Sprite/reward_card_random").Size(52), Kit.Label(Text.CoopPrize, 28).Tinted(Palette.Gold))
            : Kit.Row(0, ChallengeCounts[board], ChallengeCosts[board].With(ChallengeCostIcons[board].AtX(-44)));
        // The props' group has no size, so their offsets count from one point: x of -96 lands at
        // -176 - 96 = -272 from the card's centre. Clipping covers the rays alone, which are wide
        // enough to spill over the edge.
        return OpenButtons[board] = Kit.Button(style, () => OpenWindow(board),
            Kit.Group(Kit.Rays(560, Palette.White.WithAlpha(0.45f)).AtX(SceneX)).Fill(8, 8, 8, 4).Clipping(),
            Kit.Group(props).Size(0).AtX(SceneX).With(SourceIcons[board].Carrying(bobbing)),
            SourceTitles[board].Size(320, 56).Right(22).AtY(80),
            Kit.Paragraph(blurb, 26).Size(300, 76).Right(32).AtY(10),
            Kit.Pill(terms.AtY(1)).Size(260, 60).Right(52).AtY(-78)).Named($"Mode {board}").Fill();
    }
}
