namespace Timberkeep.Battle.Modes;

/// <summary>
/// The result panel of a mode that is played for points until the lives run out: its emblem, the final score, and details of the
/// mode's own. Every such run ends the same way, so the panel tells the score without the cheer of a victory.
/// </summary>
public sealed class ScoreResult : Component
{
    private const float CountSeconds = 0.9f;

    /// <param name="glow">The colour of the light behind the emblem.</param>
    /// <param name="details">Placed in an area of 540 by 120 under the score.</param>
    public ScoreResult(string emblem, Color glow, Action onConfirm, IUiElement details) =>
        Kit.Dialog(
            Kit.Well(
                Kit.Label(Text.FinalScore, 28).Tinted(Palette.Muted).Height(40).Top(14),
                Kit.Row(14, Kit.Icon("Trophy", 92), Score).AtY(-20)).Height(180).Top(50),
            Kit.Group(details).Height(120).Top(244),
            Kit.Button(Text.Ok, ButtonStyle.Main, onConfirm, 38).Named("Button Out").Size(320, 96).Bottom()
        ).Named("Result Panel").Height(540).AtY(-90).Hidden().Carrying(this).With(
            Kit.Group(
                Kit.Glow(480, glow.WithAlpha(0.55f)),
                Kit.Icon(emblem, 230).Carrying(Stamp())
            ).Named("Emblem").Size(0).Top(-124),
            Kit.Ribbon(Text.GameOver, ButtonStyle.Wood).Scaled(1.3f).Top(-26));

    public Label Score { get; } = Kit.Label("", 84).Tinted(Palette.Gold);

    public void Show(int score)
    {
        Owner.Active = true;
        PopupMananger.Instance.PlayPopupOpenAnimation(Rect);
        SoundManager.Instance.Play(Sound.Victory);
        this.Tween(CountSeconds, Ease.OutCubic).Each(share => Amounts.Show(Score, (int)Math.Round((double)score * share)));
    }

    private static TweenPlayer Stamp() =>
        new() { Scale = (new Vector3(1.5f), Vector3.One), Ease = Ease.OutBack, OpenOnShow = true };
}
