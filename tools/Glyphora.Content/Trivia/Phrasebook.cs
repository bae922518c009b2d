using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Glyphora.Levels;

namespace Glyphora.Content.Trivia;

/// <summary>
/// One language's templates and names. The names come in their dictionary form, so the templates never bend them.
/// </summary>
internal sealed class Phrasebook
{
    private readonly Language language;
    private readonly TextInfo casing;
    private readonly JsonNode templates;
    private readonly JsonNode territories;
    private readonly JsonNode languages;
    private readonly JsonNode zones;
    private readonly JsonNode currencies;
    private readonly JsonNode units;
    private readonly JsonNode months;
    private readonly JsonNode[] emoji;

    public Phrasebook(Language language)
    {
        this.language = language;
        templates = JsonFile.Read(Workspace.Content($"trivia/templates/{language}.json"));
        var locale = Required(templates["Locale"], "its locale");
        casing = CultureInfo.GetCultureInfo(locale).TextInfo;
        territories = Main("cldr-localenames-full", "territories", "localeDisplayNames")["territories"]!;
        languages = Main("cldr-localenames-full", "languages", "localeDisplayNames")["languages"]!;
        zones = Main("cldr-dates-full", "timeZoneNames", "dates")["timeZoneNames"]!["zone"]!;
        currencies = Main("cldr-numbers-full", "currencies", "numbers")["currencies"]!;
        // English spells its units the British way, as the game does: "metre", "litre".
        var unitLocale = templates["UnitLocale"]?.ToString() ?? locale;
        units = JsonFile.Read(
            Workspace.Package($"cldr-units-full/main/{unitLocale}/units.json"),
            "main",
            unitLocale,
            "units",
            "long"
        );
        // The form that stands alone: "январь", where a date says "января".
        months = Main("cldr-dates-full", "ca-gregorian", "dates")["calendars"]!["gregorian"]!["months"]![
            "stand-alone"
        ]!["wide"]!;
        // A regional file lists only what differs from its language's.
        emoji = [Annotations(locale), Annotations(locale.Split('-')[0])];

        JsonNode Main(string package, string file, string section) =>
            JsonFile.Read(Workspace.Package($"{package}/main/{locale}/{file}.json"), "main", locale, section);
    }

    public string Question(Fact fact) =>
        Required(JsonFile.Find(templates, "Questions", fact.Topic.ToString()), $"the {fact.Topic} template")
            .Replace("{0}", fact.Subject is null ? "" : Word(fact.Subject));

    /// <summary>The name with a capital first letter. A template file's "Names" win over the open data.</summary>
    public string Word(Name name)
    {
        var word = Required(JsonFile.Find(templates, "Names", name.Key) ?? Lookup(name), $"a name for {name.Key}");
        return casing.ToUpper(word[0]) + word[1..];
    }

    /// <summary>
    /// Whether the subject, as this language writes it, spells the answer. A code, a domain or a language's own name
    /// does when a word of the answer begins with its first letter and its second one follows, as ".jp" spells "Japan"
    /// and "KRW" "South Korean won"; a name does when a word of the answer begins with its first four letters, as
    /// "Tunisie" does "Tunis". Either does when it holds a word of the answer.
    /// </summary>
    public bool Spells(Name subject, Name answer)
    {
        var clue = Letters(subject).Replace(" ", "");
        var words = Letters(answer).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (clue.Length < 2)
            return false;
        var beginning = subject.Kind == NameKind.Literal ? clue[..1] : clue[..Math.Min(4, clue.Length)];
        // "Kiswahili" holds "Swahili".
        if (words.Any(word => word.Length >= 4 && clue.Contains(word, StringComparison.Ordinal)))
            return true;
        return words
            .Select((_, i) => string.Concat(words[i..]))
            .Any(rest =>
                rest.StartsWith(beginning, StringComparison.Ordinal)
                && (subject.Kind != NameKind.Literal || rest.IndexOf(clue[1], 1) > 0)
            );
    }

    /// <summary>The name's letters and spaces, without accents, in lower case.</summary>
    private string Letters(Name name) =>
        new([
            .. ((JsonFile.Find(templates, "Names", name.Key) ?? Lookup(name))?.ToString() ?? "")
                .Normalize(NormalizationForm.FormD)
                .ToLowerInvariant()
                .Where(character => char.IsLetter(character) || character == ' '),
        ]);

    private static JsonNode Annotations(string locale) =>
        JsonFile.Read(
            Workspace.Package($"cldr-annotations-full/annotations/{locale}/annotations.json"),
            "annotations",
            "annotations"
        );

    private JsonNode? Lookup(Name name) =>
        name.Kind switch
        {
            NameKind.Territory => territories[name.Key],
            NameKind.Language => languages[name.Key],
            NameKind.Currency => JsonFile.Find(templates, "Currencies", name.Key),
            NameKind.CurrencyName => currencies[name.Key]?["displayName"],
            NameKind.Month => months[name.Key],
            NameKind.Literal => name.Key,
            // The unit's name as it is said of one: "kilometre", where the heading says "kilometres".
            NameKind.Unit => (units[name.Key]?["unitPattern-count-one"] ?? units[name.Key]?["unitPattern-count-other"])
                ?.ToString()
                .Replace("{0}", "")
                .Trim(),
            NameKind.Animal or NameKind.Food or NameKind.Instrument => emoji
                .Select(names => names[name.Key]?["tts"]?[0])
                .FirstOrDefault(word => word is not null),
            // A city is listed only where the language spells it otherwise than its time zone does.
            _ => JsonFile.Find(zones, [.. name.Key.Split('/'), "exemplarCity"])
                ?? name.Key.Split('/')[^1].Replace('_', ' '),
        };

    private string Required(JsonNode? text, string what) =>
        text?.ToString() is { Length: > 0 } found
            ? found
            : throw new ContentException($"The {language} trivia lack {what}.");
}
