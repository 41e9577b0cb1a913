/*
 * Draws one potential option in one of two forms: two values around an arrow, or a single value.
 * ShowResult and ShowLocked end in ShowSingleValue, which hides the arrow; ShowGain goes through
 * ShowResult first and then switches the arrow on, so a line can be reused whatever it showed
 * before.
 */
namespace Timberkeep.LobbyScreens;

/// <summary>A potential option in the advance window: its value now and at the next tier, or the one that it has come to.</summary>
public sealed class UpgradeUIdata : IUiElement
{
    private readonly PotentialLine line = new(64);

    public UpgradeUIdata()
    {
        // The arrow group takes 244 + 12 = 256 from the right edge, so 260 keeps the name clear of
        // it.
        PotentialName.Right(260);
        Arrow = Kit.Group(PotentialPrevPower.Width(100).Left(), Kit.Icon("ArrowRight", 34), PotentialNextPower.Width(100).Right());
        line.With(Arrow.Width(244).Right(12), PotentialResultPower.Width(160).Right(24).Aligned(TextAlign.Right));
    }

    public Label PotentialName => line.Label;
    public Label PotentialPrevPower { get; } = Kit.Label("", 26).OnPaper();
    public Label PotentialNextPower { get; } = Kit.Label("", 30).OnPaper();
    public Label PotentialResultPower { get; } = Kit.Label("", 30).OnPaper();

    /// <summary>The arrow, with the two values at its ends.</summary>
    public SceneObject Arrow { get; }

    public UiRect Rect => line.Rect;

    public void ShowGain(PotentialDatas option, float nextPower)
    {
        // Fills in the name and formats the next value into the result label, which is then hidden
        // and only lends its text to PotentialNextPower.
        ShowResult(option with { Power = nextPower });
        (Arrow.Active, PotentialResultPower.Enabled) = (true, false);
        PotentialPrevPower.Text = TowerManager.GetPotentialString(option.ID, option.Power);
        PotentialNextPower.Text = PotentialResultPower.Text;
        PotentialPrevPower.Color = PotentialNextPower.Color = PotentialName.Color;
    }

    public void ShowResult(PotentialDatas option)
    {
        line.ShowName(option);
        ShowSingleValue(TowerManager.GetPotentialString(option.ID, option.Power));
    }

    public void ShowLocked(string unlockText)
    {
        line.ShowLocked(unlockText);
        ShowSingleValue(PotentialLine.Unknown);
    }

    /// <summary>
    /// Takes its colour from the name, so the line has to be updated before this is called.
    /// </summary>
    private void ShowSingleValue(string value)
    {
        (Arrow.Active, PotentialResultPower.Enabled) = (false, true);
        (PotentialResultPower.Text, PotentialResultPower.Color) = (value, PotentialName.Color);
    }
}
