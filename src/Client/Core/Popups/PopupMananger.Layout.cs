/*
 * Builds the layer that the rest of the class drives: the dimmer, the parent of message popups,
 * the loading icon, the toast and a line of diagnostics. _OnAwake calls BuildLayout, and until
 * then the fields set here are null despite their types. TweenPopupOpen hands its text to
 * SetToastText before ToggleToast plays the toast's three tweens together.
 */
using Timberkeep.Engine.Animation;

namespace Timberkeep.Core;

public sealed partial class PopupMananger
{
    /// <summary>In front of every screen, fade and loading picture: an error has to be seen wherever it strikes.</summary>
    public const int CanvasOrder = 1000;

    private const float ToastPadding = 24;
    private const float ToastFadeSeconds = 0.2f;
    private const float ToastSide = 32;
    private const float ToastSignRoom = 64;

    // A refusal's plate is reddened, and its sign is the warning red.
    private static readonly Color RefusalPlate = Color.Hex(0xffd6cc);

    private SceneObject popupLayer = null!;
    private TweenPlayer LoadingTween = null!;
    private TweenPlayer OpenTween = null!;
    private TweenPlayer FadeTween1 = null!;
    private TweenPlayer FadeTween2 = null!;
    private Label Contents = null!;
    private UiImage ToastPlate = null!;
    private UiImage ToastSign = null!;
    private Label DebugText = null!;

    public SceneObject PopupBG { get; private set; } = null!;

    public SceneObject LoadingObject { get; private set; } = null!;

    private static TweenPlayer FadeOf(SceneObject target) =>
        new() { Target = target, Fade = (0, 1), Duration = ToastFadeSeconds, RealTime = true };

    private void BuildLayout()
    {
        // The children run from back to front, so popups lie over the dimmer, and the toast over
        // the popups.
        var canvas = Kit.Canvas("Canvas Popups", CanvasOrder,
            PopupBG = Kit.Dim().Hidden(),
            popupLayer = Kit.Group().Named("Popups"),
            LoadingObject = Kit.Icon("Refresh", 96).Named("Loading").Hidden().Owner,
            BuildToast(),
            DebugText = Kit.Paragraph("", 20).Aligned(TextAlign.Left).FillWidth(16).Top().AsTyped());
        LoadingTween = LoadingObject.Add(new TweenPlayer
        {
            Turn = (0, -360),
            Duration = 1,
            Ease = Ease.Linear,
            Repeat = TweenRepeat.Loop,
            RealTime = true,
        });
        canvas.Owner.SetParent(Owner);
    }

    private SceneObject BuildToast()
    {
        var toast = Kit.Group(
            ToastPlate = Kit.Paper(ToastSign = Kit.Icon("Alert", 48).Tinted(Palette.Red).Left(ToastSide - 8).Hidden()),
            Contents = Kit.Paragraph("", 30).OnPaper().Fill(ToastSide, ToastPadding, ToastSide, ToastPadding + 4))
            .Named("Toast").Size(640, 100).AtY(180).Hidden();
        var plate = ToastPlate;
        // The tween sits on Owner because closing it hides the toast's own object.
        OpenTween = Owner.Add(new TweenPlayer
        {
            Target = toast,
            Scale = (new Vector3(0.85f), Vector3.One),
            Duration = ToastFadeSeconds,
            Ease = Ease.OutBack,
            HideWhenClosed = true,
            RealTime = true,
        });
        FadeTween1 = Owner.Add(FadeOf(plate.Owner));
        FadeTween2 = Owner.Add(FadeOf(Contents.Owner));
        return toast;
    }

    private void SetToastText(string text, bool refused)
    {
        ToastSign.Owner.Active = refused;
        ToastPlate.Color = refused ? RefusalPlate : Color.White;
        // Set before the height is measured, since the width decides where the text wraps. A
        // refusal's left inset is 32 + 64 = 96, which clears the sign.
        Contents.FillWidth(refused ? ToastSide + ToastSignRoom : ToastSide, ToastSide);
        Contents.Text = text;
        // The label stretches with the toast, so the difference carries over whole, and a shorter
        // text shrinks the toast again. At a height of 100, the insets of 24 and 28 leave the
        // label 48; a text that needs 84 adds 36 and makes the toast 136.
        OpenTween.Target.Rect.Height += Contents.NaturalHeight() - Contents.Rect.Height;
    }
}
