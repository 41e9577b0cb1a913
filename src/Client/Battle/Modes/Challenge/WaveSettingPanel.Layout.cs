/*
 * Builds the panel's widgets and wires them to the logic in the class's other half. The arrays and
 * labels are created by their initializers, which run before the constructor's body, so the body
 * can place them and Slots can fill the arrays. The buttons and the text field all lead to Choose,
 * which writes every label that depends on the chosen wood.
 */
namespace Timberkeep.Battle.Modes;

public sealed partial class WaveSettingPanel
{
    /// <summary>
    /// With gaps of 8, five slots of 106 make a row 562 wide and seven of 78 make one of 594. A
    /// higher count widens its row, so the slot size has to shrink with it.
    /// </summary>
    private const int CommonSlots = 5;
    private const int SpecialSlots = 7;

    private readonly Label woodBefore = Kit.Label("", 30);

    /// <summary>Fills its parent, and shows nothing until it is opened.</summary>
    /// <param name="confirm">Is called when the player confirms, or the time is up.</param>
    public WaveSettingPanel(Action confirm)
    {
        // The start button calls the same action directly. The field is for CustomUpdate, which
        // calls it when the time is up.
        this.confirm = confirm;
        // What is typed goes through Choose, which writes the permitted amount back into this same
        // field.
        InputText.Changed += _ => OnChangeInputField();
        Kit.Group(
            WaveInfoScoreSettingPopupBG = Kit.Dim().Hidden(),
            WaveInfoScoreSettingPopupRootUI = Kit.Window(default, onClose: null, Kit.Column(8,
                Kit.Group(
                    Kit.Pill(Kit.Icon("Trophy", 52).Left(-2), CurrentScore.Fill(54, 0, 16, 2)).Width(290).Left(),
                    Kit.Pill(Kit.Icon("Clock", 52).Left(-2), RemainTime.Fill(54, 0, 16, 2)).Width(230).Right()).Height(56),
                Kit.Heading(Text.WaveMonsters),
                Slots(MonsterIcons, MonsterEntryCount, size: 106),
                Kit.Heading(Text.WaveSpecialMonsters),
                Slots(SpMonsterIcons, SpMonsterEntryCount, size: 78),
                Kit.Heading(Text.TradeWoodHeading),
                Kit.Row(8,
                    Kit.Button($"-{WoodStep}", ButtonStyle.Danger, () => OnClickChangeScore(minus: true)).Size(116, 84),
                    InputText.Size(216, 80).With(Kit.Icon("Wood", 48).Left(12)),
                    Kit.Button($"+{WoodStep}", ButtonStyle.Confirm, () => OnClickChangeScore(minus: false)).Size(116, 84),
                    Kit.Button(Text.Max, ButtonStyle.Neutral, OnClickMaxChange, 30).Size(124, 84)),
                Kit.Well(Kit.Column(0,
                    Forecast("Trophy", Text.Score, StackScore, ChangeScore.Tinted(Palette.Green)),
                    Forecast("Axe", Text.WoodRateCaption, SettingWoodRate, SettingChangeWoodRate.Tinted(Palette.Green)),
                    Forecast("Wood", Text.WoodLeft, woodBefore, CurrentWoodScore.Tinted(Palette.Gold))).Fill(16, 10, 16, 10)).Height(200)
                ).Top(),
                Kit.Button(Text.StartWave, ButtonStyle.Main, confirm, 40).Size(380, 104).Bottom()
            ).Height(940).With(Kit.TitlePlate(WaveTitle).Top(-34)).Hidden()
        ).Named("Wave Setting").Carrying(this);
    }

    /// <summary>
    /// Its activity is the panel's open state, which IsOpen reads. Close hides it together with the
    /// window.
    /// </summary>
    public SceneObject WaveInfoScoreSettingPopupBG { get; }

    public UiRect WaveInfoScoreSettingPopupRootUI { get; }

    public Label WaveTitle { get; } = Kit.Label("", 40);

    public UiImage[] MonsterIcons { get; } = new UiImage[CommonSlots];

    public Label[] MonsterEntryCount { get; } = new Label[CommonSlots];

    public UiImage[] SpMonsterIcons { get; } = new UiImage[SpecialSlots];

    public Label[] SpMonsterEntryCount { get; } = new Label[SpecialSlots];

    /// <summary>The score so far, with its caption.</summary>
    public Label CurrentScore { get; } = Kit.Label("", 28).Tinted(Palette.Gold);

    /// <summary>The score so far.</summary>
    public Label StackScore { get; } = Kit.Label("", 30);

    /// <summary>The score after the choice.</summary>
    public Label ChangeScore { get; } = Kit.Label("", 34);

    /// <summary>The wood that the choice leaves.</summary>
    public Label CurrentWoodScore { get; } = Kit.Label("", 34);

    public Label SettingWoodRate { get; } = Kit.Label("", 30);

    public Label SettingChangeWoodRate { get; } = Kit.Label("", 34);

    public Label RemainTime { get; } = Kit.Label("", 28);

    /// <summary>
    /// Nine digits reach at most 999999999, which an int holds, so typing cannot overflow the parse
    /// in OnChangeInputField.
    /// </summary>
    public TextInput InputText { get; } = Kit.Input("", maxLength: 9, digitsOnly: true);

    /// <summary>
    /// Stores the new icons and labels in the caller's arrays, which must both have the row's
    /// length. It has to run before Open, which uses every entry.
    /// </summary>
    private static StackLayout Slots(UiImage[] icons, Label[] counts, float size)
    {
        var row = Kit.Row(8);
        for (var i = 0; i < icons.Length; i++)
        {
            // The count is a child of the icon, so hiding the icon hides both, while the well
            // round them stays as an empty slot.
            counts[i] = Kit.Label("", 30).Right(2).Bottom(-4);
            icons[i] = Kit.Image().Size(size - 8).With(counts[i]).Popping().Hidden();
            Kit.Well(icons[i]).Size(size).Into(row);
        }

        return row;
    }

    /// <summary>
    /// Measured from the right edge, the new value takes 0 to 126, the arrow 140 to 176 and the old
    /// value 190 to 300, which leaves gaps of 14. A wider label needs the others moved.
    /// </summary>
    private static SceneObject Forecast(string icon, int caption, Label before, Label after) => Kit.Group(
        Kit.Icon(icon, 48).Left(),
        Kit.Label(caption, 26).Tinted(Palette.Muted).Aligned(TextAlign.Left).Size(200, 40).Left(60),
        before.Aligned(TextAlign.Right).Size(110, 44).Right(190),
        Kit.Icon("ArrowRight", 36).Right(140),
        after.Aligned(TextAlign.Left).Size(126, 44).Right());
}
