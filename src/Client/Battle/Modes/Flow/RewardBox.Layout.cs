/*
 * Builds the box's whole screen once, in the constructor: a hidden backdrop, a hidden full-screen
 * button that holds the ribbon, box picture, card and caption, and the white flash after them.
 * Backdrop and button are separate objects, so bringing the box up means activating both. The
 * leave action is only stored here; the tap and no-box paths call it.
 */
namespace Timberkeep.Battle.Modes;

public sealed partial class RewardBox
{
    private const float BoxY = 30;

    private readonly SceneObject backdrop;
    private readonly Label title;

    /// <summary>Fills its parent, and shows nothing until <see cref="ShowOrLeave"/>.</summary>
    public RewardBox(Action leave)
    {
        this.leave = leave;
        Kit.Group(
            backdrop = Kit.Dim().Hidden().With(Kit.Rays(860, Palette.Purple.WithAlpha(0.6f)).AtY(BoxY)),
            BoxButton = Kit.TapArea(OnClickBox).Named("Button Box").Hidden().With(
                Kit.Ribbon(Text.Reward, ButtonStyle.Special).Scaled(1.2f).AtY(350).Out(out var ribbon),
                GoldBoxIcon = Kit.Image("Sprite/box_gold").Size(300, 260).AtY(BoxY),
                DrawTowerUI = TowerDeckUIdata.CreateReward().Scaled(2.2f).AtY(BoxY).Hidden(),
                BoxAnnounce = Kit.Paragraph("", 34).FillWidth(50).Height(100).AtY(-290).Carrying(FadePingPongTween)),
            FXWhiteTween
        ).Named("Reward Box").Carrying(this);

        BoxButton.Sinks = false;
        // The ribbon brings its own label, so it is looked up once here. The text starts as the
        // general reward title and becomes the drawn tower's name.
        title = ribbon.Owner.GetBelow<Label>()!;
    }

    /// <summary>Covers the screen.</summary>
    public Button BoxButton { get; }

    public UiImage GoldBoxIcon { get; }

    public Label BoxAnnounce { get; }

    public TowerDeckUIdata DrawTowerUI { get; }

    public WhiteFlash FXWhiteTween { get; } = new();

    public TweenPlayer FadePingPongTween { get; } =
        new() { Fade = (1, 0.45f), Duration = 0.8f, Ease = Ease.InOutSine, Repeat = TweenRepeat.PingPong };
}
