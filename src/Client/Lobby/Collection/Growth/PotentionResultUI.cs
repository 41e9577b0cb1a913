/*
 * Builds and toggles the comparison shown after a re-roll, with the old options and their mean on
 * the left and the new ones on the right. The popup makes the two buttons and passes them in, so
 * that the price and the confirm state can be set through this class. ResultBGs and ResultFx run
 * parallel to the new lines: Highlight lights one line in both with a single index, and Hide puts
 * them all out.
 */
namespace Timberkeep.LobbyScreens;

/// <summary>The panel that sets a tower's old potential options beside the re-rolled ones.</summary>
public sealed class PotentionResultUI
{
    private const float LineHeight = 80;
    private const float FlashSeconds = 0.2f;
    private const float FlashStagger = 0.12f;

    public PotentionResultUI(Button restoreButton, Button confirmButton)
    {
        (RollBackCostGold, ConfirmButton) = (restoreButton.Label, confirmButton);
        // The mean goes last, so ^1 reaches it in both arrays built from this one, whatever the
        // number of options.
        IUiElement[] fresh = [.. ResultCurrentPower, Mean(ResultPotentialPosition)];
        ResultBGs = [.. fresh.Select(line => Kit.Highlight().Fill(-5).Into(line))];
        // Flashes are staggered by 0.12 a line, so the third is given 0.24; the popup's
        // IsRevealing watches the first.
        ResultFx =
        [
            .. fresh.Select((line, i) =>
                CollectionEffects.Flash(Kit.Image("Collection/SlotGlow").Fill(-6).Into(line), FlashSeconds, FlashStagger * i)),
        ];
        ResultPanel = Kit.Group(
            Side(Text.BeforeReroll, [.. ResultPrevPower, Mean(ResultPrevPotentialPosition)]).Left(),
            Side(Text.AfterReroll, fresh).Right(),
            Kit.Icon("ArrowRight", 44).Top(2)).Named("Result").Rect;
    }

    public UiRect ResultPanel { get; }
    public PotentialLine[] ResultPrevPower { get; } = PotentialLine.ForEachSlot(LineHeight, 24);
    public Label ResultPrevPotentialPosition { get; } = Kit.Label("", 30);
    public PotentialLine[] ResultCurrentPower { get; } = PotentialLine.ForEachSlot(LineHeight, 24);
    public Label ResultPotentialPosition { get; } = Kit.Label("", 30);

    /// <summary>The price of keeping the old options.</summary>
    public Label RollBackCostGold { get; }

    /// <summary>A highlight for each new option and, last, for their mean.</summary>
    public UiImage[] ResultBGs { get; }

    /// <summary>A flash for each of <see cref="ResultBGs"/>.</summary>
    public TweenPlayer[] ResultFx { get; }

    public Button ConfirmButton { get; }

    public void Highlight(Index index)
    {
        ResultFx[index].Replay();
        ResultBGs[index].Enabled = true;
    }

    /// <summary>
    /// Clears the marks as well as the panel, since Highlight only switches them on and a later
    /// roll may light other lines.
    /// </summary>
    public void Hide()
    {
        ResultPanel.Owner.Active = false;
        foreach (var (highlight, flash) in ResultBGs.Zip(ResultFx))
        {
            highlight.Enabled = false;
            flash.PutOut();
        }
    }

    private static UiImage Mean(Label label) => Kit.Well(Kit.Icon("Potential", 44).Left(10), label.Fill(56, 2, 56, 4)).Height(60);

    private static StackLayout Side(Caption heading, IUiElement[] lines) =>
        Kit.Column(12, Kit.Label(heading, 30).Tinted(Palette.Gold).Height(44)).With(lines).Width(290).Top();
}
