namespace Glyphora.Content.Trivia;

/// <summary>
/// Chooses the questions, which are the same in every language: topics mixed, well-known subjects first. Within a
/// topic no right answer and no subject comes twice. A wrong answer is always of the same kind as the right one, and as
/// near to it as the data allow: a neighbour, a currency of the same continent, a unit of the same quantity, an animal
/// of the same size and habitat, and none more than three times in a topic. No subject gives an answer away in any
/// language (<paramref name="spells"/>).
/// </summary>
/// <param name="asked">The last set's questions, by their identity, with their wrong answers.</param>
internal sealed class FactBook(Func<Name, Name, bool> spells, IReadOnlyDictionary<string, string> asked)
{
    private sealed record Animal(Name Name, double Kilograms, string Class, string Habitat, bool HasTypicalWeight)
    {
        public bool LaysEggs => Class is "bird" or "reptile" or "insect";
    }

    private sealed record Unit(Name Name, string Quantity, double Size);

    // Sources disagree on sizes, and an animal's weight varies far more: compare only what is clearly apart.
    private static readonly (double Least, double Most) CountryRatio = (1.8, 6);
    private static readonly (double Least, double Most) AnimalRatio = (3.5, 15);
    private static readonly (double Least, double Most) UnitRatio = (1.5, 1e4);

    private const int MostOffered = 3;

    private static readonly int[] ThirtyDayMonths = [4, 6, 9, 11];
    private static readonly int[] ThirtyOneDayMonths = [1, 3, 5, 7, 8, 10, 12];

    private readonly Random random = new(1);
    private readonly HashSet<(Topic, Name?, Name, Name)> offered = [];
    private Func<Fact, bool> admit = _ => true;
    private readonly Dictionary<(Topic, Name), int> timesOffered = [];
    private readonly HashSet<(Topic, Name)> answered = [];
    private readonly HashSet<(Topic, Name)> subjects = [];
    private readonly List<Country> countries = Country.Load();
    private readonly HashSet<(string, string)> disputed =
    [
        .. Table
            .Rows("trivia/disputed-borders.tsv", columns: 3)
            .SelectMany(row => new[] { (row[0], row[1]), (row[1], row[0]) }),
    ];
    private readonly List<Animal> animals =
    [
        .. Table
            .Rows("trivia/animals.tsv", columns: 5)
            .Select(row => new Animal(
                new(NameKind.Animal, row[0]),
                Table.Number<double>(row[1], "trivia/animals.tsv"),
                row[2],
                row[3],
                row[4] == "typical"
            )),
    ];
    private readonly List<(Name Name, string Group)> things =
    [
        .. Table
            .Rows("trivia/things.tsv", columns: 2)
            .Select(row => (new Name(IsFood(row[1]) ? NameKind.Food : NameKind.Instrument, row[0]), row[1])),
    ];
    private readonly List<Unit> units =
    [
        .. Table
            .Rows("trivia/units.tsv", columns: 3)
            .Select(row => new Unit(
                new(NameKind.Unit, row[0]),
                row[1],
                Table.Number<double>(row[2], "trivia/units.tsv")
            )),
    ];

