namespace Timberkeep.LobbyScreens;

/// <summary>A strip of paper for one potential option: a gem in the colour of its position, or a lock, and a text.</summary>
public sealed class PotentialLine : IUiElement
{
    public const string Unknown = "???";

    // A slot not yet open is written quieter than an option, which is in the colour of its position.
    private static readonly Color LockedColor = Color.Hex(0x8a8478);

    private readonly UiImage gem = Kit.Image("Collection/Gem").Left(12);
    private readonly UiImage padlock = Kit.Icon("Lock", 38).Left(13);

    public PotentialLine(float height = 60, float fontSize = 26)
    {
        Label = Kit.Paragraph("", fontSize).OnPaper().Aligned(TextAlign.Left).Fill(60, 4, 12, 6);
        Rect = Kit.Paper(gem, padlock, Label).Height(height).Rect;
    }

    public Label Label { get; }

    public UiRect Rect { get; }

    public static PotentialLine[] ForEachSlot(float height = 60, float fontSize = 26) =>
        [.. Enumerable.Range(0, TowerData.PotentialSlots).Select(_ => new PotentialLine(height, fontSize))];

    /// <summary>"Tier 3", the tier at which a class of tower gains an option slot, followed by "to unlock" if asked.</summary>
    public static string UnlockText(int towerClass, int slot, bool withSuffix = true) =>
        TableManager.Potential2Table.GetPotentialChangeData(towerClass)?.ElementAtOrDefault(slot) is { } step
            ? Text.Format(Text.TierNumber, step.Tier) + (withSuffix ? Text.Get(Text.UnlocksAtTierSuffix) : "")
            : Unknown;

    /// <summary>Shows an option's name and value.</summary>
    public void Show(PotentialDatas option, string separator = " ")
    {
        ShowName(option);
        Label.Text += separator + TowerManager.GetPotentialString(option.ID, option.Power);
    }

    public void ShowName(PotentialDatas option) =>
        Draw(TowerManager.GetPotentialName(option.ID), TowerManager.GetPotentialColor(option.PotentialPosition), locked: false);

    public void ShowLocked(string text) => Draw(text, LockedColor, locked: true);

    private void Draw(string text, Color color, bool locked)
    {
        (Label.Text, Label.Color) = (text, color);
        (gem.Enabled, padlock.Enabled) = (!locked, locked);
        gem.Color = Color.Lerp(color, Color.White, 0.3f);
    }
}
