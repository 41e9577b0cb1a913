namespace Timberkeep.Core;

public static partial class Kit
{
    // The darker edge under a button's face; what is written on the face is centred above it.
    private const float Lip = 8;

    /// <summary>A button of 260 by 88. The sound manager hears presses by itself, so handlers play no click.</summary>
    public static Button Button(Caption caption, ButtonStyle style, Action? onClick, float fontSize = 34) =>
        Button(style, onClick, Label(caption, fontSize).Fill(16, 6, 16, 6));

    /// <summary>A button of 260 by 88 with anything on its face.</summary>
    public static Button Button(ButtonStyle style, Action? onClick, params ReadOnlySpan<IUiElement> children) =>
        Image(Skin("Button", style)).Named("Button").Size(260, 88).With(Group(children).Named("Face").Fill(0, 0, 0, Lip)).OnClick(onClick);

    /// <summary>A square button of 92 with an icon and, if given, a caption across its lower edge.</summary>
    public static Button IconButton(string icon, ButtonStyle style, Action? onClick, Caption caption = default)
    {
        var button = Button(style, onClick, Icon(icon).Fill(12)).Named($"Button {icon}").Size(92);
        return caption.IsEmpty ? button : button.With(Label(caption, 21).FillWidth(-14).Height(28).Bottom(-18));
    }

    /// <summary>A round button of 64 with an icon.</summary>
    public static Button RoundButton(string icon, ButtonStyle style, Action? onClick) =>
        Image(Skin("Round", style)).Named($"Button {icon}").Size(64).With(Icon(icon).Fill(12, 11, 12, 13)).OnClick(onClick);

    public static Button CloseButton(Action? onClick) =>
        Image("Ui/RoundDanger").Named("Button Close").With(Image("Ui/Close").AtY(1)).OnClick(onClick);

    /// <summary>A button with a currency's icon and a price, which is the button's <c>Label</c>, under an optional caption.</summary>
    public static Button PriceButton(string currencyIcon, string price, ButtonStyle style, Action? onClick, Caption caption = default)
    {
        var cost = Row(6, Icon(currencyIcon, caption.IsEmpty ? 44 : 36).Named("Currency"), Label(price, 32));
        return caption.IsEmpty
            ? Button(style, onClick, cost)
            : Button(style, onClick, cost.AtY(-18), Label(caption, 30).FillWidth(14).Height(36).AtY(21)).Height(104);
    }

    /// <summary>An invisible button that fills its parent.</summary>
    public static Button TapArea(Action? onClick) => Group().Named("Tap Area").OnClick(onClick);

    /// <summary>A box with a tick and, if given, a caption to its right that can be clicked too.</summary>
    public static Toggle CheckBox(Caption caption, Action<bool>? onChanged, ToggleGroup? group = null)
    {
        var box = Image("Ui/CheckBox").With(Image("Ui/CheckMark").At(4, 4).Out(out var mark));
        var row = caption.IsEmpty ? Row(0, box) : Row(12, box, Label(caption, 26)).Gathered(0);
        var toggle = row.Named("Check Box").Owner.Add(new Toggle(group) { Mark = mark.Owner });
        toggle.Changed += onChanged;
        return toggle;
    }

    /// <summary>One tab of 200 by 68, made to stand on the top edge of a well. Its <c>Mark</c> is its lit face.</summary>
    public static Toggle Tab(ToggleGroup group, Caption caption)
    {
        var tab = Image("Ui/TabOff").Named("Tab").Size(200, 68).With(
            Image("Ui/TabOn").Fill().Out(out var lit),
            Label(caption).Fill(12, 8, 12, 4));
        return tab.Owner.Add(new Toggle(group) { Mark = lit.Owner });
    }

    /// <summary>Equal tabs across the parent, 68 high, with the first selected. The callback is given the index of a new choice.</summary>
    public static SceneObject Tabs(out ToggleGroup group, Action<int>? onSelect, params ReadOnlySpan<Caption> captions)
    {
        group = new ToggleGroup();
        var bar = Group().Named("Tabs").FillWidth(14).Height(68);
        for (var i = 0; i < captions.Length; i++)
        {
            var index = i;
            var tab = Tab(group, captions[i]).Named($"Tab {i}").InStrip(i, captions.Length, 2).FillHeight().Into(bar);
            tab.IsOn = i == 0;
            tab.Changed += on =>
            {
                if (on)
                    onSelect?.Invoke(index);
            };
        }

        return bar;
    }

    /// <summary>A text field of 460 by 76.</summary>
    public static TextInput Input(Caption placeholder, int maxLength = 24, bool digitsOnly = false)
    {
        var field = Image("Ui/Field").Named("Input").Size(460, 76).With(
            Label(placeholder).OnPaper().Tinted(Palette.Brown.WithAlpha(0.5f)).Fill(20, 6, 20, 8).Out(out var hint),
            Label("", 32).OnPaper().Fill(20, 6, 20, 8).Out(out var text));
        return field.Owner.Add(new TextInput(text, hint.Owner) { MaxLength = maxLength, DigitsOnly = digitsOnly });
    }
}
