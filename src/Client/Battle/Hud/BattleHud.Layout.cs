namespace Timberkeep.Battle;

public sealed partial class BattleHud
{
    public const float TopBarHeight = 92;
    public const float PanelHeight = 278;
    public const int Hearts = 3;

    /// <summary>The river between the two arenas, measured from the middle of the screen.</summary>
    public const float RiverY = BattleCamera.RiverY - Screen.Height / 2f;

    private const float CardPitch = 141;

    // The middle of the row above the deck, measured from the middle of the panel.
    private const float StatusRowY = 87;

    private readonly TweenPlayer announcement = new()
    {
        Scale = (new Vector3(0.2f), Vector3.One),
        Fade = (0, 1),
        Ease = Ease.OutBack,
        AfterOpening = AfterOpening.Close,
        Hold = 1.2f,
        HideWhenClosed = true,
    };

    public BattleHud()
    {
        UICanvas = Kit.Canvas("Canvas Battle", order: 10,
            HudParent = Kit.Group().Named("Hud Parent"),
            Parent = Kit.Group().Named("Damage Parent"),
            Kit.Ribbon("").Named("Announcement").Width(540).AtY(RiverY).Hidden().Carrying(announcement),

            // The bars lie on the touch surface, so that a drag from a card carries on over the field.
            Kit.Group(
                TopBar = Kit.Bar(
                    OtherUserCorner = Kit.Group(OtherUserHearts = HeartRow(OtherUserLifeIcons)).Size(236, 84).Left(10),
                    WaveSign = Kit.Image("Ui/TitlePlate").Size(208, 76).AtY(-1).With(
                        Kit.Row(8, Kit.Label(Text.Wave, 28), Wave = Kit.Label("1", 36).Tinted(Palette.Gold)).AtY(4)),
                    BossCorner = Kit.Group(
                        Kit.Label(Text.BossCaption, 22).Tinted(Palette.Red).Size(84, 28).At(-46, 27),
                        Kit.Image("Ui/RoundDark").Size(52).At(-46, -13).With(BossSkillICon = Kit.Image().Scaled(0.8f)),
                        // The frame's horns rise above its square, so it stands low enough in the bar for them to stay on the screen.
                        Kit.Image("Hud/BossFrame").Size(86).At(40, -10).With(BossIcon = Kit.Icon("Boss", 96).Scaled(0.66f).AtY(1))
                    ).Named("Boss").Size(180, 88).At(262, -2).Hidden()
                ).Named("Top Bar").Height(TopBarHeight + 4).Top(-4),
                Panel = Kit.Bar(
                    UserCorner = Kit.Group(UserHearts = HeartRow(LifeIcons)).Size(216, 84).Left(10).AtY(StatusRowY),
                    WoodPill = Kit.Pill(
                        Kit.Icon("Wood", 58).Left(-8),
                        CurrentWood = Kit.Label("0", 34).Tinted(Palette.Gold).Size(116, 40).At(17, 11),
                        WoodAcquisitionGrowthRate = Kit.Label("", 19).Size(120, 24).At(15, -19)
                    ).Named("Wood").Size(180, 76).At(-38, StatusRowY),
                    Deck = Kit.Group([.. Enumerable.Range(0, TowerDeck.Size).Select(DeckCard)]).Named("Deck").Height(160).Bottom(12),
                    SelectedSprite = Kit.Image("Ui/Highlight").Size(148, 180).Hidden()
                ).Named("Deck Panel").Height(PanelHeight + 4).Bottom(-4)
            ).Named("Touch Surface").Carrying(DragEventManager),

            TowerMenu = new TowerMenu(),
            DragImage = Kit.Image().Named("Drag Image").Size(96, 128).Hidden(),
            ScreenDamage = Kit.Image("Hud/DamageFlash").Fill().Hidden(),
            Overlay = Kit.Group().Named("Overlay")
        ).Carrying(this);

        ScreenDamage.KeepAspect = false;
        DragImage.Rect.Pivot = new Vector2(0.5f, 0.14f);
    }

