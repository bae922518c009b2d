/*
 * Joins each typed row of the countries table with three data sets, for geography, census and
 * currencies, all looked up by the two-letter code in the row's first cell. Load reads the
 * sources, works out which telephone codes and domains are shared, and passes every row through
 * the private constructor, which derives all the values once. An answer that is absent or
 * ambiguous becomes null, and FactBook then asks no question from it. The rows keep their order in
 * the table, which FactBook relies on as a ranking.
 */
using System.Text.Json.Nodes;

namespace Glyphora.Content.Trivia;

/// <summary>A country of content/trivia/countries.tsv, with what the open data knows about it.</summary>
internal sealed class Country
{
    /// <summary>Our word for each currency. The full names would give the answer away: "Japanese yen".</summary>
    private static readonly Dictionary<string, string[]> CurrencyUnits = new()
    {
        ["euro"] = ["EUR"],
        ["dollar"] = ["USD", "CAD", "AUD", "NZD", "JMD"],
        ["pound"] = ["GBP"],
        ["franc"] = ["CHF"],
        ["yen"] = ["JPY"],
        ["yuan"] = ["CNY"],
        ["rupee"] = ["INR", "PKR", "NPR", "LKR"],
        ["peso"] = ["MXN", "ARS", "CLP", "COP", "PHP", "UYU"],
        ["dinar"] = ["RSD", "TND", "DZD", "IQD", "JOD"],
        ["forint"] = ["HUF"],
        ["zloty"] = ["PLN"],
        ["won"] = ["KRW"],
        ["real"] = ["BRL"],
        ["baht"] = ["THB"],
    };

    /// <summary>
    /// Keyed by the region and subregion names of the geography data; FactBook switches on the same
    /// numbers when it picks a wrong continent.
    /// </summary>
    private static readonly Dictionary<string, string> ContinentCodes = new()
    {
        ["Africa"] = "002",
        ["Asia"] = "142",
        ["Europe"] = "150",
        ["Oceania"] = "009",
        ["Americas"] = "003",
        ["South America"] = "005",
    };

    /// <summary>
    /// The three-letter code, which is how the border lists name countries; Name.Key holds the
    /// two-letter one.
    /// </summary>
    private readonly string code;
    private readonly HashSet<string> borders;
    private readonly HashSet<string> officialLanguages;
    private readonly HashSet<string> nationalLanguages;
    /// <summary>
    /// Names of topics, which must be spelled exactly as the members of Topic, since Suits compares
    /// the strings.
    /// </summary>
    private readonly HashSet<string> leftOut;

    private Country(
        string[] row,
        JsonNode geography,
        JsonNode census,
        JsonNode currencies,
        IReadOnlySet<string> sharedCodes
    )
    {
        Name = new(NameKind.Territory, row[0]);
        // A cell of "-" gives an empty list, and so null. Of several entries only the first
        // counts.
        Capital = List(row[1]).Select(zone => new Name(NameKind.City, zone)).FirstOrDefault();
        Cities = [.. List(row[2]).Select(zone => new Name(NameKind.City, zone))];
        Language = List(row[3]).Select(language => new Name(NameKind.Language, language)).FirstOrDefault();
        leftOut = [.. List(row[4])];

        code = (string)geography["cca3"]!;
        borders = [.. geography["borders"]!.AsArray().GetValues<string>()];
        Area = (double)geography["area"]!;
        IsLandlocked = (bool)geography["landlocked"]!;
        var position = geography["latlng"]!.AsArray().GetValues<double>().ToArray();
        (Latitude, Longitude) = (position[0], position[1]);
        // Set only if there is exactly one code and it is not shared: the root "+4" with the
        // single suffix "1" gives "+41", while a country with two suffixes gets null.
        if (Codes(geography).ToList() is [var dialled] && !sharedCodes.Contains(dialled))
            CallingCode = new(NameKind.Literal, dialled);
        Domain = geography["tld"]!
            .AsArray()
            .GetValues<string>()
            .Where(found => !sharedCodes.Contains(found))
            .Select(found => new Name(NameKind.Literal, found))
            .FirstOrDefault();
        // The subregion wins where it is listed, otherwise the region: Brazil becomes "005", but
        // Mexico falls back to "003". The region itself must be listed, or the lookup throws.
        var region = ContinentCodes[(string)geography["region"]!];
        Continent = new(NameKind.Territory, ContinentCodes.GetValueOrDefault((string)geography["subregion"]!, region));

        Population = long.Parse((string)census["_population"]!);
        // Any status counts here, even one that holds in a region only, so that a language with
        // some official standing is never offered as a wrong answer.
        officialLanguages =
        [
            .. census["languagePopulation"]!
                .AsObject()
                .Where(language => language.Value!["_officialStatus"] is not null)
                .Select(language => language.Key),
        ];
        nationalLanguages =
        [
            .. census["languagePopulation"]!
                .AsObject()
                .Where(language => (string?)language.Value!["_officialStatus"] is "official" or "de_facto_official")
                .Select(language => language.Key),
        ];
        // Needs both Language and officialLanguages to be set already. It catches a typed language
        // that the census does not support.
        if (Language is not null && !IsOfficial(Language))
            throw new ContentException($"trivia/countries.tsv: {Language.Key} is not official in {Name.Key}.");

        // What remains is current legal tender: "_to" marks a currency that has ended, and
        // "_tender" one that is not legal tender.
        var tender = currencies
            .AsArray()
            .SelectMany(entry => entry!.AsObject())
            .Where(currency => currency.Value!["_to"] is null && currency.Value["_tender"] is null)
            .ToList();
        if (tender is [var sole])
            CurrencyName = new(NameKind.CurrencyName, sole.Key);
        // Without a match FirstOrDefault gives a pair whose key is null, so Currency stays null
        // although CurrencyName is set. CHF gives "franc"; SEK is in no list and gives none.
        if (tender is [var only] && CurrencyUnits.FirstOrDefault(unit => unit.Value.Contains(only.Key)).Key is { } word)
            Currency = new(NameKind.Currency, word);
    }

