using Glyphora.Levels;

namespace Glyphora.Content.Levels;

/// <summary>
/// Makes the levels of one language, remembering wheels and words so that they do not come back too soon.
/// </summary>
internal sealed class LevelGenerator(Language language, Lexicon lexicon)
{
    /// <summary>No grid word occurs twice within this many levels running, where the language has words enough.</summary>
    public const int Spacing = 30;

    /// <summary>Where it has not, no grid word occurs twice within this many levels all the same.</summary>
    public const int LeastSpacing = 5;

    // How soon a word that the player has met is fresh again, in the appeal of a word.
    private const int Freshness = 15;

    // A looser plan still takes fresh words before the plan itself takes repeated ones, down to this many words fewer.
    private const int WordsGivenUp = 3;

    private const int WheelsCompared = 16;
    private const int EasyRarity = 8_000;
    private const int SpareWordsTried = 8;

    private readonly Random random = new((int)language);
    private readonly ILookup<int, Wheel> wheels = lexicon
        .Wheels.Order(StringComparer.Ordinal)
        .Select(letters => new Wheel(letters, [.. lexicon.GridWords(letters)]))
        .ToLookup(wheel => wheel.Letters.Length);

    private readonly Dictionary<string, int> lastUse = [];
    private readonly Dictionary<string, int> wheelUses = [];
    private readonly HashSet<string> wheelsOfSeries = [];
    private int made;

    /// <summary>Levels that are played one after another: no wheel occurs twice among them.</summary>
    public List<Level> Series(int count, Func<int, LevelPlan> planAt)
    {
        wheelsOfSeries.Clear();
        return [.. Enumerable.Range(0, count).Select(index => Next(planAt(index)))];
    }

    private Level Next(LevelPlan plan)
    {
        var fresh = plan.Fallbacks()
            .Where(other => other.Letters == plan.Letters && other.Words >= plan.Words - WordsGivenUp)
            .Select(other => Make(other, Spacing));
        var level =
            fresh
                .Concat(plan.Fallbacks().Select(other => Make(other, LeastSpacing)))
                .FirstOrDefault(level => level is not null)
            ?? throw new ContentException($"{language} has run out of wheels for {plan}.");
        var wheel = Lettering.Sorted(level.Letters);
        wheelsOfSeries.Add(wheel);
        wheelUses[wheel] = wheelUses.GetValueOrDefault(wheel) + 1;
        foreach (var word in level.GridWords)
            lastUse[word.Value] = made;
        made++;
        return level;
    }

    private Level? Make(LevelPlan plan, int spacing)
    {
        var free = wheels[plan.Letters]
            .Where(wheel => wheel.Words.Length >= plan.Words && !wheelsOfSeries.Contains(wheel.Letters))
            .ToArray();
        random.Shuffle(free);
        return free.Select(wheel => Choose(wheel, plan, spacing))
            .OfType<Choice>()
            .Chunk(WheelsCompared)
            .SelectMany(choices => choices.OrderByDescending(choice => choice.Appeal))
            .Select(LayOut)
            .FirstOrDefault(level => level is not null);
    }

    private Choice? Choose(Wheel wheel, LevelPlan plan, int spacing)
    {
        var offer = wheel.Words.Where(word => word.Rarity <= plan.Rarity && Age(word) >= spacing).ToList();
        if (offer.Count < plan.Words)
            return null;
        offer = [.. offer.OrderByDescending(word => Appeal(word, plan) + random.NextDouble())];
        if (offer.Find(word => word.Text.Length == plan.Letters) is not { } whole)
            return null;

        List<GridWord> chosen = [whole];
        foreach (var word in offer)
        {
            if (chosen.Count < plan.Words && Complements(chosen, word, plan))
                chosen.Add(word);
        }
        var suits =
            chosen.Count == plan.Words
            && (!plan.HasEasyBonus || wheel.Words.Except(chosen).Any(word => word.Rarity <= EasyRarity))
            && (
                !plan.IsIntroduction
                || wheel.Letters.Distinct().Count() == plan.Letters
                    && lexicon.AllWords(wheel.Letters).Count() == plan.Words
            );
        // The word that uses the whole wheel is the one that a level is remembered by, so it counts again.
        var appeal =
            chosen.Average(word => Appeal(word, plan))
            + Appeal(whole, plan) / 2
            - 2 * wheelUses.GetValueOrDefault(wheel.Letters);
        return suits ? new Choice(wheel, chosen, appeal) : null;
    }

    // Large wheels keep short words to a part of the grid, and no word stands beside a form of itself.
    private static bool Complements(List<GridWord> chosen, GridWord word, LevelPlan plan) =>
        !chosen.Any(other => other.Stem == word.Stem || other.Stem == word.Text || other.Text == word.Stem)
        && (
            word.Text.Length > Lettering.ShortestWord
            || chosen.Count(other => other.Text.Length == Lettering.ShortestWord) < plan.ShortWords
        )
        && (word.Text.Length > 4 || chosen.Count(other => other.Text.Length <= 4) < plan.ShortAndFourLetterWords);

    /// <summary>
    /// Long, common base forms that the player has not met lately make the best grid words; deep into the game,
    /// length counts for more and rarity for less.
    /// </summary>
    private double Appeal(GridWord word, LevelPlan plan) =>
        (0.4 + 0.8 * plan.Depth) * word.Text.Length
        - 1.2 * (1 - 0.6 * plan.Depth) * word.Rarity / Lexicon.RarityLimit
        - (word.IsInflected ? 2 : 0)
        - (word.IsDull ? 1 + plan.Depth : 0)
        - 3 * Math.Sqrt((double)Freshness / Age(word));

    private int Age(GridWord word) => lastUse.TryGetValue(word.Text, out var last) ? made - last : int.MaxValue;

    private Level? LayOut(Choice choice)
    {
        var spare = choice.Wheel.Words.Except(choice.Words).OrderBy(word => word.Rarity).Select(word => word.Text);
        var gridWords = choice.Words.ConvertAll(word => word.Text);
        if (new CrosswordBuilder(random).Build(gridWords, [.. spare.Take(SpareWordsTried)]) is not { } grid)
            return null;

        var level = new Level(
            language,
            Scramble(choice.Wheel.Letters, gridWords),
            grid.Bounds.Width,
            grid.Bounds.Height
        );
        // A challenge's opponent solves words in this order, which leaves the long ones to the player for longest.
        foreach (var word in grid.Words.OrderBy(word => word.Value.Length))
            level.Add(word);
        foreach (var word in lexicon.AllWords(choice.Wheel.Letters).Except(gridWords))
            level.Add(Word.Bonus(word));
        return level;
    }

    /// <summary>
    /// An order of the letters in which no answer can be read round the wheel, where there is such an order.
    /// </summary>
    private string Scramble(string letters, List<string> answers) =>
        Enumerable
            .Range(0, 8)
            .Select(_ => string.Concat(letters.OrderBy(_ => random.Next())))
            .MinBy(order => answers.Where((order + order).Contains).Sum(answer => answer.Length))!;

    private sealed record Wheel(string Letters, GridWord[] Words);

    private sealed record Choice(Wheel Wheel, List<GridWord> Words, double Appeal);
}