    public List<Fact> Choose()
    {
        (int Count, IEnumerable<Fact?> Facts)[] topics =
        [
            (32, Capitals().Where((_, i) => i % 2 == 0).Select(Capital)),
            (32, Capitals().Where((_, i) => i % 2 == 1).Select(c => Where(Topic.CountryOfCapital, c, c.Capital!))),
            (20, Cities().Select(city => Where(Topic.CountryOfCity, city.Country, city.Name))),
            (5, For(Topic.Continent).Select(Continent)),
            (34, For(Topic.Neighbour).Select(Neighbour)),
            (34, For(Topic.Larger).Select(c => Compare(Topic.Larger, c, other => other.Area))),
            (34, For(Topic.MorePeople).Select(c => Compare(Topic.MorePeople, c, other => other.Population))),
            (23, For(Topic.Landlocked).Select(c => OddOneOut(Topic.Landlocked, c, other => other.IsLandlocked))),
            (13, For(Topic.Island).Select(c => OddOneOut(Topic.Island, c, other => other.IsIsland))),
            (15, For(Topic.Southern).Select(Southern)),
            (34, For(Topic.CallingCode).Select(c => Where(Topic.CallingCode, c, c.CallingCode))),
            (4, For(Topic.InternetDomain).Select(c => Where(Topic.InternetDomain, c, c.Domain))),
            (12, For(Topic.Currency).Select(Currency)),
            (3, Currencies().Select(CurrencyCode)),
            (10, Speakers().Select(Language)),
            (7, Speakers().Select(CountryOfLanguage)),
            (6, OwnNames()),
            (4, Months(Topic.ThirtyDays, ThirtyDayMonths, ThirtyOneDayMonths)),
            (7, Months(Topic.ThirtyOneDays, ThirtyOneDayMonths, ThirtyDayMonths)),
            (8, Larger(Topic.LongerUnit, "length")),
            (7, Larger(Topic.HeavierUnit, "mass")),
            (7, Larger(Topic.LargerVolume, "volume")),
            (6, Larger(Topic.LargerArea, "area")),
            (26, Weighable().Select(Heavier)),
            (18, Kin(Topic.Mammal, animal => animal.Class == "mammal", sameHabitat: true)),
            (17, Kin(Topic.LaysEggs, animal => animal.LaysEggs, sameHabitat: true, animal => animal.Class == "mammal")),
            (
                12,
                Kin(Topic.Bird, animal => animal.Class == "bird", sameHabitat: false, animal => animal.Habitat == "air")
            ),
            (7, Kin(Topic.Insect, animal => animal.Class == "insect", sameHabitat: false, IsOtherSmallAnimal)),
            (4, Kin(Topic.Reptile, animal => animal.Class == "reptile", sameHabitat: true)),
            (12, Sorts(Topic.Fruit, "fruit")),
            (3, Sorts(Topic.StringInstrument, "strings")),
            (3, Sorts(Topic.WindInstrument, "wind")),
        ];

        // Each topic is spread evenly over the whole set, so the order within it, easy to hard, holds for all.
        var placed = new List<(double Position, Fact Fact)>();
        foreach (var (count, source) in topics)
        {
            // What the last set asked first, so that it stays on its level; then new questions.
            admit = fact => asked.ContainsKey(LaidOut.Identity(fact));
            var facts = source.OfType<Fact>().Take(count).ToList();
            admit = _ => true;
            facts.AddRange(source.OfType<Fact>().Take(count - facts.Count));
            if (facts.Count < count)
                throw new ContentException(
                    $"The tables give {facts.Count} of {count} {facts.FirstOrDefault()?.Topic} questions."
                );
            placed.AddRange(facts.Select((fact, i) => ((double)i / count, fact)));
        }
        return [.. placed.OrderBy(entry => entry.Position).Select(entry => entry.Fact)];
    }

    /// <summary>Whether two questions should not stand side by side: of one topic, or about the same thing.</summary>
    public static bool Echoes(Fact one, Fact other) =>
        one.Topic == other.Topic || Names(one).Intersect(Names(other)).Any();

    private static Name[] Names(Fact fact) => [fact.Subject ?? fact.Wrong, fact.Correct];

    private IEnumerable<Country> For(Topic topic) => countries.Where(country => country.Suits(topic));

    private IEnumerable<Animal> Weighable() => animals.Where(animal => animal.HasTypicalWeight);

    private IEnumerable<Country> Capitals() => countries.Where(country => country.Capital is not null);

    private IEnumerable<Country> Speakers() => countries.Where(country => country.Language is not null);

    /// <summary>A country's second and third cities are harder than its first, and come later.</summary>
    private IEnumerable<(Country Country, Name Name)> Cities() =>
        countries
            .SelectMany((country, rank) => country.Cities.Select((name, i) => (country, name, rank: rank + 20 * i)))
            .OrderBy(city => city.rank)
            .Select(city => (city.country, city.name));

