/*
 * Builds the controls of the tower window and stacks them in one column, sections, for the rest of
 * the class to fill. The constructor makes the buttons, BuildPanel places everything, and ShowMode
 * dresses the description for a duel or for co-operation. The title and the heading of the
 * potentials exist only once BuildPanel has run, so nothing may write to them earlier. Rows are
 * hidden or shown for each tower, after which WindowFrame.Fit measures sections again.
 */
namespace Timberkeep.LobbyScreens;

public sealed partial class TowerInfoPopup
{
    /// <summary>
    /// AbilityInfoSetting stops when the tiles run out, so a ninth ability with an icon would not
    /// show.
    /// </summary>
    private const int AbilitySlots = 8;

    private readonly SceneObject actions = Kit.Group().Height(104);
    private readonly StackLayout sections = Kit.Column(8).FillWidth().Top();
    private Label title = null!;

    public TowerInfoPopup()
    {
        // Made here because a property initializer cannot refer to instance methods such as
        // OnClickChangeInfo.
        ChangeInfo = Kit.Button(Text.Duel, ButtonStyle.Neutral, OnClickChangeInfo, 22).Named("Button Change Info");
        UseButton = Kit.Button(Text.Use, ButtonStyle.Confirm, OnClickUse, 30);
        UpgradeButton = Kit.Button(Text.Advance, ButtonStyle.Main, () => LobbyPopupManager.Window<TowerUpgradePopup>().OpenWindow(), 30);
        RemakeButton = Kit.Button(
            Text.Reroll, ButtonStyle.Special, () => LobbyPopupManager.Window<TowerPotentialRemakePopup>().OpenWindow(), 30);
    }

    public TowerDeckUIdata TowerDeckUIdata { get; } = TowerDeckUIdata.Create();
    public Label TowerTitle => title;
    public Label TowerDescription { get; } = Kit.Paragraph("", 26).OnPaper();

    /// <summary>The rays behind the card of a tower that somebody owns.</summary>
    public SceneObject VisbleBG { get; } = Kit.Rays(340, Palette.Gold.WithAlpha(0.6f)).Owner;

    public UiImage ClassBG { get; } = Kit.Image();
    public Label Class { get; } = Kit.Label("", 24);
    public Label Tier { get; } = Kit.Label("", 34).Tinted(Palette.Gold);
    public UiImage DescritionBG { get; } = Kit.Paper();
    public UiImage CoopDescritionBG { get; } = Kit.Card();
    public Button UseButton { get; }
    public Button UpgradeButton { get; }
    public Button RemakeButton { get; }

    /// <summary>Flips between duel and co-operation, and names the one on show.</summary>
    public Button ChangeInfo { get; }

    public TowerAbilityUIData[] TowerAbilityUIDatas { get; } = [.. Enumerable.Range(0, AbilitySlots).Select(_ => new TowerAbilityUIData())];
    public PotentialLine[] PotentialOptions { get; } = PotentialLine.ForEachSlot(56);
    public Label PotentialOptionPosition { get; private set; } = null!;

    protected override IUiElement BuildPanel()
    {
        var potentials = Kit.Heading("");
        // The heading starts empty; SetBottomUI writes the mean position into this label.
        PotentialOptionPosition = potentials.Owner.GetBelow<Label>()!;
        foreach (var (i, button) in new[] { RemakeButton, UpgradeButton, UseButton }.Index())
            button.InStrip(i, 3, 4).Bottom().Into(actions);
        // The left inset clears the swap icon: 12 of margin and 32 of icon make 44.
        ChangeInfo.Label.Fill(44, 4, 10, 4);

        // Both description backgrounds fill the same place, and ShowMode enables one of them. The
        // description starts at 62, below the class board (10 + 40) and the tier (6 + 44).
        sections.With(
            Kit.Group(
                Kit.Group(VisbleBG, TowerDeckUIdata.AtY(10).Scaled(1.3f)).Width(200).Left(),
                ClassBG.Size(210, 40).Left(214).Top(10).With(Class.Fill(28, 0, 28, 6)),
                Tier.Size(160, 44).Right(4).Top(6),
                Kit.Group(DescritionBG, CoopDescritionBG, TowerDescription.Fill(20, 12, 20, 20)).Fill(212, 62, 0, 10),
                ChangeInfo.Size(170, 54).Right(12).Bottom(-18).With(Kit.Icon("Swap", 32).AtY(3).Left(12))).Height(280),
            Kit.Heading(Text.Abilities),
            AbilityTile.Grid(TowerAbilityUIDatas),
            potentials).With(PotentialOptions).With(actions);
        return WindowFrame.Build(out title, OnClickClose, sections);
    }

    /// <summary>
    /// Changes the looks only; OnClickChangeInfo swaps the text and abilities. Background and text
    /// colour must change together, black for the paper and white for the card.
    /// </summary>
    private void ShowMode(bool coop)
    {
        ChangeInfo.Restyle(coop ? ButtonStyle.Confirm : ButtonStyle.Neutral);
        ChangeInfo.Label.Text = Text.Get(coop ? Text.Coop : Text.Duel);
        (DescritionBG.Enabled, CoopDescritionBG.Enabled) = (!coop, coop);
        TowerDescription.Color = coop ? Color.White : Color.Black;
    }
}
