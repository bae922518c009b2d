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

    private static readonly Dictionary<string, string> ContinentCodes = new()
    {
        ["Africa"] = "002",
        ["Asia"] = "142",
        ["Europe"] = "150",
        ["Oceania"] = "009",
        ["Americas"] = "003",
        ["South America"] = "005",
    };

    private readonly string code;
    private readonly HashSet<string> borders;
    private readonly HashSet<string> officialLanguages;
    private readonly HashSet<string> leftOut;

    private Country(string[] row, JsonNode geography, JsonNode census, JsonNode currencies)
    {
        Name = new(NameKind.Territory, row[0]);
        Capital = List(row[1]).Select(zone => new Name(NameKind.City, zone)).FirstOrDefault();
        Cities = [.. List(row[2]).Select(zone => new Name(NameKind.City, zone))];
        Language = List(row[3]).Select(language => new Name(NameKind.Language, language)).FirstOrDefault();
        leftOut = [.. List(row[4])];

        code = (string)geography["cca3"]!;
        borders = [.. geography["borders"]!.AsArray().GetValues<string>()];
        Area = (double)geography["area"]!;
        IsLandlocked = (bool)geography["landlocked"]!;
        var region = ContinentCodes[(string)geography["region"]!];
        Continent = new(NameKind.Territory, ContinentCodes.GetValueOrDefault((string)geography["subregion"]!, region));

        Population = long.Parse((string)census["_population"]!);
        officialLanguages =
        [
            .. census["languagePopulation"]!
                .AsObject()
                .Where(language => language.Value!["_officialStatus"] is not null)
                .Select(language => language.Key),
        ];
        if (Language is not null && !IsOfficial(Language))
            throw new ContentException($"trivia/countries.tsv: {Language.Key} is not official in {Name.Key}.");

        var tender = currencies
            .AsArray()
            .SelectMany(entry => entry!.AsObject())
            .Where(currency => currency.Value!["_to"] is null && currency.Value["_tender"] is null)
            .ToList();
        if (tender is [var only] && CurrencyUnits.FirstOrDefault(unit => unit.Value.Contains(only.Key)).Key is { } word)
            Currency = new(NameKind.Currency, word);
    }

    public Name Name { get; }
    public Name Continent { get; }
    public Name? Capital { get; }
    public IReadOnlyList<Name> Cities { get; }
    public Name? Language { get; }
    public Name? Currency { get; }
    public double Area { get; }
    public long Population { get; }
    public bool IsLandlocked { get; }
    public bool IsIsland => borders.Count == 0;

    /// <summary>All of them, best known first.</summary>
    public static List<Country> Load()
    {
        var geography = JsonFile
            .Read(Workspace.Package("world-countries/countries.json"))
            .AsArray()
            .ToDictionary(country => (string)country!["cca2"]!);
        var census = Supplement("territoryInfo");
        var currencies = Supplement("currencyData")["region"]!;
        return
        [
            .. Table
                .Rows("trivia/countries.tsv", columns: 5)
                .Select(row =>
                    geography.TryGetValue(row[0], out var country)
                        ? new Country(row, country!, census[row[0]]!, currencies[row[0]]!)
                        : throw new ContentException($"trivia/countries.tsv: there is no country {row[0]}.")
                ),
        ];
    }

    public bool Suits(Topic topic) => !leftOut.Contains(topic.ToString());

    public bool Borders(Country other) => borders.Contains(other.code) || other.borders.Contains(code);

    public bool IsOfficial(Name language) => officialLanguages.Contains(language.Key);

    private static string[] List(string cell) => cell == "-" ? [] : cell.Split(',');

    private static JsonNode Supplement(string name) =>
        JsonFile.Read(Workspace.Package($"cldr-core/supplemental/{name}.json"), "supplemental", name);
}
