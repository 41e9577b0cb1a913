namespace Timberkeep.LobbyScreens;

public sealed partial class TowerPotentialRemakePopup
{
    private readonly SceneObject startPanel = Kit.Group().Named("Start");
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
    public PotentionResultUI ResultUI { get; }

    protected override IUiElement BuildPanel() => WindowFrame.Build(out title, OnClickClose,
        BuildDais(Palette.Purple).Top(),
        Kit.Group(
            startPanel.With(
                Kit.Column(10, Kit.Heading(Text.Potential)).With(Potentials).Top(),
                Kit.Paragraph(Text.RerollHint, 23).Tinted(Palette.Muted).FillWidth(16).Height(76).Bottom()),
            ResultUI.ResultPanel,
            InfoPanel.With(PotentialInfo.Fill(20, 12, 20, 14))).Height(396).Top(344),
        Kit.Row(20, Buttons).Bottom()).Height(964);
}
