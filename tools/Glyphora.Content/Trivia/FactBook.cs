namespace Glyphora.Content.Trivia;

/// <summary>Chooses the questions, which are the same in every language: topics mixed, well-known subjects first.</summary>
internal sealed class FactBook
{
    private sealed record Animal(Name Name, double Kilograms, bool IsMammal, bool HasTypicalWeight);

    // Sources disagree on sizes, and an animal's weight varies far more: compare only what is clearly apart.
    private static readonly (double Least, double Most) CountryRatio = (1.8, 6);
    private static readonly (double Least, double Most) AnimalRatio = (3.5, 15);

    private readonly Random random = new(1);
    private readonly HashSet<(Topic, Name, Name)> usedPairs = [];
    private readonly Dictionary<(Topic, Name), int> timesOffered = [];
    private readonly List<Country> countries = Country.Load();
    private readonly List<Animal> animals =
    [
        .. Table
            .Rows("trivia/animals.tsv", columns: 4)
            .Select(row => new Animal(
                new(NameKind.Animal, row[0]),
                Table.Number<double>(row[1], "trivia/animals.tsv"),
                row[2] == "mammal",
                row[3] == "typical"
            )),
    ];

    public List<Fact> Choose()
    {
        (int Count, IEnumerable<Fact?> Facts)[] topics =
        [
            (36, Capitals().Where((_, i) => i % 2 == 0).Select(Capital)),
            (34, Capitals().Where((_, i) => i % 2 == 1).Select(c => Where(Topic.CountryOfCapital, c, c.Capital!))),
            (30, Cities().Select(city => Where(Topic.CountryOfCity, city.Country, city.Name))),
            (36, For(Topic.Continent).Where((c, i) => c.Continent.Key != "150" || i % 5 == 1).Select(Continent)),
            (30, For(Topic.Currency).Where((c, i) => c.Currency?.Key != "euro" || i % 3 == 1).Select(Currency)),
            (32, For(Topic.Language).Select(Language)),
            (52, For(Topic.Neighbour).Select(Neighbour)),
            (40, For(Topic.Larger).Select(c => Compare(Topic.Larger, c, other => other.Area))),
            (34, For(Topic.MorePeople).Select(c => Compare(Topic.MorePeople, c, other => other.Population))),
            (20, For(Topic.Landlocked).Select(c => OddOneOut(Topic.Landlocked, c, other => other.IsLandlocked))),
            (10, For(Topic.Island).Select(c => OddOneOut(Topic.Island, c, other => other.IsIsland))),
            (26, Weighable().Select(Heavier)),
            (
                11,
                animals.Where(animal => animal.IsMammal).Where((_, i) => i % 2 == 1).Select(a => Kin(Topic.Mammal, a))
            ),
            (9, animals.Where(animal => !animal.IsMammal).Select(animal => Kin(Topic.LaysEggs, animal))),
        ];

        // Each topic is spread evenly over the whole set, so the order within it, easy to hard, holds for all.
        var placed = new List<(double Position, Fact Fact)>();
        foreach (var (count, source) in topics)
        {
            var facts = source.OfType<Fact>().Take(count).ToList();
            if (facts.Count < count)
                throw new ContentException(
                    $"The tables give {facts.Count} of {count} {facts.FirstOrDefault()?.Topic} questions."
                );
            placed.AddRange(facts.Select((fact, i) => ((double)i / count, fact)));
        }
        return Space([.. placed.OrderBy(entry => entry.Position).Select(entry => entry.Fact)]);
    }

    /// <summary>Keeps the order, but holds a question back while it would echo the one before it.</summary>
    private static List<Fact> Space(List<Fact> waiting)
    {
        var spaced = new List<Fact>();
        while (waiting.Count > 0)
        {
            var next = waiting.FindIndex(fact =>
                spaced is not [.., var last] || (last.Topic != fact.Topic && !Names(last).Intersect(Names(fact)).Any())
            );
            spaced.Add(waiting[Math.Max(next, 0)]);
            waiting.RemoveAt(Math.Max(next, 0));
        }
        return spaced;

        static Name[] Names(Fact fact) => [fact.Subject ?? fact.Wrong, fact.Correct];
    }

    private IEnumerable<Country> For(Topic topic) => countries.Where(country => country.Suits(topic));

    private IEnumerable<Animal> Weighable() => animals.Where(animal => animal.HasTypicalWeight);

    private IEnumerable<Country> Capitals() => countries.Where(country => country.Capital is not null);

    /// <summary>A country's second and third cities are harder than its first, and come later.</summary>
    private IEnumerable<(Country Country, Name Name)> Cities() =>
        countries
            .SelectMany((country, rank) => country.Cities.Select((name, i) => (country, name, rank: rank + 20 * i)))
            .OrderBy(city => city.rank)
            .Select(city => (city.country, city.name));