    public UiCanvas UICanvas { get; }

    public UiCanvas UIRaycaster => UICanvas;

    public DragEventManager DragEventManager { get; } = new();

    /// <summary>Holds life bars, gauges and the wave timer, under the rest of the interface.</summary>
    public SceneObject HudParent { get; }

    /// <summary>Holds damage numbers.</summary>
    public SceneObject Parent { get; }

    /// <summary>In front of everything else: for a mode's start effect and result screens.</summary>
    public SceneObject Overlay { get; }

    public UiImage TopBar { get; }

    /// <summary>The deck panel. Right of the wood there is room for a mode's buttons; see <see cref="AddToStatusRow"/>.</summary>
    public UiImage Panel { get; }

    /// <summary>Round the player's hearts, with room for a <see cref="PlayerCards">card</see>.</summary>
    public SceneObject UserCorner { get; }

    /// <inheritdoc cref="UserCorner"/>
    public SceneObject OtherUserCorner { get; }

    public SceneObject UserHearts { get; }

    public SceneObject OtherUserHearts { get; }

    public UiImage[] LifeIcons { get; } = new UiImage[Hearts];

    public UiImage[] OtherUserLifeIcons { get; } = new UiImage[Hearts];

    public UiImage WaveSign { get; }

    public Label Wave { get; }

    public SceneObject BossCorner { get; }

    public UiImage BossIcon { get; }

    public UiImage BossSkillICon { get; }

    public UiImage WoodPill { get; }

    public Label CurrentWood { get; }

    public Label WoodAcquisitionGrowthRate { get; }

    public SceneObject Deck { get; }

    public Button[] DeckButtons { get; } = new Button[TowerDeck.Size];

    public InGameDeckTowerUI[] GameDeckUIDatas { get; } = new InGameDeckTowerUI[TowerDeck.Size];

    public UiImage SelectedSprite { get; }

    public UiImage DragImage { get; }

    public TowerMenu TowerMenu { get; }

    public UiImage ScreenDamage { get; }

    /// <summary>Puts an element into the row above the deck, <paramref name="x"/> right of the middle. It is free from 60 on.</summary>
    public T AddToStatusRow<T>(T element, float x)
        where T : IUiElement => element.At(x, StatusRowY).Into(Panel);

    /// <summary>For a battle without players' cards: the opponent's corner is emptied and the player's hearts fill theirs.</summary>
    public void ShowAlone()
    {
        OtherUserHearts.Active = false;
        UserHearts.At(-4, 0).Scaled(1.45f);
    }

    private static SceneObject HeartRow(UiImage[] icons)
    {
        var row = Kit.Group().Named("Hearts").Size(126, 40).Left(70).AtY(-19);
        for (var i = 0; i < icons.Length; i++)
            Kit.Icon("HeartEmpty", 42).AtX((i - 1) * 42).With(icons[i] = Kit.Icon("Heart", 42)).Into(row);
        return row;
    }

    private Button DeckCard(int index)
    {
        var card = GameDeckUIDatas[index] = new InGameDeckTowerUI
        {
            Mask = Kit.Image("Sprite/card_back"),
            Icon = Kit.Image().AtY(12).Scaled(0.92f),
            Frame = Kit.Image(),
            Reflection = Kit.Image(),
            ReqWood = Kit.Label("", 25),
        };
        return DeckButtons[index] = Kit.Group(
            card.Mask,
            card.Reflection,
            card.Icon,
            card.Frame,
            Kit.Pill(Kit.Row(3, Kit.Icon("Wood", 32), card.ReqWood).AtY(1)).Size(104, 42).Bottom(-6)
        ).Named(buttonUiName + index).Size(128, 160).AtX((index - 2) * CardPitch).OnClick(() => CardClicked?.Invoke(index));
    }
}