    /// <summary>
    /// Each currency of one country once. The euro's code says too much, and the codes of the other currencies that
    /// several countries share begin with X; their names tell them apart by the bank that issues them.
    /// </summary>
    private IEnumerable<Country> Currencies() =>
        For(Topic.CurrencyCode)
            .Where(country => country.CurrencyName?.Key is { } code && code != "EUR" && !code.StartsWith('X'))
            .DistinctBy(country => country.CurrencyName);

    /// <summary>
    /// The others, those of the same continent first, and in each case the nearest first. A country whose continent is
    /// open to argument, such as Russia, has its nearest first whatever their continent.
    /// </summary>
    private IEnumerable<Country> Near(Topic topic, Country country) =>
        For(topic)
            .Where(other => other != country)
            .OrderBy(other => country.Suits(Topic.Continent) && other.Continent != country.Continent)
            .ThenBy(country.DistanceTo);

    /// <summary>The same continent, where North and South America count as one.</summary>
    private static bool SameRegion(Country one, Country other) =>
        one.Continent == other.Continent || new[] { one, other }.All(c => c.Continent.Key is "003" or "005");

    private Fact? Capital(Country country) =>
        Ask(Topic.Capital, country.Name, country.Capital, Near(Topic.Capital, country).Select(other => other.Capital));

    /// <summary>Which country a city, a code or a domain belongs to.</summary>
    private Fact? Where(Topic topic, Country country, Name? clue) =>
        clue is null ? null : Ask(topic, clue, country.Name, Near(topic, country).Select(other => other.Name));

    private Fact? Continent(Country country)
    {
        // Some schools count Europe with Asia as one continent: never set those against each other, nor ask what no one
        // could mistake. A country of North or South America is in it on every count, and the other America is nearest.
        string? wrong = country.Continent.Key switch
        {
            "150" when country.Latitude < 46 => "002",
            "142" => country.Longitude > 90 ? "009" : "002",
            "002" => country.Latitude > 15 || country.Longitude > 35 ? "142" : "005",
            "003" => "005",
            "005" => "003",
            "009" => "142",
            _ => null,
        };
        return wrong is null
            ? null
            : Ask(Topic.Continent, country.Name, country.Continent, [new(NameKind.Territory, wrong)]);
    }

    private Fact? Southern(Country country) =>
        // The middle of a country well south of the equator, against one well north of it, so that no land crosses.
        country.Latitude <= -15
            ? Ask(
                Topic.Southern,
                null,
                country.Name,
                For(Topic.Southern)
                    .Where(other => other.Latitude >= 15)
                    .OrderBy(country.DistanceTo)
                    .Select(other => other.Name)
            )
            : null;

    private Fact? Currency(Country country)
    {
        // Dollars pass from hand to hand almost anywhere, and "real" sounds like the rial of several countries. A
        // currency of another continent would give the answer away.
        var wrong = Near(Topic.Currency, country).Where(other => SameRegion(country, other)).Select(o => o.Currency);
        return Ask(
            Topic.Currency,
            country.Name,
            country.Currency,
            wrong.Where(unit => unit?.Key is not ("dollar" or "real"))
        );
    }

    private Fact? CurrencyCode(Country country) =>
        Ask(
            Topic.CurrencyCode,
            new(NameKind.Literal, country.CurrencyName!.Key),
            country.CurrencyName,
            Near(Topic.CurrencyCode, country).Select(other => other.CurrencyName)
        );

    private Fact? Language(Country country) =>
        Ask(
            Topic.Language,
            country.Name,
            country.Language,
            Near(Topic.Language, country)
                .Select(other => other.Language)
                .Where(language => language is not null && !country.IsOfficial(language))
        );

    /// <summary>A language by a country other than the first that speaks it, which its own question asks about.</summary>
    private Fact? CountryOfLanguage(Country country) =>
        country.IsNational(country.Language!)
        && Speakers().First(other => other.Language == country.Language) != country
            ? Ask(
                Topic.CountryOfLanguage,
                country.Language,
                country.Name,
                Near(Topic.CountryOfLanguage, country)
                    .Where(other => !other.IsOfficial(country.Language!))
                    .Select(other => other.Name)
            )
            : null;

