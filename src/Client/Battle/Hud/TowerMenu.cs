namespace Timberkeep.Battle;

/// <summary>The level-up and sale buttons, which stand above and below a tower.</summary>
public sealed class TowerMenu : Component
{
    private const float ButtonWidth = 178;

    private readonly UiImage topLevelTag;
    private int cost;

    public TowerMenu() => SceneObject.Ui("Tower Menu").Hidden().Carrying(this).With(
        TowerLevelUp = PriceButton("ArrowUp", ButtonStyle.Confirm, LevelUpCost, () => LevelUpClicked?.Invoke(Rect))
            .Named("Button Level Up").AtY(140),
        topLevelTag = Kit.Tag(Text.Max, ButtonStyle.Special).AtY(126),
        TowerSale = PriceButton("Sell", ButtonStyle.Danger, SalePrice, () => SaleClicked?.Invoke(Rect))
            .Named("Button Sale").AtY(-68));

    /// <summary>With the menu's rectangle, which stands on the tower.</summary>
    public event Action<UiRect>? LevelUpClicked;

    /// <inheritdoc cref="LevelUpClicked"/>
    public event Action<UiRect>? SaleClicked;

    public Button TowerLevelUp { get; }

    public Button TowerSale { get; }

    public Label LevelUpCost { get; } = Kit.Label("", 28);

    public Label SalePrice { get; } = Kit.Label("", 28);

    /// <summary>The tower that the menu is open at, or null while it is closed.</summary>
    public InGameTowerData? Tower
    {
        get => Owner.Active ? field : null;
        private set;
    }

    public void Open(InGameTowerData tower, Vector3 screenPoint)
    {
        Tower = tower;
        Transform.Position = screenPoint;

        // At the edge of the field the buttons step aside to stay on the screen.
        var shift = Math.Clamp(screenPoint.X, ButtonWidth / 2, Screen.Width - ButtonWidth / 2) - screenPoint.X;
        TowerLevelUp.AtX(shift);
        TowerSale.AtX(shift);
        Owner.Active = true;
        PopupMananger.Instance.PlayPopupOpenAnimation(Rect);
    }

    public void Close() => Owner.Active = false;

    /// <param name="levelUpCost">Null at the top level.</param>
    public void ShowPrices(int? levelUpCost, int salePrice)
    {
        TowerLevelUp.Owner.Active = levelUpCost != null;
        topLevelTag.Owner.Active = levelUpCost == null;
        Amounts.Show(LevelUpCost, cost = levelUpCost ?? 0, prefix: "-");
        Amounts.Show(SalePrice, salePrice, prefix: "+");
    }

    public void ShowWhetherAffordable(int wood) => LevelUpCost.Color = wood < cost ? Palette.Red : Palette.White;

    private static Button PriceButton(string icon, ButtonStyle style, Label price, Action onClick) => Kit.Button(
        style,
        onClick,
        Kit.Pill(Kit.Row(0, Kit.Icon("Wood", 30), price).AtY(1)).Size(112, 44).Right(8),
        Kit.Icon(icon, 56).Left(2).AtY(4)).Size(ButtonWidth, 72);
}
