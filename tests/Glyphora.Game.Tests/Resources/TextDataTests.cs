/*
 * Checks the translated texts, which Source reads from one JSON file per language in the content
 * folder. English is the reference: Marks reduces a text to the parts the game depends on, and
 * each offered language must give the same marks. Other tests check that the font can draw the
 * texts, that wording and French spacing hold, and that the compiled string tables agree with the
 * JSON.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Glyphora.Levels;

namespace Glyphora.Game.Tests;

public sealed partial class TextDataTests
{
    // In these a hyphen is a separator; anywhere else it is spelling, and up to the translator.
    private static readonly TextNames[] CutAtHyphens = [TextNames.ingame136, TextNames.buttontext99];

    public static TheoryData<Language> Offered => [.. Languages.Offered];

    [Theory]
    [MemberData(nameof(Offered))]
    public void A_language_has_every_text_with_the_placeholders_tags_and_separators_of_the_English(Language language)
    {
        var english = Source(Language.EN);
        var texts = Source(language);
        // Placeholders are compared as a sorted set, so "{1} of {0}" matches "{0} of {1}"; tags
        // and bars must agree in order and number too.
        Assert.All(
            Enum.GetValues<TextNames>(),
            name =>
            {
                // GetValueOrDefault makes a missing name fail here with its message, before the
                // indexer below could throw.
                Assert.False(string.IsNullOrWhiteSpace(texts.GetValueOrDefault(name)), $"{name} has no text.");
                Assert.Equal(Marks(name, english[name]), Marks(name, texts[name]));
            }
        );
    }

    [Theory]
    [MemberData(nameof(Offered))]
    public void The_font_has_every_character_of_a_language_in_capitals_too(Language language) =>
        Installation.Run(_ =>
        {
            // ToCapitals is given no language, so the current one is set before it runs.
            LSh.SetLanguage(language);
            var written =
                string.Concat(Source(language).Values)
                + LanguageUtil.GetNativeLanguageName(language)
                + new string(CharsLookup.CharsForLanguage[language]);
            GameFont.AssertHas(written + CultureReference.ToCapitals(written));
        });

    [Fact]
    public void French_marks_and_quotes_keep_their_space_on_the_same_line()
    {
        // "Prêt ?" with a plain space is reported by its key; with a no-break space (U+00A0) it
        // passes.
        var texts = Source(Language.FR);
        // A plain space lets the line break before the mark. The font has no narrow no-break space.
        Assert.Empty(texts.Where(text => Regex.IsMatch(text.Value, "[ \u202F][:;!?»]|«[ \u202F]")).Select(t => t.Key));
    }

    /// <summary>
    /// The second argument is a regular expression that no text may match. "(?i)" ignores case, and
    /// "^Berühmte$" rejects only a text that is that word alone.
    /// </summary>
    [Theory]
    [InlineData(Language.ES, "(?i)report", "Latin America's word, where the rest is the Spanish of Spain")]
    [InlineData(Language.TR, "(?i)seviye", "a second word for the level, which is a bölüm")]
    [InlineData(Language.ID, "Genius", "English")]
    [InlineData(Language.ID, "(?i)kemajuan", "a second word for the player's progress, which is their progres")]
    [InlineData(Language.DE, "^Berühmte$", "an adjective where the other categories are nouns")]
    public void A_language_keeps_to_its_own_words(Language language, string never, string why) =>
        Assert.All(Source(language), text => Assert.False(Regex.IsMatch(text.Value, never), $"{text.Key}: {why}"));

    [Fact]
    public void The_compiled_tables_hold_what_the_content_says()
    {
        foreach (var language in Enum.GetValues<Language>())
        {
            var table = File.ReadAllBytes(Path.Combine(Repository.Resources, $"LanguageData/{language}/strings.bytes"));
            // A language that is not offered still has a table, filled with the English texts.
            // Entries are found by the number of the TextNames value, so renumbering the enum
            // requires new tables.
            foreach (var (name, text) in Source(language.IsOffered() ? language : Language.EN))
                Assert.Equal(text, FlexBuffer.ReadString(table, (int)name));
        }
    }

    /// <summary>What the game looks for in a text. A language may put its placeholders in another order.</summary>
    private static string[] Marks(TextNames name, string text) =>
        [
            .. Placeholder().Matches(text).Select(match => match.Value).Distinct().Order(StringComparer.Ordinal),
            .. TagOrBar().Matches(text).Select(match => match.Value),
            .. text.Where(character => character == '-' && CutAtHyphens.Contains(name)).Select(_ => "-"),
        ];

    private static Dictionary<TextNames, string> Source(Language language) =>
        JsonSerializer.Deserialize<Dictionary<TextNames, string>>(
            File.ReadAllText(Path.Combine(Repository.Content, $"texts/{language}.json"))
        )!;

    // A space at the end is where the game appends a number.
    [GeneratedRegex(@"\{\d+\}|[{}]|X{2,}|x{3,}| $")]
    private static partial Regex Placeholder();

    /// <summary>
    /// "&lt;b&gt;A|B&lt;/b&gt;" gives "&lt;b&gt;", "|" and "&lt;/b&gt;".
    /// </summary>
    [GeneratedRegex(@"<[^>]*>|\|")]
    private static partial Regex TagOrBar();
}