    /// <summary>A language by the name it gives itself, against one that a player could take it for.</summary>
    private IEnumerable<Fact?> OwnNames() =>
        Table
            .Rows("trivia/languages.tsv", columns: 2)
            .Select(row =>
                Ask(
                    Topic.OwnName,
                    new(NameKind.Literal, Autonym(row[0])),
                    new(NameKind.Language, row[0]),
                    [new(NameKind.Language, row[1])]
                )
            );

    private static string Autonym(string language) =>
        JsonFile
            .Read(
                Workspace.Package($"cldr-localenames-full/main/{language}/languages.json"),
                "main",
                language,
                "localeDisplayNames",
                "languages",
                language
            )
            .ToString();

    private IEnumerable<Fact?> Months(Topic topic, int[] right, int[] wrong) =>
        right.Select(month =>
            Ask(
                topic,
                null,
                Month(month),
                wrong.Where(other => other != 2).OrderBy(other => Math.Abs(other - month)).Select(Month)
            )
        );

    private static Name Month(int number) => new(NameKind.Month, $"{number}");

    private IEnumerable<Fact?> Larger(Topic topic, string quantity)
    {
        var same = units.Where(unit => unit.Quantity == quantity).ToList();
        return same.Select(unit =>
            Compare(topic, (unit.Name, unit.Size), same.Select(other => (other.Name, other.Size)), UnitRatio)
        );
    }

    private Fact? Neighbour(Country country)
    {
        // Where one side claims land that the other holds, whether they border is open to argument both ways.
        var neighbours = countries.Where(country.Borders).ToList();
        var peers = Near(Topic.Neighbour, country)
            .Where(other => !disputed.Contains((country.Name.Key, other.Name.Key)))
            .ToList();
        // The same two countries are not asked about the other way round.
        var correct = peers.Find(other =>
            other.Borders(country)
            && !answered.Contains((Topic.Neighbour, other.Name))
            && !offered.Contains((Topic.Neighbour, other.Name, country.Name, country.Name))
        );
        if (correct is null)
            return null;
        // A neighbour's neighbour is near enough to make one think.
        var wrong = peers.Where(other => !other.Borders(country) && neighbours.Any(other.Borders));
        var fact = Ask(Topic.Neighbour, country.Name, correct.Name, wrong.Select(other => other.Name));
        if (fact is not null)
            offered.Add((Topic.Neighbour, country.Name, correct.Name, correct.Name));
        return fact;
    }

    private Fact? OddOneOut(Topic topic, Country country, Func<Country, bool> holds) =>
        holds(country)
            ? Ask(
                topic,
                null,
                country.Name,
                Near(topic, country).Where(other => !holds(other)).Select(other => other.Name)
            )
            : null;

    /// <summary>Against a country of the same continent: Switzerland against Slovenia, not against Jamaica.</summary>
    private Fact? Compare(Topic topic, Country country, Func<Country, double> size) =>
        Compare(
            topic,
            (country.Name, size(country)),
            Near(topic, country)
                .Where(other => SameRegion(country, other) || !country.Suits(Topic.Continent))
                .Select(other => (other.Name, size(other))),
            CountryRatio
        );

    private Fact? Heavier(Animal animal) =>
        Compare(
            Topic.Heavier,
            (animal.Name, animal.Kilograms),
            Weighable()
                .OrderBy(other => other.Habitat != animal.Habitat)
                .Select(other => (other.Name, other.Kilograms)),
            AnimalRatio
        );

