using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Glyphora.Content.Levels;

/// <summary>
/// The outside lists of words that may offend, each read as its package writes it. A list is named for a language
/// by its code; where the packages only have a kindred language's list (Russian for Ukrainian, Indonesian for Malay),
/// that one is read too. Each entry is a word, or a pattern whose <c>*</c> stands for any letters at its start or end.
/// </summary>
internal sealed partial class OutsideLists
{
    // Their own lists, read before trusting them, were translated word by word from an English list, turning
    // "cock" into the rooster and "balls" into the toy: they would refuse a farmyard, so they are left out.
    //   @2toad/profanity, curse-filter

    private static readonly Dictionary<string, string> GlinNames = new()
    {
        ["cs"] = "czech",
        ["da"] = "danish",
        ["nl"] = "dutch",
        ["en"] = "english",
        ["fi"] = "finnish",
        ["fr"] = "french",
        ["de"] = "german",
        ["hu"] = "hungarian",
        ["it"] = "italian",
        ["pl"] = "polish",
        ["pt"] = "portuguese",
        ["ru"] = "russian",
        ["es"] = "spanish",
        ["sv"] = "swedish",
        ["tr"] = "turkish",
    };

    private static readonly Dictionary<string, string> AllProfanityNames = new()
    {
        ["en"] = "english",
        ["fr"] = "french",
        ["de"] = "german",
        ["el"] = "greek",
        ["es"] = "spanish",
        ["pt"] = "brazilian",
    };

    private static readonly Dictionary<string, string> BadWordsNextNames = new()
    {
        ["de"] = "de",
        ["en"] = "en",
        ["es"] = "es",
        ["fr"] = "fr",
        ["pl"] = "pl",
        ["ru"] = "ru",
        ["uk"] = "ua",
    };

    /// <summary>Languages whose obscenities are largely the same words.</summary>
    private static readonly Dictionary<string, string[]> Kin = new()
    {
        ["uk"] = ["ru"],
        ["ms"] = ["id"],
        ["id"] = ["ms"],
    };

    private readonly List<(string Name, HashSet<string> Words, Regex? Patterns)> lists = [];

    /// <param name="code">The language's two-letter code.</param>
    /// <param name="wordData">The lists that come with the word data, one a language.</param>
    /// <param name="capitals">Turns an entry into the capitals of the language's levels, or null.</param>
    public OutsideLists(string code, Func<string, IEnumerable<string>> wordData, Func<string, string?> capitals)
    {
        foreach (var language in new[] { code }.Concat(Kin.GetValueOrDefault(code, [])))
        {
            Add($"word data {language}", wordData(language), capitals);
            Add($"naughty-words {language}", NaughtyWords(language), capitals);
            if (GlinNames.TryGetValue(language, out var glin))
                Add($"glin-profanity {language}", Glin(glin), capitals);
            if (AllProfanityNames.TryGetValue(language, out var all))
                Add($"allprofanity {language}", AllProfanity(all), capitals);
            if (BadWordsNextNames.TryGetValue(language, out var next))
                Add($"bad-words-next {language}", BadWordsNext(next), capitals);
        }
    }

    /// <summary>The names of the lists that name the word, given in capitals.</summary>
    public IEnumerable<string> Naming(string word) =>
        lists
            .Where(list => list.Words.Contains(word) || list.Patterns?.IsMatch(word) == true)
            .Select(list => list.Name);

    public bool Names(string word) => Naming(word).Any();

    /// <summary>The single words of naughty-words' list of one language, in lower case.</summary>
    public static IEnumerable<string> NaughtyWords(string code)
    {
        var file = Workspace.Package($"naughty-words/{code}.json");
        if (!File.Exists(file))
            return [];
        return JsonFile
            .Read(file)
            .AsArray()
            .Select(entry => entry!.GetValue<string>().ToLowerInvariant())
            .Where(entry => !entry.Contains(' '));
    }

