namespace Timberkeep.Core;

public sealed partial class Popup
{
    private const float TallestMessage = 720;

    internal static List<Template<Popup>> Templates() =>
    [
        new(nameof(PopupObject.OneButton), () => new Popup().BuildOneButton()),
        new(nameof(PopupObject.TwoButton), () => new Popup().BuildTwoButton()),
        new(nameof(PopupObject.OneButtonSmall), () => new Popup().BuildSmall()),
    ];

    // A popup may have to report that the string table itself is missing.
    private static string TextOr(int id, string fallback) => Text.Get(id) is { Length: > 0 } text ? text : fallback;

    private Popup BuildOneButton() => Occupy(
        Kit.Window(TextOr(Text.Notice, "Notice"), onClose: null, Sheet(30), OkButton().Bottom()).Size(620, 420));

    private Popup BuildTwoButton() => Occupy(
        Kit.Window(TextOr(Text.Confirm, "Confirm"), onClose: null,
            Sheet(30),
            Kit.Row(24,
                Kit.Button(TextOr(Text.No, "No"), ButtonStyle.Danger, OnClickNO).Named("Button No").Width(240),
                Kit.Button(TextOr(Text.Yes, "Yes"), ButtonStyle.Confirm, OnClickYES).Named("Button Yes").Width(240)).Bottom())
        .Size(620, 420));

    private Popup BuildSmall() => Occupy(Kit.Dialog(Sheet(28), OkButton().Width(220).Bottom()).Size(520, 320));

    private Button OkButton() => Kit.Button(TextOr(Text.Ok, "OK"), ButtonStyle.Confirm, OnClickOK).Named("Button OK");

    private UiImage Sheet(float fontSize) => Kit.Paper(Content = Kit.Paragraph("", fontSize).OnPaper().Fill(24)).Fill(0, 0, 0, 108);

    private Popup Occupy(UiRect window)
    {
        // Whether a message is animated is up to whoever opens it.
        window.Owner.Get<PopIn>()?.Remove();
        return window.Owner.Add(this);
    }

    /// <summary>Sets the text and makes the popup taller if that is needed to hold it.</summary>
    private void ShowMessage(string message)
    {
        if (Content == null)
            return;
        Content.Text = message;
        Rect.Height += Math.Clamp(Content.NaturalHeight() - Content.Rect.Height, 0, MathF.Max(TallestMessage - Content.Rect.Height, 0));
    }
}