    /// <summary>
    /// Which animal is of a kind, against one that is not and could be taken for it: of the same size and, where
    /// asked, of the same habitat; by default any animal that is not of the kind.
    /// </summary>
    private IEnumerable<Fact?> Kin(
        Topic topic,
        Func<Animal, bool> isKind,
        bool sameHabitat,
        Func<Animal, bool>? unlike = null
    ) =>
        animals
            .Where(isKind)
            .Select(animal =>
                Ask(
                    topic,
                    null,
                    animal.Name,
                    animals
                        .Where(other => !isKind(other) && (unlike ?? (_ => true))(other))
                        .Where(other => !sameHabitat || other.Habitat == animal.Habitat)
                        .OrderBy(other => Math.Abs(Math.Log(other.Kilograms / animal.Kilograms)))
                        .Select(other => other.Name)
                )
            );

    private static bool IsOtherSmallAnimal(Animal animal) =>
        animal.Class is "arachnid" or "mollusc" or "worm" or "crustacean" && animal.Kilograms < 0.1;

    private static bool IsFood(string group) => group is "fruit" or "vegetable";

    /// <summary>Which thing is of a group, against one of another group: a fruit or a vegetable, an instrument.</summary>
    private IEnumerable<Fact?> Sorts(Topic topic, string group) =>
        things
            .Where(thing => thing.Group == group)
            .Select(thing =>
                Ask(topic, null, thing.Name, things.Where(other => other.Group != group).Select(other => other.Name))
            );

    /// <summary>The one as the larger, against one that is smaller by a clear margin.</summary>
    private Fact? Compare(
        Topic topic,
        (Name Name, double Size) one,
        IEnumerable<(Name Name, double Size)> others,
        (double Least, double Most) apart
    ) =>
        Ask(
            topic,
            null,
            one.Name,
            others
                .Where(other => one.Size / other.Size is var ratio && ratio >= apart.Least && ratio <= apart.Most)
                .Select(other => other.Name)
        );

    /// <summary>
    /// Takes the wrong answer from the first candidates of the right answer's kind not yet asked with it, the nearer
    /// unless it has been offered much more often. A question without a subject is not asked again with its answers the
    /// other way round.
    /// </summary>
    private Fact? Ask(Topic topic, Name? subject, Name? correct, IEnumerable<Name?> candidates)
    {
        if (correct is null || answered.Contains((topic, correct)))
            return null;
        if (subject is not null && (subjects.Contains((topic, subject)) || spells(subject, correct)))
            return null;
        if (!admit(new(topic, subject, correct, correct)))
            return null;
        var nearest = candidates
            .OfType<Name>()
            .Where(name => name.Kind == correct.Kind && name != correct)
            .Where(name => subject is null || !spells(subject, name))
            .Where(name => !offered.Contains((topic, subject, correct, name)))
            .Where(name => subject is not null || !offered.Contains((topic, null, name, correct)))
            // A wrong answer that keeps coming back in a topic gives itself away: "Africa" to every continent.
            .Where(name => timesOffered.GetValueOrDefault((topic, name)) < MostOffered)
            .Distinct()
            .Take(subject is null ? 4 : 2)
            .ToList();
        if (nearest.Count == 0)
            return null;
        // A question of the last set keeps its wrong answer while it is still one of the nearest, so that a new run
        // changes only what it must. Otherwise the nearer of the two, unless it has been offered much more often. Without a subject, nearness matters less
        // than that the same wrong answer does not come back and back: "Carrot" to every fruit.
        var weight = subject is null ? 0.5 : 3;
        var before = asked.GetValueOrDefault(LaidOut.Identity(new(topic, subject, correct, correct)));
        var wrong =
            nearest.Find(name => LaidOut.Cell(name) == before)
            ?? nearest
                .Select((name, rank) => (name, rank))
                .MinBy(entry =>
                    timesOffered.GetValueOrDefault((topic, entry.name)) + weight * entry.rank + random.NextDouble()
                )
                .name;
        offered.Add((topic, subject, correct, wrong));
        answered.Add((topic, correct));
        if (subject is not null)
            subjects.Add((topic, subject));
        timesOffered[(topic, wrong)] = timesOffered.GetValueOrDefault((topic, wrong)) + 1;
        return new(topic, subject, correct, wrong);
    }
}
