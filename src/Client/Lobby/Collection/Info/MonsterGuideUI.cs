namespace Timberkeep.LobbyScreens;

/// <summary>The tile of one monster, in a deck, a collection or the guide.</summary>
public sealed class MonsterGuideUI : IUiElement
{
    public const float Width = 200;
    public const float Height = 216;

    private const float IconScale = 1.4f;

    private readonly UiImage emptyMark = Kit.Icon("Plus", 56).Tinted(Palette.Muted.WithAlpha(0.4f));

    public MonsterGuideUI(Action<MonsterGuideUI>? onClick = null)
    {
        CostPanel = Kit.Pill(CostWood.Fill(32, 0, 10, 2), Kit.Icon("Wood", 36).Left(-2)).Size(92, 36).Top(-4).Right(-4).Owner;
        Button = Kit.Card(
            Kit.Shade(emptyMark).Fill(10, 10, 10, 56),
            Kit.Group(MonsterIcon).Size(96).AtY(22).Scaled(IconScale),
            MonsterName.FillWidth(10).Height(40).Bottom(14),
            CostPanel.Hidden()).Named("Monster Tile").Size(Width, Height).OnClick(() => onClick?.Invoke(this));
    }

    /// <summary>The id in the monster table; 0 for an empty slot.</summary>
    public int ID { get; private set; }

    public Label CostWood { get; } = Kit.Label("", 22);

    public SceneObject CostPanel { get; }

    public Label MonsterName { get; } = Kit.Label("", 26);

    public UiImage MonsterIcon { get; } = Kit.Image();

    public Button Button { get; }

    public UiRect Rect => Button.Rect;

    /// <summary>Shows a monster, grey unless the player has it, or an empty slot. Only one that can be summoned shows a cost.</summary>
    public void SetData(int tableID, bool have)
    {
        ID = tableID;
        var row = TableManager.MonsterTable.GetData(tableID);
        emptyMark.Enabled = row == null;
        MonsterIcon.Enabled = row != null;
        MonsterName.Text = row == null ? "" : Text.Get(row.StringID);
        CostPanel.Active = have && row is { Reqwood: > 0 };
        if (row == null)
            return;

        MonsterIcon.Sprite = Assets.FindSprite($"Monster/{row.monstericon}");
        MonsterIcon.SetNativeSize();
        MonsterIcon.Greyscale = !have;
        Amounts.Show(CostWood, row.Reqwood);
    }
}
