/*
 * Builds the controls of the emoticon tab and the tab buttons of the whole deck page, and wires
 * them to the handlers in the other half of the class. The constructor makes the slots, the
 * floating emoticon and a single use button, then hands the deck and the floating emoticon to a
 * CollectionList, which owns the scrolling and the freezing. Rows are built apart from the
 * instance, as a template that the list spawns and the redraw fills.
 */
namespace Timberkeep.LobbyScreens;

public sealed partial class EmoticonManager
{
    public const string RowTemplatePath = "Scrollitem/Emoticon Item";

    private const int RowLength = 3;
    private const float TileWidth = 200;

    // A tile's face stands high enough for the use button to fit under it, at the tile's foot.
    private const float TileHeight = 176;
    private const float FaceSize = 116;
    private const float FaceRise = 26;
    private const float UseButtonHeight = 52;
    /// <summary>
    /// Measured from the face's centre to the button's: 116 / 2 + 4 + 52 / 2 = 88. With the face
    /// raised by 26, the button's centre lies 62 below the tile's, and its lower edge at 88, which
    /// is just half of TileHeight. Change one of these sizes and the others must follow.
    /// </summary>
    private const float UseButtonDrop = FaceSize / 2 + 4 + UseButtonHeight / 2;

    public EmoticonManager()
    {
        Buttons =
        [
            TabButton(DeckPage.TowerTab, "TabTower", Text.Towers),
            TabButton(DeckPage.EmoticonTab, "Smiley", Text.Emoticons),
            TabButton(DeckPage.MonsterTab, "Monster", Text.Monsters),
        ];
        CurrentEmoticons = [.. Enumerable.Range(0, UserData.EmoticonSlots).Select(_ => EmoticonPlayer.Create(144))];
        // The area is the well around the player, not the player itself, so a drop on the slot's
        // rim counts too. Areas keep the order of CurrentEmoticons, since the index found by a
        // drop is also the index into the deck.
        DeckCollider = [.. CurrentEmoticons.Select((player, index) => Slot(player).OnClick(() => OnClickDeck(index)).Rect)];
        ChangeEmoticon = EmoticonPlayer.Create(220).Clickable().Carrying(new EmoticonDragDrop(this));
        // One button serves all tiles: UseButtonOpen moves it under the tapped player, so its
        // offset is relative to that face.
        UseEmoticon = Kit.Button(Text.Use, ButtonStyle.Confirm, OnClickEmoticonUseReady, 28)
            .Size(156, UseButtonHeight).AtY(-UseButtonDrop).Popping().Hidden();

        var deck = Kit.Panel(
            Kit.Grid(RowLength, TileWidth, 160, 12, DeckCollider).Top(22),
            Kit.Label(Text.EmoticonDeckHint, 22).Tinted(Palette.Muted).FillWidth(20).Bottom(26));
        List = new CollectionList(deck.Named("Deck").FillWidth(4).Height(422), ChangeEmoticon, OnClickCancelUse);
    }

    public CollectionList List { get; }

    public ScrollView ScrollView => List.ScrollView;

    /// <summary>The deck page's tabs.</summary>
    public Button[] Buttons { get; }

    /// <summary>The six slots.</summary>
    public EmoticonPlayer[] CurrentEmoticons { get; }

    /// <summary>Where the floating emoticon can be dropped: one area a slot.</summary>
    public UiRect[] DeckCollider { get; }

    public Button UseEmoticon { get; }

    /// <summary>The floating emoticon.</summary>
    public EmoticonPlayer ChangeEmoticon { get; }

    /// <summary>A row of hidden tiles, each with a player as its first child.</summary>
    public static SceneObject BuildRow() => Kit.Group([.. Enumerable.Range(0, RowLength).Select(Tile)]).Height(180);

    public SceneObject BuildTabButtons() => Kit.Group(Buttons).Named("Tabs").FillWidth(22).Height(76);

    private static Sprite TabSprite(bool selected) => Assets.Sprite(selected ? "Ui/TabOn" : "Ui/TabOff");

    private static UiImage Slot(EmoticonPlayer player) => Kit.Well(Kit.Icon("Plus", 44).Tinted(Palette.Muted.WithAlpha(0.3f)), player);

    private static Button Tile(int place)
    {
        // The player must stay the tile's first child, because the redraw fetches it from there.
        // Tiles start hidden, so a last row with fewer than three ids shows no empty cards. Places
        // 0, 1 and 2 lie at -220, 0 and 220.
        var player = EmoticonPlayer.Create(FaceSize).AtY(FaceRise);
        return Kit.Card(player).Size(TileWidth, TileHeight).AtX((place - 1) * (TileWidth + 20)).Hidden().OnClick(player.OnClickEmoticon);
    }

    private Button TabButton(int tab, string icon, Caption caption) =>
        Kit.Image(TabSprite(selected: false)).Named($"Tab {icon}").InStrip(tab, 3, 2).FillHeight()
            .With(Kit.Icon(icon, 52).Left(14), Kit.Label(caption, 27).Fill(68, 6, 12, 4))
            .OnClick(() => OnClickChangeScrollView(tab));
}
