namespace Timberkeep.LobbyScreens;

/// <summary>The line that describes one skill of a boss.</summary>
public sealed class BossMonsterDescriptionUI : IUiElement
{
    public BossMonsterDescriptionUI() => Rect = Kit.Paper(Icon.AtX(-256), AbilityInfo.Fill(84, 4, 16, 6)).Height(72).Rect;

    public UiImage Icon { get; } = Kit.Image();

    public Label AbilityInfo { get; } = Kit.Label("", 26).OnPaper().Aligned(TextAlign.Left);

    public UiRect Rect { get; }

    /// <summary>Shows a skill or, given none, hides the line.</summary>
    public void Show(MonsterAbilTableData? skill)
    {
        Rect.Owner.Active = skill != null;
        if (skill == null)
            return;

        TowerDeckUIdata.SetSprite(Icon, skill.Abilicon);
        Icon.Enabled = Icon.Sprite != null;
        AbilityInfo.Text = Text.Get(skill.StringID);
    }
}
