namespace Timberkeep.Battle;

/// <summary>The crests of victory, defeat and draw, 560 by 330, made to stand on the top edge of a result panel.</summary>
public sealed class ResultBanners : Component
{
    private static readonly ParticleStyle Confetti = new("Ui/Rounded")
    {
        Burst = 70,
        Direction = (20, 160),
        Speed = (350, 1000),
        Drag = 2.2f,
        Gravity = 520,
        Life = (1.6f, 2.8f),
        Size = (10, 18),
        Spin = (-500, 500),
        Palette = [Palette.Gold, Palette.Green, Palette.Blue, Palette.Red, Palette.Purple],
    };

    private readonly SceneObject celebration;

    public ResultBanners() => SceneObject.Ui("Result Banners").Size(560, 330).Carrying(this).With(
        celebration = Kit.Group(Kit.Rays(620, Palette.Gold.WithAlpha(0.65f))).AtY(20).Carrying(Cheer()).Hidden(),
        ClearUI = Banner("Victory", Text.Victory),
        FailUI = Banner("Defeat", Text.Defeat),
        DrawUI = Banner("Draw", Text.Draw));

    public UiImage ClearUI { get; }

    public UiImage FailUI { get; }

    public UiImage DrawUI { get; }

    /// <summary>An amount of a currency, for a result panel.</summary>
    public static UiImage Reward(string icon, Label amount) =>
        Kit.Pill(amount.Fill(66, 0, 22, 2), Kit.Icon(icon, 74).Left(-6)).Size(210, 66);

    /// <summary>Confetti, thrown whenever its object is shown.</summary>
    public static ParticleEffect Cheer() => new(Confetti);

    /// <summary>A hidden result panel: a dialog with the banners on top, whose ribbon covers the first 50 units of its contents.</summary>
    public UiRect Panel(float height, params ReadOnlySpan<IUiElement> children) =>
        Kit.Dialog(children).Named("Result Panel").Height(height).AtY(-100).With(this.Top(-240)).Hidden();

    public ResultBanners Show(BattleResult result)
    {
        ClearUI.Owner.Active = celebration.Active = result == BattleResult.Win;
        FailUI.Owner.Active = result == BattleResult.Lose;
        DrawUI.Owner.Active = result == BattleResult.Draw;
        return this;
    }

    private static UiImage Banner(string picture, int word) =>
        Kit.Image($"Scenery/{picture}").Hidden().With(Kit.Label(word, 54).Size(380, 66).AtY(-68));
}
