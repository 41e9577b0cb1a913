/*
 * Lays out the re-roll popup, whose start, result and range panels overlap in one area 396 high,
 * so which of them is active decides what is seen. The constructor makes the buttons and hands two
 * of them to ResultUI; BuildPanel then places everything in the window frame.
 */
namespace Timberkeep.LobbyScreens;

public sealed partial class TowerPotentialRemakePopup
{
    private readonly SceneObject startPanel = Kit.Group().Named("Start");
    /// <summary>
    /// Set by BuildPanel, so PopupTitle must not be used before the panel is built.
    /// </summary>
    private Label title = null!;

    public TowerPotentialRemakePopup()
    {
        var prices = Kit.Row(6, Kit.Icon("Gold", 36), CostGold, Kit.Spacer(6), Kit.Icon("Crystal", 36), CostCrystal);
        Buttons =
        [
            Kit.Button(Text.PotentialRanges, ButtonStyle.Neutral, OnClickOpenPotentailInfo).Size(240, 104),
            Kit.Button(ButtonStyle.Special, OnClickConfirm, prices.AtY(-15), Kit.Label(Text.Reroll, 24).AtY(21)).Size(320, 104),
            Kit.PriceButton("Gold", "", ButtonStyle.Main, OnClickRollBack, Text.RestoreOld).Width(290),
            Kit.Button(Text.Apply, ButtonStyle.Confirm, OnClickPotentailConfirm).Size(290, 104),
            Kit.Button(Text.Back, ButtonStyle.Neutral, OnClickClosePotentialInfo).Size(290, 104),
        ];
        // Picks by position, so the order of Buttons is fixed: 2 is restore, whose label shows the
        // gold price, and 3 is apply.
        ResultUI = new PotentionResultUI(restoreButton: Buttons[2], confirmButton: Buttons[3]);
    }

    public Label PopupTitle => title;

    /// <summary>Ranges and re-roll; restore and apply; back from the ranges.</summary>
    public Button[] Buttons { get; }

    public UiRect InfoPanel { get; } = Kit.Paper().Rect;
    public PotentialLine[] Potentials { get; } = PotentialLine.ForEachSlot(76, 30);
    public Label CostGold { get; } = Kit.Label("", 32);
    public Label CostCrystal { get; } = Kit.Label("", 32);
    public Label PotentialInfo { get; } = Kit.Paragraph("", 28).OnPaper();

    /// <summary>Shows the lines of <see cref="PotentialInfo"/> as a table, which the label itself only holds.</summary>
    public StackLayout RangeTable { get; } = Kit.Column(RangeGap);
    public PotentionResultUI ResultUI { get; }

    private const float RangeTop = 58;
    private const float RangeGap = 3;
    private const float TallestRange = 38;
    /// <summary>
    /// Height left for the rows: 396 - 58 - 14 = 324, where 396 repeats the height that BuildPanel
    /// gives the group. Seven rows of 38 with gaps of 3 take 284 and fit; eight would take 325 and
    /// need to be lower.
    /// </summary>
    private const float RangeRoom = 396 - RangeTop - 14;

    protected override IUiElement BuildPanel() => WindowFrame.Build(out title, OnClickClose,
        BuildDais(Palette.Purple).Top(),
        Kit.Group(
            startPanel.With(
                Kit.Column(10, Kit.Heading(Text.Potential)).With(Potentials).Top(),
                Kit.Paragraph(Text.RerollHint, 23).Tinted(Palette.Muted).FillWidth(16).Height(76).Bottom()),
            ResultUI.ResultPanel,
            InfoPanel.With(
                Kit.Row(14, Kit.Divider(), Kit.Label(Text.PotentialRanges, 26).OnPaper(), Kit.Divider()).Height(44).FillWidth(20).Top(10),
                RangeTable.FillWidth(18).Top(RangeTop),
                PotentialInfo.Fill(20, 12, 20, 14).Hidden())).Height(396).Top(344),
        Kit.Row(20, Buttons).Bottom()).Height(964);

    /// <summary>One band of the table: the option on the left and its range on the right, every other band shaded.</summary>
    private static SceneObject RangeRow(int index, string line, float height)
    {
        // Splits at the first separator only: "A : 1 : 2" gives "A" and "1 : 2", and a line
        // without one leaves the right label empty.
        var parts = line.Split(" : ", 2);
        var row = Kit.Group(
            Kit.Label(parts[0], 24).OnPaper().Aligned(TextAlign.Left).Fill(16, 0, 230, 0),
            Kit.Label(parts.Length > 1 ? parts[1] : "", 24).OnPaper().Tinted(RangeColour).Aligned(TextAlign.Right).Width(210).Right(14))
            .Named("Range").FillWidth().Height(height);
        // Rows 0, 2, 4 and so on get the shade, which is added after the labels and so has to move
        // to first place to lie behind them.
        if (index % 2 == 0)
            Kit.Image("Ui/Rounded").Tinted(Palette.Brown.WithAlpha(0.09f)).Fill().Into(row).Owner.SiblingIndex = 0;
        return row;
    }

    private static readonly Color RangeColour = Color.Hex(0x6a2fb8);
}