    /// <summary>The others on a country's continent and then the rest, in each case those about as well known first.</summary>
    private IEnumerable<Country> Peers(Topic topic, Country country) =>
        For(topic)
            .Where(other => other != country)
            .OrderBy(other => other.Continent != country.Continent)
            .ThenBy(other => Math.Abs(countries.IndexOf(other) - countries.IndexOf(country)));

    private Fact? Capital(Country country) =>
        Ask(Topic.Capital, country.Name, country.Capital, Peers(Topic.Capital, country).Select(other => other.Capital));

    private Fact? Where(Topic topic, Country country, Name city) =>
        Ask(topic, city, country.Name, Peers(topic, country).Select(other => other.Name));

    private Fact? Continent(Country country)
    {
        // Some schools count the Americas as one continent, and Europe with Asia: never set those against each other.
        string[] wrong = country.Continent.Key switch
        {
            "002" => ["142", "005"],
            "003" or "005" => ["002", "142"],
            "142" => ["002", "005"],
            _ => ["003", "002"],
        };
        return Ask(
            Topic.Continent,
            country.Name,
            country.Continent,
            wrong.Select(key => new Name(NameKind.Territory, key))
        );
    }

    private Fact? Currency(Country country)
    {
        // Dollars pass from hand to hand almost anywhere, and "real" sounds like the rial of several countries.
        var wrong = Peers(Topic.Currency, country).Select(other => other.Currency);
        return Ask(
            Topic.Currency,
            country.Name,
            country.Currency,
            wrong.Where(unit => unit?.Key is not ("dollar" or "real"))
        );
    }

    private Fact? Language(Country country) =>
        Ask(
            Topic.Language,
            country.Name,
            country.Language,
            Peers(Topic.Language, country)
                .Select(other => other.Language)
                .Where(language => language is not null && !country.IsOfficial(language))
        );

    private Fact? Neighbour(Country country)
    {
        var neighbours = countries.Where(country.Borders).ToList();
        var peers = Peers(Topic.Neighbour, country).ToList();
        var correct = peers.Find(other =>
            other.Borders(country) && !usedPairs.Contains((Topic.Neighbour, other.Name, country.Name))
        );
        if (correct is null)
            return null;
        usedPairs.Add((Topic.Neighbour, country.Name, correct.Name));
        // A neighbour's neighbour is near enough to make one think.
        var wrong = peers.Where(other =>
            other.Continent == country.Continent && !other.Borders(country) && neighbours.Any(other.Borders)
        );
        return Ask(Topic.Neighbour, country.Name, correct.Name, wrong.Select(other => other.Name));
    }

    private Fact? OddOneOut(Topic topic, Country country, Func<Country, bool> holds) =>
        holds(country)
            ? Ask(
                topic,
                null,
                country.Name,
                Peers(topic, country).Where(other => !holds(other)).Select(other => other.Name)
            )
            : null;

    private Fact? Compare(Topic topic, Country country, Func<Country, double> size) =>
        Compare(
            topic,
            (country.Name, size(country)),
            Peers(topic, country).Select(other => (other.Name, size(other))),
            CountryRatio
        );

    private Fact? Heavier(Animal animal) =>
        Compare(
            Topic.Heavier,
            (animal.Name, animal.Kilograms),
            Weighable().Select(other => (other.Name, other.Kilograms)),
            AnimalRatio
        );

    private Fact? Kin(Topic topic, Animal animal) =>
        Ask(
            topic,
            null,
            animal.Name,
            animals
                .Where(other => other.IsMammal != animal.IsMammal)
                .OrderBy(other => Math.Abs(Math.Log(other.Kilograms / animal.Kilograms)))
                .Select(other => other.Name)
        );

    private Fact? Compare(
        Topic topic,
        (Name Name, double Size) one,
        IEnumerable<(Name Name, double Size)> others,
        (double Least, double Most) apart
    )
    {
        var rivals = others
            .Where(other =>
                Math.Max(one.Size / other.Size, other.Size / one.Size) is var ratio
                && ratio >= apart.Least
                && ratio <= apart.Most
            )
            .Where(other => !usedPairs.Contains((topic, other.Name, one.Name)))
            .ToDictionary(other => other.Name, other => other.Size);
        if (Ask(topic, null, one.Name, rivals.Keys) is not { } fact)
            return null;
        usedPairs.Add((topic, one.Name, fact.Wrong));
        return one.Size > rivals[fact.Wrong] ? fact : fact with { Correct = fact.Wrong, Wrong = fact.Correct };
    }

    /// <summary>Takes the wrong answer from the first few candidates, preferring one that has been offered least.</summary>
    private Fact? Ask(Topic topic, Name? subject, Name? correct, IEnumerable<Name?> candidates)
    {
        var wrong = candidates
            .OfType<Name>()
            .Where(name => name != correct)
            .Distinct()
            .Take(3)
            .MinBy(name => timesOffered.GetValueOrDefault((topic, name)) + random.NextDouble());
        if (correct is null || wrong is null)
            return null;
        timesOffered[(topic, wrong)] = timesOffered.GetValueOrDefault((topic, wrong)) + 1;
        return new(topic, subject, correct, wrong);
    }
}
