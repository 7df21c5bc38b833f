/*
 * Checks that the string files of one locale merge into a single table, that lookups fall back to
 * English, and that a faulty file is reported without harm to the others. Each test builds a
 * TestEngine over the catalogue from Strings before it calls the static Localization, whose
 * answers then come from that catalogue.
 */
namespace Dodirov.Engine.Tests;

public class LocalizationTests
{
    private static AssetCatalogue Strings() =>
        new AssetCatalogue()
            .AddText("Strings/en/menu.json", """{ "play": "Play", "level": "Level {0}" }""")
            .AddText("Strings/en/shop.json", """{ "buy": "Buy for {0:0.00}" }""")
            .AddText("Strings/ru/menu.json", """{ "play": "Играть" }""");

    [Fact]
    public void The_files_of_a_locale_make_one_table()
    {
        using var engine = new TestEngine(Strings());

        Assert.Equal("Level 7", Localization.Get("level", 7));
        Assert.Equal("Buy for 1.50", Localization.Get("buy", 1.5));
        // Without arguments the text is not formatted, so the placeholder stays in it.
        Assert.Equal("Level {0}", Localization.Get("level"));
        Assert.False(Localization.Has("sell"));
        Assert.Equal("[missing: sell]", Localization.Get("sell", 1));
    }

    [Fact]
    public void Labels_follow_the_locale_and_gaps_in_it_stay_english()
    {
        using var engine = new TestEngine(Strings());
        var label = new Text();
        engine.Add(new RectNode().With(label).With(new LocalizedText("play")));
        Assert.Equal("Play", label.Value);

        Localization.Locale = "ru";

        Assert.Equal(["en", "ru"], Localization.Locales);
        Assert.Equal("Играть", label.Value);
        // The Russian file has no "level", so the English format is used and 2 fills it.
        Assert.Equal("Level 2", Localization.Get("level", 2));
    }

    /// <summary>
    /// The cases are a key that menu.json already has, a key twice in one file, a nested value and
    /// JSON that is cut off.
    /// </summary>
    [Theory]
    [InlineData("""{ "play": "Go" }""", "repeats the text key \"play\"")]
    [InlineData("""{ "go": "Go", "go": "Go!" }""", "repeats the text key \"go\"")]
    [InlineData("""{ "go": { "short": "Go" } }""", "Strings/en/more.json is not a map")]
    [InlineData("""{ "go": """, "Strings/en/more.json is not a map")]
    public void A_faulty_file_is_an_error_and_spoils_no_other(string file, string error)
    {
        using var engine = new TestEngine(Strings().AddText("Strings/en/more.json", file));

        Assert.Equal("Play", Localization.Get("play"));
        Assert.True(Localization.Has("buy"));
        engine.ExpectError(error);
    }
}
