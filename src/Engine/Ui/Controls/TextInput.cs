/*
 * Edits a line of text held in a label, with committed text, caret and the input method's
 * composition kept apart until Show joins them for display. While focused, OnFrame passes the
 * frame's typing to Apply, and whatever alters the text ends in Replace, which updates the label
 * and raises Changed. Focus and Unfocus bracket the host's text input, and focus lasts only while
 * the event system still has this object selected. The nested Caret draws from the same state.
 */
using System.Globalization;
using System.Text;

namespace Timberkeep.Engine.Ui;

/// <summary>One line of editable text. It takes the keyboard from a click on it until Enter or a press elsewhere.</summary>
public sealed class TextInput : Control
{
    private readonly Label label;
    private readonly SceneObject? placeholder;
    private string text = "";
    /// <summary>
    /// Shown at the caret but not part of the text, so Text and Changed leave it out until Insert
    /// commits it.
    /// </summary>
    private string composition = "";
    /// <summary>
    /// A UTF-16 index into the text, from 0 to its length; the composition is not counted.
    /// </summary>
    private int caret;
    private double lastEdit;

    /// <param name="label">Shows the text.</param>
    /// <param name="placeholder">Shown while there is none.</param>
    public TextInput(Label label, SceneObject? placeholder = null)
    {
        (this.label, this.placeholder) = (label, placeholder);
        label.Verbatim = true;
        label.Owner.Add(new Caret(this));
        Sinks = false;
    }

    /// <summary>Raised whenever the text has changed, by typing or by code.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised on Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>Raised when the input gives up the keyboard, for whatever reason.</summary>
    public event Action<string>? EditingEnded;

    /// <summary>How many characters can be typed.</summary>
    public int MaxLength { get; set; } = 24;

    public bool DigitsOnly { get; set; }

    public bool HasFocus { get; private set; }

    public string Text
    {
        get => text;
        // Setting the same text leaves the caret where it is; other text puts it at the end.
        set => Replace(value, value == text ? caret : value.Length);
    }

    public void Focus()
    {
        // Selected even when already focused, since OnFrame gives up focus once something else is
        // selected.
        UiEventSystem.Current?.Selected = Owner;
        lastEdit = Clock.RealNow;
        if (HasFocus)
            return;

        (HasFocus, caret) = (true, text.Length);
        GameLoop.Current.Host.BeginTextInput(Rect.ScreenBounds);
    }

    public void Unfocus()
    {
        if (!HasFocus)
            return;

        // Cleared before the events below, so a handler that calls Unfocus again returns at once.
        HasFocus = false;
        GameLoop.Current.Host.EndTextInput();

        // The player sees the syllable being composed as typed already, so it is kept.
        Insert(composition);
        EditingEnded?.Invoke(text);
    }

    protected override void OnClicked(PointerEvent pointer)
    {
        Focus();
        var x = label.Transform.ToLocal(new(pointer.Position, 0)).X - label.TextBounds.Left;
        // Stops lie between whole text elements: "e", a combining accent and "x" give 0, 2 and 3,
        // never 1.
        int[] stops = [.. StringInfo.ParseCombiningCharacters(text), text.Length];
        // During composition the label holds more than the text, so its offsets would not match
        // these stops.
        if (composition.Length == 0)
            caret = stops.MinBy(stop => MathF.Abs(label.Layout.OffsetOf(stop) - x));
    }

    protected override void OnFrame()
    {
        if (HasFocus && (!Interactable || UiEventSystem.Current?.Selected != Owner))
            Unfocus();
        // Focus is checked before each event because Enter ends it midway; what follows in that
        // frame is not applied.
        for (var i = 0; HasFocus && i < Input.Typing.Count; i++)
            Apply(Input.Typing[i]);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Unfocus();
    }

    private void Apply(InputEvent typed)
    {
        lastEdit = Clock.RealNow;
        if (typed.Kind == InputKind.Text)
        {
            Insert(typed.Text);
        }
        else if (typed.Kind == InputKind.Composition)
        {
            composition = typed.Text;
            Show();
        }
        else if (composition.Length == 0)
        {
            // While an input method composes, the editing keys are its own.
            Apply(typed.Key);
        }
    }

    private void Apply(Key key)
    {
        // With the caret at 0 this yields 0, so Backspace there changes nothing; at the end, the
        // next element's length is 0 and Delete does likewise.
        var before = StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < caret);
        var after = caret + StringInfo.GetNextTextElementLength(text, caret);
        switch (key)
        {
            case Key.Backspace: Replace(text[..before] + text[caret..], before); break;
            case Key.Delete: Replace(text[..caret] + text[after..], caret); break;
            case Key.Left: caret = before; break;
            case Key.Right: caret = after; break;
            case Key.Home: caret = 0; break;
            case Key.End: caret = text.Length; break;
            case Key.Paste: Insert(GameLoop.Current.Host.Clipboard.Trim()); break;
            case Key.Enter:
                // Unfocusing first raises EditingEnded before Submitted, and lets a Submitted
                // handler take focus again.
                Unfocus();
                Submitted?.Invoke(text);
                break;
        }
    }

    private void Insert(string typed)
    {
        // Emptied before Replace redraws the label, or the composed text would appear twice.
        composition = "";
        // Counted in runes, so a surrogate pair takes one place. With 22 of 24 used, pasting five
        // acceptable runes keeps the first two; rejected ones use no room.
        var room = MaxLength - text.EnumerateRunes().Count();
        var accepted = string.Concat(typed.EnumerateRunes().Where(Accepts).Take(room));
        Replace(text.Insert(caret, accepted), caret + accepted.Length);
    }

    private bool Accepts(Rune rune) => DigitsOnly ? rune.Value is >= '0' and <= '9' : !Rune.IsControl(rune);

    private void Replace(string newText, int newCaret)
    {
        var changed = newText != text;
        (text, caret) = (newText, newCaret);
        // Needed even when the text is unchanged, as the composition may just have been emptied.
        Show();
        if (changed)
            Changed?.Invoke(text);
    }

    private void Show()
    {
        label.Text = text.Insert(caret, composition);
        placeholder?.Active = label.Text.Length == 0;
    }

    /// <summary>Draws the blinking caret, and a line under what is still being composed.</summary>
    private sealed class Caret(TextInput input) : Drawable
    {
        private const float Thickness = 2.5f;

        protected internal override void Draw(Painter painter)
        {
            if (!input.HasFocus)
                return;

            var (bounds, layout) = (input.label.TextBounds, input.label.Layout);
            var start = bounds.Left + layout.OffsetOf(input.caret);
            var end = bounds.Left + layout.OffsetOf(input.caret + input.composition.Length);
            var bottom = bounds.Center.Y - layout.FittedSize / 2;
            painter.Fill(new Rect(start, bottom - Thickness, end - start, Thickness), input.label.Color);
            // Lit while the remainder is below 0.6, counted from the last edit: 2.3 after it
            // shows, 2.7 does not.
            if ((Clock.RealNow - input.lastEdit) % 1 < 0.6)
                painter.Fill(new Rect(end, bottom, Thickness, layout.FittedSize), input.label.Color);
        }
    }
}
