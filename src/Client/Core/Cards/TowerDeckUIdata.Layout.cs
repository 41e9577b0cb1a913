namespace Timberkeep.Core;

public sealed partial class TowerDeckUIdata
{
    public const float Width = 128;
    public const float Height = 160;

    /// <summary>The height with the tier plate above the card and the copies bar below it: what a row of full cards needs.</summary>
    public const float FullHeight = 204;

    private TowerDeckUIdata(Label? count)
    {
        Count = count;
        SceneObject.Ui("Tower Card").Size(Width, Height).Carrying(this).With(
            Mask = Kit.Image("Sprite/card_back").Named("Mask"),
            Reflect = Kit.Image().Named("Reflect"),
            TowerIcon = Kit.Image().Named("Tower Icon").AtY(5).Scaled(0.94f),
            Frame = Kit.Image().Named("Frame"),
            TierPlate = Plate(96).Top(-12).Hidden().With(Level = Kit.Label("", 19).Fill(7, 0, 7, 1)).Owner,
            ButtomBG = Plate(88).Bottom(1).Hidden().Owner,
            CostRow = Kit.Row(3, Kit.Icon("Wood", 27), Cost = Kit.Label("", 22)).AtY(-65).Hidden().Owner,
            Infos = Plate(120).Named("Infos").Bottom(-27).With(
                UpgradFill = Kit.Image("Sprite/card_bar").Fill(3),
                UpgradArrow = Kit.Image("Sprite/card_arrow").At(-50, 3)).Owner,
            NamePlate = Plate(122).Height(46).Named("Name").Bottom(2).Hidden().With(TowerName = Kit.Paragraph("", 19).Fill(6, 1, 6, 1)).Owner);
        UpgradFill.FillAmount = 0;
        UpgradArrow.Enabled = false;
    }

    public UiImage TowerIcon { get; }
    public UiImage Frame { get; }

    /// <summary>What lies behind the tower; the card's back when it is cleared.</summary>
    public UiImage Mask { get; }

    public UiImage Reflect { get; }

    /// <summary>The tier text.</summary>
    public Label Level { get; }

    public UiImage UpgradFill { get; }
    public UiImage UpgradArrow { get; }
    public Label Cost { get; }

    /// <summary>The copies text; a bare reward card has none.</summary>
    public Label? Count { get; }

    /// <summary>The copies bar with its arrow and text.</summary>
    public SceneObject Infos { get; }

    /// <summary>The plate behind the cost.</summary>
    public SceneObject ButtomBG { get; }

    public SceneObject TierPlate { get; }

    /// <summary>Where the cost would be, the tower's name: for a card of a tower that has not been found.</summary>
    public SceneObject NamePlate { get; }

    public Label TowerName { get; }

    private SceneObject CostRow { get; }

    /// <summary>A card for decks, the collection and the shop. Without a callback it lets clicks through. Resize it by scaling.</summary>
    public static TowerDeckUIdata Create(Action<TowerDeckUIdata>? onClick = null)
    {
        var count = Kit.Label("", 19).Size(88, 26).AtX(CountShift);
        var card = new TowerDeckUIdata(count) { OnCallBackTowerDeckClck = onClick };
        card.Infos.With(count);
        return onClick == null ? card : card.Clickable();
    }

    /// <summary>A card for <see cref="DrawTowerSetData"/>: the picture and, unless it is left out, a large count.</summary>
    public static TowerDeckUIdata CreateReward(bool withCount = true)
    {
        var count = withCount ? Kit.Label("", 32).Size(112, 40).Bottom(0) : null;
        var card = new TowerDeckUIdata(count);
        card.Infos.Active = false;
        return count == null ? card : card.With(count);
    }

    /// <summary>Makes the card a button, for a callback that is set later.</summary>
    public TowerDeckUIdata Clickable() => Owner.Get<Button>() == null ? this.Carrying(new Button(OnClickTowerButton)) : this;

    private static UiImage Plate(float width) => Kit.Image("Sprite/card_plate").Width(width);
}
