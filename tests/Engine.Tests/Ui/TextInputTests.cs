/*
 * Checks typing, editing keys, compositions and pasting in a text input. The constructor puts the
 * input on the same object as its label and taps it, so each test starts with the input taking
 * text. Input.Text is the committed value, while the label also shows a composition in progress.
 */
using Timberkeep.Engine.Ui;

namespace Timberkeep.Engine.Tests.Ui;

public sealed class TextInputTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly Label label;
    private readonly TextInput input;

    public TextInputTests()
    {
        label = stage.Put(new Label(), 400, 60);
        input = label.Owner.Add(new TextInput(label));
        stage.Tap();
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Editing_keys_step_over_whole_characters()
    {
        Type("ab😀c");
        // Left steps over c, and Backspace removes the emoji whole, though it is two chars.
        // Backspace at the start does nothing, and Delete then takes the a, which leaves \"bc\".
        Press(Key.Left, Key.Backspace, Key.Home, Key.Backspace, Key.Delete);
        Type("x");
        Press(Key.End, Key.Delete);

        Assert.Equal("xbc", input.Text);
    }

    [Fact]
    public void A_composition_is_shown_but_counts_only_once_committed_or_left()
    {
        Compose("하");
        // While a composition is open, Enter does not end the input.
        Press(Key.Enter);
        Assert.Equal(("", "하", true), (input.Text, label.Text, stage.IsTakingText));

        Type("한");
        Compose("글");
        // The tap lands outside the 60-unit field. Leaving commits the open composition, and the
        // text typed next is ignored.
        stage.Tap(0, 300);
        Type("!");
        Assert.Equal(("한글", "한글", false), (input.Text, label.Text, stage.IsTakingText));
    }

    [Theory]
    [InlineData(false, " a\r\nb<cdef", "ab<c")]
    [InlineData(true, "-1 ٢2x345", "1234")]
    public void Pasted_text_is_filtered_and_cut_to_length(bool digitsOnly, string pasted, string expected)
    {
        (input.DigitsOnly, input.MaxLength, stage.Clipboard) = (digitsOnly, 4, pasted);
        // The first paste already fills the four places, so the second must add nothing. With
        // digits only, the Arabic-Indic two is dropped along with signs, spaces and letters.
        Press(Key.Paste, Key.Paste);
        Assert.Equal(expected, input.Text);
    }

    [Fact]
    public void A_listener_may_rewrite_the_text_while_it_is_typed()
    {
        // The listener sets Text from within Changed. 999 becomes 50, the first Backspace leaves
        // 5, the second leaves nothing, which turns into 0, and typing 7 makes \"07\", which is
        // rewritten as 7.
        input.Changed += text => input.Text = int.TryParse(text, out var number) ? Math.Min(number, 50).ToString() : "0";
        Type("999");
        Press(Key.Backspace, Key.Backspace);
        Type("7");
        Assert.Equal("7", label.Text);
    }

    private void Type(string text) => stage.Send(new InputEvent(InputKind.Text, Text: text));

    private void Compose(string text) => stage.Send(new InputEvent(InputKind.Composition, Text: text));

    /// <summary>
    /// Each key gets a step of its own, so the keys act one after another.
    /// </summary>
    private void Press(params Key[] keys) => Array.ForEach(keys, key => stage.Send(new InputEvent(InputKind.Key, Key: key)));
}