    private void Add(string name, IEnumerable<string> entries, Func<string, string?> capitals)
    {
        HashSet<string> words = [];
        List<string> patterns = [];
        foreach (var entry in entries.Select(entry => entry.Trim().ToLowerInvariant()))
        {
            if (entry.Contains(' '))
                continue;
            var plain = entry.Trim('*').Replace("+", "");
            if (capitals(plain) is not { Length: > 0 } word)
                continue;
            if (entry.Contains('*') || entry.Contains('+'))
                patterns.Add(Pattern(entry, capitals));
            else
                words.Add(word);
        }
        if (words.Count > 0 || patterns.Count > 0)
            lists.Add((name, words, patterns.Count > 0 ? new Regex($"^(?:{string.Join('|', patterns)})$") : null));
    }

    // "*word*" is any word with "word" in it, "wo+rd" repeats the o at will.
    private static string Pattern(string entry, Func<string, string?> capitals)
    {
        var pattern = new StringBuilder();
        foreach (var letter in entry)
        {
            pattern.Append(
                letter switch
                {
                    '*' => ".*",
                    '+' => "+",
                    _ => Regex.Escape(capitals(letter.ToString()) ?? ""),
                }
            );
        }
        return pattern.ToString();
    }

    private static IEnumerable<string> Glin(string name)
    {
        var source = File.ReadAllText(Required("glin-profanity/dist/index.js"));
        var start = source.IndexOf($"var {name}_default = {{", StringComparison.Ordinal);
        if (start < 0)
            throw new ContentException($"glin-profanity no longer holds a {name} list.");
        var end = source.IndexOf(']', start);
        return Strings(source[start..end]);
    }

    private static IEnumerable<string> AllProfanity(string name) =>
        Strings(File.ReadAllText(Required($"allprofanity/dist/languages/{name}-words.js")));

    // The package keeps each list as JSON written in hexadecimal digits.
    private static IEnumerable<string> BadWordsNext(string name)
    {
        var source = File.ReadAllText(Required($"bad-words-next/lib/{name}.cjs"));
        var hex = Hex().Match(source);
        if (!hex.Success)
            throw new ContentException($"bad-words-next/lib/{name}.cjs no longer holds its list as expected.");
        using var json = JsonDocument.Parse(Convert.FromHexString(hex.Groups[1].Value));
        return [.. json.RootElement.GetProperty("words").EnumerateArray().Select(word => word.GetString() ?? "")];
    }

    // The string literals of a piece of JavaScript, with its escapes: \u00e9, \u{1f600}, \xe9, \n, \".
    private static IEnumerable<string> Strings(string source) =>
        Literal()
            .Matches(source)
            .Select(match =>
                Escape()
                    .Replace(
                        match.Value[1..^1],
                        escape =>
                            escape.Groups["code"].Success
                                ? char.ConvertFromUtf32(Convert.ToInt32(escape.Groups["code"].Value, 16))
                                : escape.Groups["other"].Value switch
                                {
                                    "n" => "\n",
                                    "t" => "\t",
                                    var other => other,
                                }
                    )
            );

    private static string Required(string path)
    {
        var file = Workspace.Package(path);
        return File.Exists(file)
            ? file
            : throw new ContentException($"{file} is missing: run `npm ci` in tools/Glyphora.Content.");
    }

    [GeneratedRegex(
        """
            "(?:[^"\\]|\\.)*"
            """
    )]
    private static partial Regex Literal();

    [GeneratedRegex(@"\\(?:u\{(?<code>[0-9A-Fa-f]+)\}|u(?<code>[0-9A-Fa-f]{4})|x(?<code>[0-9A-Fa-f]{2})|(?<other>.))")]
    private static partial Regex Escape();

    [GeneratedRegex(@"dd\('([0-9A-Fa-f]+)'\)")]
    private static partial Regex Hex();
}
