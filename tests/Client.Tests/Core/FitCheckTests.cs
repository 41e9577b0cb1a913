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
    public void A_picture_fails_exactly_when_a_label_spills_out_of_its_box(string name, string text, bool paragraph, bool cutShort, bool spills)
    {
        var label = Kit.Label(text, 28);
        label.Wrap = paragraph;
        label.CutsShort = cutShort;
        Scenes.Active.Add(Kit.Canvas("Canvas", 0, label.Size(150, 40)).Owner);
        game.Step();

        var failure = Record.Exception(() => game.Screenshot($"fit-check-{name.Replace(' ', '-')}"));
        Assert.Equal(spills, failure != null);
        if (failure != null)
            Assert.Contains($"\"{text}\"", failure.Message);
    }

    // The smallest size a label may take is drawn 11 pixels high in the smallest window; a size below it is refused.
    [Theory]
    [InlineData(17, false)]
    [InlineData(18, false)]
    [InlineData(19, true)]
    public void A_picture_fails_when_a_label_would_be_drawn_under_11_pixels_in_the_smallest_window(float size, bool legible)
    {
        Scenes.Active.Add(Kit.Canvas("Canvas", 0, Kit.Label("Free", size).Size(150, 40)).Owner);
        game.Step();

        var failure = Record.Exception(game.AssertLegible);
        Assert.Equal(legible, failure == null);
        if (failure != null)
            Assert.Contains("pixels at the smallest window", failure.Message);
    }
}
