/*
 * Builds what this duel adds to the battle screen: the ability button and its description, two
 * countdown signs, and a result panel with both players' abilities, followed by the reward box.
 * The ability cards are made by field initializers, which run before the constructor, so it can
 * place them, and the properties below expose their parts. The description and the signs start
 * hidden; button and description then take turns.
 */
namespace Timberkeep.Battle.Modes;

public sealed partial class RandomModeSceneMananger
{
    private readonly AbilityCard description = new();
    private readonly AbilityCard playerAbility = new();
    private readonly AbilityCard otherPlayerAbility = new();

    public RandomModeSceneMananger()
    {
        // The first icon sits on the round button and the second is the one inside the
        // description. The list must exist before the group below, which places its first entry.
        AbilityIcons = [Kit.Image().Scaled(0.64f), description.Icon];

        // The description opens over the far arena, where it hides nothing that the player has to touch.
        Kit.Group(
            InfoOpenButton = Kit.Group(AbilityIcons[0], Kit.Icon("Info", 30).Right(-4).Bottom(-2)).Named("Button Ability")
                .Size(80).Right(8).AtY(BattleHud.RiverY).OnClick(() => OnClickOpenAbilityInfo(true)),
            InfoContentsButton = Kit.Panel(description).Named("Ability Description")
                .Size(540, 136).Right(6).AtY(BattleHud.RiverY + 116).Popping().Hidden().OnClick(() => OnClickOpenAbilityInfo(false)),
            CountDownSign(CountDown1).Top(BattleHud.TopBarHeight + 6),
            CountDownSign(CountDown2).Bottom(BattleHud.PanelHeight + 6)
        ).Into(Hud.Overlay).SendToBack();

        // The box joins the same parent as the panel whose place it takes. It gets LeaveToLobby as
        // its way out, so the panel's button ends there too, either at once or through the box.
        ResultUI.With(
            ResultUIBG = Banners.Panel(
                height: 660,
                AbilityPlace(playerAbility, Text.OwnAbility, ButtonStyle.Neutral).Top(96),
                AbilityPlace(otherPlayerAbility, Text.OpponentAbility, ButtonStyle.Danger).Top(300).With(
                    UnknownOpponentAbility = Kit.Group(
                        Kit.Icon("Question", 96).Left(18),
                        Kit.Paragraph(Text.OpponentAbilityUnknown, 26).Tinted(Palette.Muted).Aligned(TextAlign.Left).Fill(134, 22, 14, 6))
                        .Fill().Hidden()),
                Kit.Button(Text.Ok, ButtonStyle.Main, OnClickOut, 38).Named("Button Out").Size(320, 96).Bottom()),
            Box = new RewardBox(LeaveToLobby));
    }

    /// <summary>All show the player's ability.</summary>
    public IReadOnlyList<UiImage> AbilityIcons { get; }

    public Label AbilityTitle => description.Title;

    public Label AbilityInfo => description.Content;

    public Button InfoOpenButton { get; }

    public Button InfoContentsButton { get; }

    public Label CountDown1 { get; } = Kit.Label("", 32);

    public Label CountDown2 { get; } = Kit.Label("", 32);

    public UiRect ResultUIBG { get; }

    /// <summary>Stands in the opponent's place when their ability is not known, so that the place is not left bare.</summary>
    public SceneObject UnknownOpponentAbility { get; }

    public ResultBanners Banners { get; } = new();

    public UiImage PlayerAbilityIcon => playerAbility.Icon;

    public Label PlayerAbilityTitle => playerAbility.Title;

    public Label PlayerAbilityContent => playerAbility.Content;

    public UiImage OtherPlayerAbilityIcon => otherPlayerAbility.Icon;

    public Label OtherPlayerAbilityTitle => otherPlayerAbility.Title;

    public Label OtherPlayerAbilityContent => otherPlayerAbility.Content;

    public RewardBox Box { get; }

    /// <summary>
    /// The countdown code shows and hides the sign as the parent of its label. Another container
    /// between the label and the pill would break that.
    /// </summary>
    private static UiImage CountDownSign(Label seconds) =>
        Kit.Pill(Kit.Icon("Hourglass", 48).Left(4), seconds.Tinted(Palette.Gold).Fill(52, 0, 12, 2)).Size(140, 48).Popping().Hidden();

    /// <summary>
    /// The card is inset by 22 at the top and 6 at the bottom, which leaves it 168 - 22 - 6 = 140
    /// of height. The tag juts out 20 above, so the place at 300 begins at 280, clear of the upper
    /// one, which ends at 96 + 168 = 264.
    /// </summary>
    private static UiImage AbilityPlace(AbilityCard card, int owner, ButtonStyle style) =>
        Kit.Well(card.Fill(6, 22, 6, 6), Kit.Tag(owner, style).Size(260, 40).Top(-20)).Height(168);
}
