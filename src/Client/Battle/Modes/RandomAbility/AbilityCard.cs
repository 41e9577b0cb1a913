namespace Timberkeep.Battle.Modes;

/// <summary>A random ability's medal, name and description, side by side. It fills its parent, which should be about 130 high.</summary>
public sealed class AbilityCard : Component
{
    public AbilityCard() => Kit.Group(
        Icon.Scaled(0.9f).Left(6),
        Title.Aligned(TextAlign.Left).FillWidth(134, 14).Height(42).Top(12),
        Content.Aligned(TextAlign.Left).Fill(134, 54, 14, 10)).Named("Ability").Carrying(this);

    public UiImage Icon { get; } = Kit.Image().Size(120);

    public Label Title { get; } = Kit.Label("", 32).Tinted(Palette.Gold);

    public Label Content { get; } = Kit.Paragraph("", 24);

    /// <param name="ability">Null, for an ability that this game's tables do not hold, shows it as unknown.</param>
    public void Show(RATableData? ability)
    {
        Icon.Sprite = Assets.FindSprite(ability == null ? "Icon/Question" : $"Sprite/{ability.Icon}");
        Title.Text = Text.Get(ability?.Abilnamestringid ?? Text.UnknownAbility);
        Content.Text = Text.Get(ability?.Abildescstringid ?? Text.UnknownAbilityDetails);
    }
}
