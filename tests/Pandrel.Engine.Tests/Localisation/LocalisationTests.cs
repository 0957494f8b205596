/*
 * Checks how a language is chosen, shown and remembered, and that the text files hold complete
 * translations.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Pandrel.Engine.Tests;

public sealed class LocalisationTests : EngineTest
{
    [Fact]
    public void AChoiceShowsAtOnceAndOutlastsARestart()
    {
        Localisation.SetLanguage("English");
        var term = Kit.Label("CANCEL", Theme.Body).Get<TapText>();
        var plain = Kit.Label("no such term", Theme.Body).Get<TapText>();

        // Both labels exist before the switch and no tick follows it, so they must change at once.
        // An unknown term shows as itself.
        Localisation.SetLanguage("日本語");
        Assert.Equal(("キャンセル", "no such term"), (term.str, plain.str));
        // The new run uses the same folder, which is where the choice can outlast the old one.
        Restart();
        Assert.Equal("ja", Localisation.LanguageCode);
    }

    [Theory]
    [InlineData("pt-BR", "pt")]
    [InlineData("zh-Hans-CN", "zh-CN")]
    [InlineData("zh-HK", "zh-TW")]
    [InlineData("de-DE", "en")]
    [InlineData("", "en")]
    public void TheSystemsCultureChoosesTheFirstLanguage(string culture, string code) =>
        Assert.Equal(code, Localisation.For(new CultureInfo(culture)).Code);

    [Fact]
    public void EveryTermIsDefinedOnceInEveryLanguageWithTheSamePlaceholders()
    {
        // The terms stay a list of pairs, so a term defined in two files is counted twice.
        var terms = Resources.FilesIn("Text", ".json")
            .Select(File.ReadAllText)
            .SelectMany(json => JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(json)!)
            .ToList();

        Assert.DoesNotContain(terms.CountBy(term => term.Key), count => count.Value > 1);
        Assert.All(terms, term => Assert.All(Localisation.Languages, language =>
        {
            Assert.NotEmpty(term.Value[language.Code]);
            Assert.Equal(Placeholders(term.Value["en"]), Placeholders(term.Value[language.Code]));
        }));

        // Sorting lets a translation put its placeholders in another order, but not drop or repeat
        // one.
        static string[] Placeholders(string text) =>
            [.. Regex.Matches(text, @"\{\d\}").Select(match => match.Value).Order()];
    }
}
