/*
 * Builds the name-entry scene: the form with its two input fields, the tutorial question and the
 * dialog that offers another nickname. Build is the entry point; it creates the manager, then
 * Layout creates the controls and stores those needed later in the properties as it goes. The
 * buttons and the fields' Submitted events lead to the click handlers in the other half of the
 * class, which write errors and show or hide the dialogs through those same properties.
 */
namespace Timberkeep.Startup;

public sealed partial class CreateNameSceneManager
{
    // Generous, and still one line at the smallest size in any script: how long a name may be is the server's to say, and it says
    // so with its answer.
    private const int LongestName = 24;

    /// <summary>
    /// Switched off before a request goes out and on again when its reply arrives, so the form
    /// can't be submitted twice meanwhile.
    /// </summary>
    private readonly UiEventSystem events = new();

    /// <summary>
    /// Null until Layout has run, as are the other controls here, despite their non-nullable types.
    /// </summary>
    public UiRect CreateNameUI { get; private set; } = null!;
    public UiRect TutorialOpenUI { get; private set; } = null!;
    public TextInput InputField { get; private set; } = null!;
    public Label ErrorMessage { get; private set; } = null!;

    /// <summary>The nickname of the player who invited this one; it may stay empty.</summary>
    public TextInput InputField2 { get; private set; } = null!;
    /// <summary>
    /// Holds errors about the inviter; those about the player's own nickname go to ErrorMessage.
    /// </summary>
    public Label ErrorMessage2 { get; private set; } = null!;
    public UiRect PoupRoot { get; private set; } = null!;
    public SceneObject PopupBG { get; private set; } = null!;
    public Label SuggestNickName { get; private set; } = null!;

    public static void Build(Scene scene)
    {
        var manager = scene.Add(new CreateNameSceneManager());
        scene.Add(manager.events);
        scene.Add(manager.Layout().Owner);
        // Must come after Layout, which assigns both fields. Submitting either one does the same
        // as pressing the start button.
        manager.InputField.Submitted += _ => manager.OnClickIDCreate();
        manager.InputField2.Submitted += _ => manager.OnClickIDCreate();
    }

    /// <summary>
    /// The height is fixed, so the line takes up its room even while it has no text.
    /// </summary>
    private static Label ErrorLine() => Kit.Paragraph("", 22).Tinted(Palette.Red).FillWidth().Height(56);

    private static StackLayout Choice(Caption no, Action onNo, Caption yes, Action onYes) => Kit.Row(20,
        Kit.Button(no, ButtonStyle.Danger, onNo).Width(230),
        Kit.Button(yes, ButtonStyle.Confirm, onYes).Width(230)).Bottom();

    /// <summary>
    /// The assignments sit inside the tree, so one expression both places a control and keeps a
    /// reference to it. The tutorial question, the dim and the suggestion dialog start hidden,
    /// leaving the form alone on screen.
    /// </summary>
    private UiCanvas Layout() => Kit.Canvas("Canvas", 0,
        Kit.Image("Scenery/TitleBackdrop").Fill(),
        Kit.Solid(Palette.Night.WithAlpha(0.35f)),
        Kit.Image("Scenery/GuideWave").Size(300, 310).At(0, 272),
        Kit.Bubble(Kit.Paragraph(Text.AskName, 30).OnPaper().Fill(24)).Size(600, 130).At(0, 530).Popping(),
        CreateNameUI = Kit.Window(Text.NewKeeper, onClose: null,
            Kit.Column(6,
                Kit.Heading(Text.Nickname).FillWidth(),
                InputField = Kit.Input(Text.TypeNickname, LongestName).Named("Nickname").FillWidth(10).Height(84),
                ErrorMessage = ErrorLine(),
                Kit.Label(Text.InvitedBy, 24).Tinted(Palette.Muted),
                InputField2 = Kit.Input(Text.TypeInviter, LongestName).Named("Inviter").FillWidth(10).Height(72),
                ErrorMessage2 = ErrorLine()).FillWidth().Top(),
            Kit.Button(Text.Start, ButtonStyle.Main, OnClickIDCreate, 42).Size(340, 104).Bottom()).Size(640, 590).AtY(-190),
        TutorialOpenUI = Kit.Dialog(
            Kit.Paragraph(Text.AskTutorial, 30).Fill(10, 0, 10, 110),
            Choice(Text.No, () => OnClikcTutorial(false), Text.Yes, () => OnClikcTutorial(true))).Hidden(),
        PopupBG = Kit.Dim().Hidden(),
        PoupRoot = Kit.Dialog(
            Kit.Paragraph(Text.SuggestName, 28).FillWidth(10).Height(100).Top(),
            Kit.Paper(SuggestNickName = Kit.Label("", 40).OnPaper().AsName().Fill(16)).FillWidth(20).Height(96).Top(110),
            Choice(Text.Cancel, OnClickCloseSuggestNickName, Text.Ok, OnClickSuggestNickNameOK)).Hidden());
}
