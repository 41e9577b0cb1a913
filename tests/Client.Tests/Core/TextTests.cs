/*
 * Checks how texts reach labels: by language from the tables, at the moment a canvas is shown, and
 * in the font and material that suit the language. Text and Font hold state outside the labels, so
 * tests set the locale or language before they load or show anything.
 */
using Timberkeep.Engine.Typography;

namespace Timberkeep.Client.Tests;

public sealed class TextTests : IDisposable
{
    private const int UnknownId = 1;

    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Language 14 has no text of its own and falls back to English.
    /// </summary>
    [Theory]
    [InlineData(Language.Korean, "3티어")]
    [InlineData(Language.Japanese, "ティア3")]
    [InlineData(Language.Chinese, "3阶")]
    [InlineData(Language.ChineseTraditional, "3阶")]
    [InlineData((Language)14, "Tier 3")]
    public void Texts_come_in_the_chosen_language_or_else_in_English(Language language, string expected)
    {
        game.LoadTables();
        game.Speak(language);

        Assert.Equal((expected, ""), (Text.Format(Text.TierNumber, 3), Text.Get(UnknownId)));
    }

    [Fact]
    public void A_label_built_before_the_tables_is_filled_when_shown_and_an_unknown_id_is_reported()
    {
        // Both labels are made while no table is loaded, so their texts can only be filled in when
        // the canvas joins the scene.
        var canvas = Kit.Canvas("Screen", 0, Kit.Label(Text.Cancel).Out(out var known), Kit.Label(UnknownId)).Owner;
        game.LoadTables();

        Scenes.Active.Add(canvas);

        Assert.Equal("Cancel", known.Text);
        // The report names the canvas, not the label that holds the ID.
        Assert.Equal(["String is null Or Empty! string ID is === 1\n Object Name ==== Screen"], game.Log.Errors);
    }

    [Fact]
    public void A_kit_label_keeps_what_code_has_written()
    {
        game.LoadTables();
        Scenes.Active.Add(Kit.Canvas("Screen", 0, Kit.Label(Text.Receive).Out(out var label)).Owner);

        label.Text = "Received";
        // A few frames give a late refill from the table the chance to overwrite the written text.
        game.Step(3);

        Assert.Equal("Received", label.Text);
    }

    [Theory]
    [InlineData("ja", "Japanese", "Japanese - Outlined")]
    [InlineData("zh-TW", "Chinese", "Chinese - Outlined")]
    [InlineData("en", null, "Outlined")]
    public void A_loaded_scene_takes_the_font_of_the_language_even_where_it_is_hidden(string locale, string? font, string material)
    {
        game.Locale = locale;
        Label label = Kit.Label("直").Hidden(), plain = Kit.Label("直").OnPaper();
        Scenes.Register("First", scene =>
        {
            scene.Add(new FontManager());
            scene.Add(Kit.Canvas("Screen", 0, label, plain).Owner);
        });

        game.Load("First");

        Assert.Equal((font, material, TextMaterial.Plain), (label.Font?.Name, label.Material.Name, plain.Material));
        // A label without a font of its own uses the default, which is the Korean one for English
        // too.
        Assert.Equal(font ?? "Korean", Font.Default.Name);
    }
}