    public Name Name { get; }
    public Name Continent { get; }
    public Name? Capital { get; }
    public IReadOnlyList<Name> Cities { get; }
    public Name? Language { get; }
    public Name? Currency { get; }

    /// <summary>The full name of its only currency, by its code.</summary>
    public Name? CurrencyName { get; }

    /// <summary>Its telephone code, where no other country or territory shares it.</summary>
    public Name? CallingCode { get; }

    /// <summary>Its internet domain, where no other country or territory shares it.</summary>
    public Name? Domain { get; }

    public double Latitude { get; }
    public double Longitude { get; }
    public double Area { get; }
    public long Population { get; }
    public bool IsLandlocked { get; }
    /// <summary>
    /// No land border at all, so Ireland is not an island here, but Australia is.
    /// </summary>
    public bool IsIsland => borders.Count == 0;

    /// <summary>All of them, best known first.</summary>
    public static List<Country> Load()
    {
        // Sharing is judged over every country of the package, not just those in our table.
        // Distinct keeps a country that lists a code twice from counting as two.
        var geography = JsonFile
            .Read(Workspace.Package("world-countries/countries.json"))
            .AsArray()
            .ToDictionary(country => (string)country!["cca2"]!);
        // A code that several places share answers no question.
        var shared = geography
            .Values.SelectMany(country =>
                Codes(country!).Concat(country!["tld"]!.AsArray().GetValues<string>()).Distinct()
            )
            .GroupBy(code => code)
            .Where(group => group.Count() > 1)
            .Select(group => group.Key)
            .ToHashSet();
        var census = Supplement("territoryInfo");
        var currencies = Supplement("currencyData")["region"]!;
        return
        [
            .. Table
                .Rows("trivia/countries.tsv", columns: 5)
                .Select(row =>
                    geography.TryGetValue(row[0], out var country)
                        ? new Country(row, country!, census[row[0]]!, currencies[row[0]]!, shared)
                        : throw new ContentException($"trivia/countries.tsv: there is no country {row[0]}.")
                ),
        ];
    }

    public bool Suits(Topic topic) => !leftOut.Contains(topic.ToString());

    /// <summary>
    /// Either side's list is enough, so the answer is the same whichever country is asked.
    /// </summary>
    public bool Borders(Country other) => borders.Contains(other.code) || other.borders.Contains(code);

    public bool IsOfficial(Name language) => officialLanguages.Contains(language.Key);

    /// <summary>Official in the whole country, not only in a region of it.</summary>
    public bool IsNational(Name language) => nationalLanguages.Contains(language.Key);

    /// <summary>The distance between the middles of two countries, in degrees of a great circle.</summary>
    public double DistanceTo(Country other)
    {
        static double Radians(double degrees) => degrees * Math.PI / 180;
        var (a, b) = (Radians(Latitude), Radians(other.Latitude));
        // The spherical law of cosines. Two points on the equator, 90 degrees of longitude apart,
        // give a cosine of 0 and so a distance of 90.
        var cosine =
            Math.Sin(a) * Math.Sin(b) + Math.Cos(a) * Math.Cos(b) * Math.Cos(Radians(Longitude - other.Longitude));
        // Rounding can carry the cosine just past 1 for points that nearly coincide; Acos would
        // then return NaN, which sorts before every real distance.
        return Math.Acos(Math.Clamp(cosine, -1, 1)) * 180 / Math.PI;
    }

    /// <summary>Its telephone codes: one, unless its numbers begin in several ways.</summary>
    private static IEnumerable<string> Codes(JsonNode country) =>
        country["idd"]!
            ["suffixes"]
            ?.AsArray()
            .GetValues<string>()
            .Select(suffix => $"{country["idd"]!["root"]}{suffix}")
        ?? [];

    /// <summary>
    /// Splitting an empty string would give one empty entry, so "-" stands for none. Entries are
    /// not trimmed: a space after a comma becomes part of the key.
    /// </summary>
    private static string[] List(string cell) => cell == "-" ? [] : cell.Split(',');

    /// <summary>
    /// The name serves twice, for the file and for the node inside it that holds the data.
    /// </summary>
    private static JsonNode Supplement(string name) =>
        JsonFile.Read(Workspace.Package($"cldr-core/supplemental/{name}.json"), "supplemental", name);
}
