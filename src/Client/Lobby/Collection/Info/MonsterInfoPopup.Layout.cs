/*
 * Lays out the monster information window as one column: a stage with two gates and the walking
 * copies, then the description, boss skills, abilities and use button. The containers are created
 * empty as fields, and BuildPanel fills them and obtains the title label from the window frame.
 * ShowKind later sets the text and skin of the tag on the stage. StartPosition and EndPosition
 * place the gates and also bound the copies' walk, so changing one moves both.
 */
namespace Timberkeep.LobbyScreens;

public sealed partial class MonsterInfoPopup
{
    private const int AbilitySlots = 6;
    private const int BossSkillSlots = 3;
    private const float PreviewScale = 1.4f;

    /// <summary>
    /// In ModelParent's units, before PreviewScale is applied.
    /// </summary>
    private static readonly Vector3 StartPosition = new(-172, 0, 0);
    private static readonly Vector3 EndPosition = new(172, 0, 0);

    private readonly StackLayout sections = Kit.Column(10).FillWidth().Top();
    private readonly SceneObject descriptionPanel = Kit.Paper().Owner;
    private readonly SceneObject costPanel = Kit.Pill().Owner;
    private readonly UiImage kindTag = Kit.Tag("");
    /// <summary>
    /// Null until BuildPanel has run, and so is MonsterName.
    /// </summary>
    private Label title = null!;

    public UiImage Icon { get; } = Kit.Image();
    public Label MonsterName => title;
    public Label MonsterRarity => kindTag.Owner.GetBelow<Label>()!;
    public Label MonsterDescription { get; } = Kit.Paragraph("", 26).OnPaper();
    public Label CostWood { get; } = Kit.Label("", 28);
    public MonsterAbilityUI[] MonsterAbilityUIs { get; } = [.. Enumerable.Range(0, AbilitySlots).Select(_ => new MonsterAbilityUI())];

    /// <summary>
    /// The manager is looked up when the button is pressed, not when the window is created.
    /// </summary>
    public Button UseButton { get; } =
        Kit.Button(Text.Use, ButtonStyle.Confirm, () => LobbyManager.Required.SpecailMonsterDeckEditManager.OnClickUse()).Hidden();

    public SceneObject RootBossMonsterDescription { get; } = Kit.Column(8, Kit.Heading(Text.BossSkills)).Owner;

    public BossMonsterDescriptionUI[] BossMonsterDescriptionUIs { get; } =
        [.. Enumerable.Range(0, BossSkillSlots).Select(_ => new BossMonsterDescriptionUI())];

    /// <summary>Holds the walking copies; its origin is the middle of the road.</summary>
    public SceneObject ModelParent { get; } = SceneObject.Ui("Models").AtY(-88).Scaled(PreviewScale);

    protected override IUiElement BuildPanel()
    {
        // Only the gates and the models lie in the clipped group, so copies are cut off at the
        // stage's edge while the icon, tag and cost may stand out over it.
        sections.With(
            Kit.Image("Collection/Stage").With(
                Kit.Group(Gate("Map/SpawnGate", StartPosition), Gate("Map/PortalOwn", EndPosition), ModelParent).Fill(5).Clipping(),
                Kit.Card(Icon.AtY(2)).Size(116).Top(-6).Left(-6),
                kindTag.Width(170).Top(14).Left(120),
                costPanel.Size(140, 46).Top(14).Right(14).With(CostWood.Fill(48, 0, 14, 2), Kit.Icon("Wood", 50).Left(-4))),
            descriptionPanel.Height(116).With(MonsterDescription.Fill(24, 10, 24, 12)),
            RootBossMonsterDescription.With(BossMonsterDescriptionUIs),
            Kit.Heading(Text.Abilities),
            AbilityTile.Grid(MonsterAbilityUIs),
            UseButton);
        return WindowFrame.Build(out title, OnClickClose, sections);
    }

    /// <summary>
    /// The gates are not children of ModelParent, so its scale is applied by hand: 172 * 1.4 =
    /// 240.8, which is where the copies' walk ends on the stage.
    /// </summary>
    private static UiImage Gate(string sprite, Vector3 position) => Kit.Image(sprite).At(position.X * PreviewScale, -44).Scaled(1.1f);

    private void ShowKind(Monstertype kind)
    {
        // The enum's number doubles as the text ID, so renumbering Monstertype would change the
        // captions.
        MonsterRarity.Text = Text.Get((int)kind);
        kindTag.Sprite = Kit.Skin("Tag", kind switch
        {
            Monstertype.Boss => ButtonStyle.Danger,
            Monstertype.SummonSpecial => ButtonStyle.Special,
            _ => ButtonStyle.Confirm,
        });
    }
}
