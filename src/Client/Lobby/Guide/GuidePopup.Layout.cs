/*
 * Builds the guide's three pages, which share one scroll view, and the tabs above them. The play
 * and tier pages are complete and hidden from construction, while the monster page is an empty
 * column that ListMonsters fills through AddMonsterSection. _ClickToggle then shows one page at a
 * time. The tier page reads the tower and potential tables as it is built, so these must be loaded
 * before the window is created.
 */
namespace Timberkeep.LobbyScreens;

public sealed partial class GuidePopup
{
    // The tier page illustrates the common class, the only one that has every tier.
    private const int SampleClass = (int)TowerClassType.common;

    public ScrollView ScrollView { get; private set; } = null!;

    public SceneObject MonsterPanel { get; } = Kit.Column(10).FillWidth().Owner;

    public SceneObject GamePlayPanel { get; } = GamePlayPage().Hidden().Owner;

    public SceneObject TowerTierPanel { get; } = TowerTierPage().Hidden().Owner;

    /// <summary>
    /// The captions stand in the order of the tab constants, since _ClickToggle picks the page by
    /// index.
    /// </summary>
    protected override IUiElement BuildPanel() =>
        Kit.Window(Text.Guide, OnClickClose,
            Kit.Well(ScrollView = Kit.ScrollList(0, MonsterPanel, GamePlayPanel, TowerTierPanel).Fill(4)).Top(64),
            BuildTabs(Text.Monsters, Text.GuideGamePlay, Text.GuideTiers).Top()).Size(680, 1080);

    private static StackLayout GamePlayPage() =>
        Kit.Column(10,
            Lesson("Map/PortalOwn", Text.GuideDefend, Text.GuideDefendText),
            Lesson("Sprite/tower_archer_1", Text.GuideBuild, Text.GuideBuildText),
            Lesson("Sprite/tower_fire_3", Text.GuideLevelUp, Text.GuideLevelUpText),
            Lesson("Monster/golem", Text.GuideSummon, Text.GuideSummonText),
            Lesson("Monster/bat", Text.GuideAir, Text.GuideAirText)).FillWidth();

    /// <summary>
    /// Texts start at 174, past the picture (14 + 144) and a gap of 16; the paragraph starts at 52,
    /// under the title (12 + 40).
    /// </summary>
    private static UiImage Lesson(string picture, int title, int text) =>
        Kit.Card(
            Kit.Shade(Kit.Glow(150, Palette.Blue.WithAlpha(0.6f)), Kit.Image(picture).Size(124)).Size(144).Left(14).AtY(2),
            Kit.Label(title, 30).Tinted(Palette.Gold).Fill(174, 0, 16, 0).Height(40).Top(12).Aligned(TextAlign.Left),
            Kit.Paragraph(text, 22).Fill(174, 52, 16, 14).Aligned(TextAlign.Left)).Height(174);

    private static StackLayout TowerTierPage()
    {
        // The rows keep the table's order, which also orders the pictures above them.
        var tiers = TableManager.Potential2Table.Rows.Where(row => row.Class == SampleClass).ToList();
        // A class's number is also the ID of its name's text, so the heading takes it directly.
        var page = Kit.Column(4,
            TowerLooks(tiers),
            Kit.Paragraph(Text.GuideTiersText, 22).FillWidth(12).Height(72),
            Kit.Heading(SampleClass),
            Cells(Palette.Muted, Text.Tier, Text.GuidePotentials, Text.GuideCards, Text.Gold, Text.GuideChance).Height(36)).FillWidth();
        foreach (var row in tiers)
        {
            // Cards, gold and chance belong to the step up from a row's tier, so the top tier has
            // none to show. Both cases need as many cells as the header, or the columns would not
            // line up.
            var cells = row.Tier < TableManager.Potential2Table.MaxTier
                ? Cells(Palette.White, $"{row.Tier}", $"{row.Potnum}", Amounts.InFull(row.Reqamount), Amounts.InFull(row.Advcostamount), $"{row.Advprob}%")
                : Cells(Palette.Gold, $"{row.Tier}", $"{row.Potnum}", "-", "-", Text.Max);
            Kit.Card(cells.Bottom(4)).Height(50).Into(page);
        }

        return page;
    }

    private static StackLayout TowerLooks(List<Potential2TableData> tiers)
    {
        // Throws if the table has no tower of the sample class.
        var tower = TableManager.TowerTable.Rows.First(row => row.Class == SampleClass).ID;
        var looks = Kit.Row(16).Height(190);
        // Tiers that share an icon become one picture, tagged with the lowest of them. If tiers 1
        // to 3 shared one and 4 to 5 the next, the tags would read 1 and 4.
        foreach (var look in tiers.GroupBy(row => TableManager.TowerTable.GetTowerIconName(tower, row.Tier), row => row.Tier))
        {
            // False for the first picture, so arrows stand only between pictures.
            if (looks.Owner.Children.Count > 0)
                Kit.Icon("ArrowRight", 44).Into(looks);
            Kit.Column(2, Kit.Image($"Sprite/{look.Key}"), Kit.Tag(Text.Format(Text.TierNumber, look.Min()), ButtonStyle.Main)).Into(looks);
        }

        return looks;
    }

    private static SceneObject Cells(Color color, params ReadOnlySpan<Caption> captions)
    {
        var line = Kit.Group();
        for (var i = 0; i < captions.Length; i++)
            Kit.Label(captions[i], 24).Tinted(color).InStrip(i, captions.Length, 2).Into(line);
        return line;
    }

    /// <summary>
    /// The kind's number serves as the text ID of its heading. Sections appear in the order of the
    /// calls.
    /// </summary>
    private GridLayout AddMonsterSection(Monstertype kind)
    {
        Kit.Heading((int)kind).Into(MonsterPanel);
        return Kit.Grid(3, 190, MonsterGuideUI.Height, 10).Into(MonsterPanel);
    }
}
