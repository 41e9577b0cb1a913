namespace Timberkeep.Core;

/// <summary>The guide of the tutorials and his speech bubble, 720 by 260. It is hidden until he says something.</summary>
public sealed class GuideBox : Component
{
    // The gold of emphasised words is made for dark panels; on the white bubble they are written in this.
    private const string Emphasis = "#ffe066";
    private const string EmphasisOnWhite = "#d9480f";

    private readonly UiImage bubble;

    public const float Height = 260;

    public GuideBox() => SceneObject.Ui("Guide").Size(Screen.Width, Height).Hidden().Carrying(this).With(
        bubble = Kit.Image("Ui/Bubble").Size(480, 216).At(104, 6).With(
            Kit.Image("Ui/BubbleTail").Turned(-90).At(-246, 0),
            Contents = Kit.Paragraph("", 30).OnPaper().Fill(28, 18, 28, 22)),
        Portrait = Kit.Image(Sprites[(int)GuideFace.Wave]).Size(240, 248).AtX(-246));

    public Sprite[] Sprites { get; } = [.. Enum.GetValues<GuideFace>().Select(face => Assets.Sprite($"Scenery/Guide{face}"))];

    public UiImage Portrait { get; }

    public Label Contents { get; }

    /// <summary>A hand that points down. Its position is that of its fingertip, which starts that far above its parent's middle.</summary>
    public static UiImage Finger(float y = 0)
    {
        var finger = Kit.Icon("Finger", 96).Turned(180).AtY(y);
        finger.Rect.Pivot = new Vector2(0.41f, 0.94f);
        return finger;
    }

    public void ShowFace(GuideFace face) => Portrait.Sprite = Sprites[(int)face];

    /// <summary>Shows a text, popping up first if need be. An empty text changes nothing.</summary>
    public void Say(string text)
    {
        if (text.Length == 0)
            return;

        Contents.Text = text.Replace(Emphasis, EmphasisOnWhite);
        if (Owner.Active)
            this.Tween(0.3f, Ease.OutBack).Scale(bubble.Rect, 0.9f, 1).Scale(Portrait.Rect, new Vector3(1.06f, 0.92f, 1), Vector3.One);
        else
            PopupMananger.Instance.PlayPopupOpenAnimation(Rect);
    }

    protected override void OnDisabled() => bubble.Rect.LocalScale = Portrait.Rect.LocalScale = Vector3.One;
}
