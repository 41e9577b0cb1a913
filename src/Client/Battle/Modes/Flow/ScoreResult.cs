namespace Timberkeep.Battle.Modes;

/// <summary>The result panel of a mode that is played for points: its emblem, the final score, and details of the mode's own.</summary>
public sealed class ScoreResult : Component
{
    private const float CountSeconds = 0.9f;

    /// <param name="details">Placed in an area of 540 by 120 under the score.</param>
    public ScoreResult(string emblem, ButtonStyle style, Action onConfirm, IUiElement details) =>
        Kit.Dialog(
            Kit.Well(
                Kit.Label(Text.FinalScore, 28).Tinted(Palette.Muted).Height(40).Top(14),
                Kit.Row(14, Kit.Icon("Trophy", 92), Score).AtY(-20)).Height(180).Top(50),
            Kit.Group(details).Height(120).Top(244),
            Kit.Button(Text.Ok, ButtonStyle.Main, onConfirm, 38).Named("Button Out").Size(320, 96).Bottom()
        ).Named("Result Panel").Height(540).AtY(-90).Hidden().Carrying(this).With(
            Kit.Group(Kit.Rays(560, Palette.Gold.WithAlpha(0.65f)), Kit.Icon(emblem, 250)).Size(0).Top(-130)
                .Carrying(ResultBanners.Cheer()),
            Kit.Ribbon(Text.Result, style).Scaled(1.3f).Top(-26));

    public Label Score { get; } = Kit.Label("", 84).Tinted(Palette.Gold);

    public void Show(int score)
    {
        Owner.Active = true;
        PopupMananger.Instance.PlayPopupOpenAnimation(Rect);
        SoundManager.Instance.Play(Sound.Victory);
        this.Tween(CountSeconds, Ease.OutCubic).Each(share => Score.SetNumber((int)Math.Round((double)score * share)));
    }
}
