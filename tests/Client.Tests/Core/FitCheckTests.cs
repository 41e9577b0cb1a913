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
}
