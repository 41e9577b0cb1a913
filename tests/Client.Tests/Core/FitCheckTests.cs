namespace Timberkeep.Client.Tests;

/// <summary>The check that every picture a test takes makes of its labels, held to a label that spills and to ones that do not.</summary>
public sealed class FitCheckTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("a word wider than its line", "WWWWWWWWWWWWWWWWWWWWWWWWWWWWWW", false, false, true)]
    [InlineData("words that wrap below their line", "Maximilian Wolfgang von Wolkenstein-Trostburg", false, false, true)]
    [InlineData("a paragraph taller than its box", "Every label that shows a server's text stays inside its box, in every language the game speaks.", true, false, true)]
    [InlineData("a name cut short", "Maximilian Wolfgang von Wolkenstein-Trostburg", false, true, false)]
    [InlineData("a short word", "Play", false, false, false)]
    [InlineData("a short word at the right", "Play", false, false, false, TextAlign.Right)]

    // The layout measures its lines by their height, and accents stacked on a letter, as a hostile name may have them, stand above
    // the line: the letters are of a size to fit the box but stand out of its top.
    [InlineData("accents stacked above the line", "a\u0301\u0301\u0301\u0301", false, false, true)]

    // Spaces have no ink: the word's letters are far smaller than the box, and stand to the right of it.
    [InlineData("letters that fit their box standing beside it", "Play", false, false, true, TextAlign.Left, 200)]
    public void A_picture_fails_exactly_when_a_label_spills_out_of_its_box(
        string name, string text, bool paragraph, bool cutShort, bool spills, TextAlign align = TextAlign.Center, int spacesBefore = 0)
    {
        text = new string(' ', spacesBefore) + text;
        var label = Kit.Label(text, 28);
        label.Wrap = paragraph;
        label.CutsShort = cutShort;
        label.Align = align;
        Scenes.Active.Add(Kit.Canvas("Canvas", 0, label.Size(150, 40)).Owner);
        game.Step();

        var failure = Record.Exception(() => game.Screenshot($"fit-check-{name.Replace(' ', '-')}"));
        Assert.Equal(spills, failure != null);
        if (failure != null)
            Assert.Contains($"\"{text}\"", failure.Message);
    }

    /// <summary>A list's rows are cut by its view the way it scrolls, and brought in by scrolling; across that way nothing brings them in.</summary>
    [Theory]
    [InlineData("a name wider than its list", "Maximilian Wolfgang von Wolkenstein-Trostburg", 0, true)]
    [InlineData("a name inside its list", "Play", 0, false)]
    [InlineData("a name scrolled half out of its list", "Play", 30, false)]
    public void A_label_in_a_list_is_cut_off_only_across_the_way_that_the_list_scrolls(string name, string text, float scrolled, bool cutOff)
    {
        var label = Kit.Label(text, 28).Size(600, 40);
        var list = Kit.ScrollList(out var rows, gap: 0);
        rows.With(label);
        for (var row = 0; row < 10; row++)
            rows.With(Kit.Label("Row", 28).Size(150, 40));
        Scenes.Active.Add(Kit.Canvas("Canvas", 0, Kit.Group(list).Size(200, 200)).Owner);
        game.Step();
        list.Distance = scrolled;

        var failure = Record.Exception(game.AssertLegible);
        Assert.True(cutOff == (failure != null), $"{name}: {failure?.Message}");
        if (failure != null)
            Assert.Contains($"\"{text}\" is cut off", failure.Message);
    }

    // The smallest size a label may take is drawn 11 pixels high in the smallest window. A label that the layout scales down keeps
    // to it; one whose object is scaled behind the layout's back is drawn smaller, and the picture is refused.
    [Theory]
    [InlineData(0.9f, true, true)]
    [InlineData(0.6f, true, true)]
    [InlineData(1, false, true)]
    [InlineData(0.99f, false, false)]
    [InlineData(0.9f, false, false)]
    public void A_picture_fails_when_a_label_is_drawn_below_the_smallest_readable_size(float scale, bool byLayout, bool legible)
    {
        var card = Kit.Group(Kit.Label("Free", 19).Size(150, 40)).Size(150, 40);
        if (byLayout)
            card.Scaled(scale);
        else
            card.Rect.LocalScale = new Vector3(scale, scale, 1);
        Scenes.Active.Add(Kit.Canvas("Canvas", 0, card).Owner);
        game.Step();

        var failure = Record.Exception(() => game.Screenshot($"fit-check-scaled-{scale}-{byLayout}"));
        Assert.Equal(legible, failure == null);
        if (failure != null)
            Assert.Contains("below the smallest readable size", failure.Message);
    }
}
