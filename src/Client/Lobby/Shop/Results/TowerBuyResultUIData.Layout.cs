namespace Timberkeep.LobbyScreens;

public sealed partial class TowerBuyResultUIData
{
    private readonly TowerDeckUIdata face = TowerDeckUIdata.Create();
    private readonly Label towerName = Kit.Label("", 19).Size(176, 26).Bottom(-56);

    /// <param name="onOpen">Called by a tap on the card's back. A card without it is a plain display, with no name under it.</param>
    public TowerBuyResultUIData(Action? onOpen = null)
    {
        towerName.Enabled = onOpen != null;
        SceneObject.Ui("Won Card").Size(TowerDeckUIdata.Width, TowerDeckUIdata.Height).Carrying(this).With(
            OpenButton = Kit.Image("Shop/CardBack").Popping().OnClick(onOpen).Hidden().Owner,
            face.Popping().With(TowerCount = Kit.Label("", 34).Size(112, 42).Bottom(2), towerName));
    }

    /// <summary>The card's back.</summary>
    public SceneObject OpenButton { get; }

    /// <summary>The copies won.</summary>
    public Label TowerCount { get; }

    public UiImage TowerIcon => face.TowerIcon;

    public UiImage Frame => face.Frame;

    public UiImage Mask => face.Mask;

    public UiImage Reflect => face.Reflect;

    /// <summary>The bar of copies held towards the next tier.</summary>
    public SceneObject ProgressGroup => face.Infos;

    public UiImage ProgressFill => face.UpgradFill;

    public UiImage UpgradeArrow => face.UpgradArrow;

    public Label TowerHaveCount => face.Count!;

    private void Tremble(float progress) => OpenButton.Turned(MathF.Sin(progress * progress * 90) * 7 * progress);
}
