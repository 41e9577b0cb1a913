/*
 * Builds the widgets of the tower advance window and stacks them into its panel. The constructor
 * makes the buttons, the property initialisers make the labels, option lines and effects, and
 * BuildPanel gives them their places. The rest of the class then changes only their texts, colours
 * and visibility, and plays the effects. ShowBanner restyles the ribbon for each state, and
 * PlaceOptionEffects has to run before the effects of a new option are played.
 */
namespace Timberkeep.LobbyScreens;

public sealed partial class TowerUpgradePopup
{
    private readonly UiImage banner = Kit.Ribbon("");
    /// <summary>
    /// Assigned in BuildPanel and used by ShowCosts, so the panel has to be built before the first
    /// SetData.
    /// </summary>
    private SceneObject copies = null!;

    /// <summary>
    /// The buttons are made here because their handlers are instance methods, which a property
    /// initialiser cannot refer to.
    /// </summary>
    public TowerUpgradePopup()
    {
        Cancel = Kit.Button(Text.Cancel, ButtonStyle.Danger, OnClickClose).Size(240, 104);
        Confirm = Kit.PriceButton("Gold", "", ButtonStyle.Main, OnClickConfirm, Text.Advance).Width(320);
        ResultConfirm = Kit.Button(Text.Ok, ButtonStyle.Confirm, OnClickResultConfirm).Size(320, 104);
    }

    /// <summary>
    /// One line per potential slot, at the same index as the option in the tower's Potentials.
    /// </summary>
    public UpgradeUIdata[] PotentialUIdatas { get; } = [.. Enumerable.Range(0, TowerData.PotentialSlots).Select(_ => new UpgradeUIdata())];

    /// <summary>The copies that an attempt takes.</summary>
    public Label TowerCost { get; } = Kit.Label("", 26);

    public Label TowerHaveCount { get; } = Kit.Label("", 26);
    public Label Probability { get; } = Kit.Label("", 32).Tinted(Palette.Gold);
    public Label GoldCost => Confirm.Label;
    public Button Cancel { get; }
    public Button Confirm { get; }
    public Button ResultConfirm { get; }
    public ParticleEffect UpgradeFX { get; } = CollectionEffects.Charge();
    public ParticleEffect SuccessFX { get; } = CollectionEffects.Success();
    public ParticleEffect[] PotentialOptionAddFXs { get; } = [CollectionEffects.OptionAdded()];
    public ParticleEffect[] FailFX { get; } = [CollectionEffects.Smoke(), CollectionEffects.Shards()];

    /// <summary>Whites out everything but the card.</summary>
    public TweenPlayer UpgradeFXWhiteBGTween { get; } =
        CollectionEffects.Flash(Kit.Solid(Palette.White).Size(Screen.Width * 2, Screen.Height * 2), 0.8f);

    protected override IUiElement BuildPanel()
    {
        var effects = Kit.Group(UpgradeFX, SuccessFX).With(FailFX).Size(0).AtY(44);
        // The confetti falls behind the card, the buttons stand in front of the flash, which would make them look disabled.
        var dais = BuildDais(Palette.Gold).Top().With(effects, banner.Bottom(-58));
        // Has to follow With, which makes the effects a sibling of the card; only then does the
        // card's index mean a place among the same children.
        effects.SiblingIndex = TowerDeckUIdata.Owner.SiblingIndex;
        return Kit.Window(Text.AdvanceTitle, null,
            Kit.Column(8, PotentialUIdatas).Top(404),
            copies = Kit.Row(8, Plaque(TowerCost), Plaque(TowerHaveCount)).Height(64).Top(624).Owner,
            Probability.FillWidth().Height(48).Top(700),
            UpgradeFXWhiteBGTween,
            dais,
            Kit.Group(PotentialOptionAddFXs),
            Kit.Row(20, Cancel, Confirm, ResultConfirm).Bottom()).Height(964);
    }

    private static UiImage Plaque(Label label) => Kit.Well(label.Fill(12, 4, 12, 6));

    private void ShowBanner(string text, ButtonStyle style)
    {
        banner.Sprite = Kit.Skin("Ribbon", style);
        banner.Owner.GetBelow<Label>()!.Text = text;
    }

    /// <summary>
    /// A slot of -1, the result of a search that found no option, falls back to the first line.
    /// </summary>
    private void PlaceOptionEffects(int slot)
    {
        foreach (var effect in PotentialOptionAddFXs)
        {
            // Over the line's sign, at its left end, where the lock was: its text stays in sight.
            var line = PotentialUIdatas[Math.Max(slot, 0)].Rect.ScreenBounds;
            // Half the height in from the left edge is the middle of a square sign: a line that
            // starts at 100 and is 64 high gives 132.
            effect.Transform.Position = new Vector3(line.Left + line.Height / 2, line.Center.Y, 0);
        }
    }
}
