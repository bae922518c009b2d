using Glyphora.Levels;

namespace Glyphora.Content.Levels;

/// <summary>
/// Makes the levels of one language, remembering wheels and words so that they do not come back too soon.
/// </summary>
internal sealed class LevelGenerator(Language language, Lexicon lexicon)
{
    /// <summary>No grid word occurs twice within this many levels running.</summary>
    public const int LeastSpacing = 5;

    // About how many levels a grid word is kept away; a word comes back sooner only where the wheels leave no
    // better choice, and later the more often it was asked. A penalty that fades, not an edge, so that the words
    // held back do not all come back at once.
    private const int Spacing = 30;
    private const double RepeatPenalty = 2.5;
    private const double PenaltyPerUse = 0.15;

    // The staleness of a word asked once about 18 levels before, or ten times about 30 levels before.
    private const double StalenessLimit = 6;

    // A plan gives up this many words at most before it takes words that were asked lately.
    private const int WordsGivenUp = 2;

    private const int WheelsCompared = 16;
    private const int EasyRarity = 8_000;
    private const int SpareWordsTried = 8;

    private readonly Random random = new((int)language);
    private readonly ILookup<int, Wheel> wheels = lexicon
        .Wheels.Order(StringComparer.Ordinal)
        .Select(letters => new Wheel(letters, [.. lexicon.GridWords(letters)]))
        .ToLookup(wheel => wheel.Letters.Length);

    private readonly Dictionary<string, int> lastUse = [];
    private readonly Dictionary<string, int> uses = [];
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
        // Words that were asked lately are taken only where no plan close to this one does without them.
        var fresh = plan.Fallbacks()
            .Where(other => other.Words >= plan.Words - WordsGivenUp)
            .Select(other => Make(other, StalenessLimit));
        var level =
            fresh
                .Concat(plan.Fallbacks().Select(other => Make(other, double.PositiveInfinity)))
                .FirstOrDefault(level => level is not null)
            ?? throw new ContentException($"{language} has run out of wheels for {plan}.");
        var wheel = Lettering.Sorted(level.Letters);
        wheelsOfSeries.Add(wheel);
        wheelUses[wheel] = wheelUses.GetValueOrDefault(wheel) + 1;
        foreach (var word in level.GridWords)
        {
            lastUse[word.Value] = made;
            uses[word.Value] = uses.GetValueOrDefault(word.Value) + 1;
        }
        made++;
        return level;
    }

    private Level? Make(LevelPlan plan, double stalenessLimit)
    {
        var free = wheels[plan.Letters]
            .Where(wheel => wheel.Words.Length >= plan.Words && !wheelsOfSeries.Contains(wheel.Letters))
            .ToArray();
        random.Shuffle(free);
        return free.Select(wheel => Choose(wheel, plan, stalenessLimit))
            .OfType<Choice>()
            .Chunk(WheelsCompared)
            .SelectMany(choices => choices.OrderByDescending(choice => choice.Appeal))
            .Select(LayOut)
            .FirstOrDefault(level => level is not null);
    }

    private Choice? Choose(Wheel wheel, LevelPlan plan, double stalenessLimit)
    {
        var offer = wheel
            .Words.Where(word =>
                word.Rarity <= plan.Rarity && Age(word) >= LeastSpacing && Staleness(word) <= stalenessLimit
            )
            .ToList();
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

    // Large wheels keep short words to a part of the grid, and no word stands beside a form of itself, or beside one
    // form at most where the plan allows it.
    private static bool Complements(List<GridWord> chosen, GridWord word, LevelPlan plan) =>
        !chosen.Any(other => other.Text == word.Text)
        && chosen.Count(other => other.Stem == word.Stem || other.Stem == word.Text || other.Text == word.Stem)
            < (plan.AllowsForms ? 3 : 1)
        && (
            word.Text.Length > Lettering.ShortestWord
            || chosen.Count(other => other.Text.Length == Lettering.ShortestWord) < plan.ShortWords
        )
        && (word.Text.Length > 4 || chosen.Count(other => other.Text.Length <= 4) < plan.ShortAndFourLetterWords);

    /// <summary>
    /// Long, common base forms that the player has not met lately make the best grid words; deep into the game,
    /// length counts for more, and rarity turns from a drawback into a slight attraction, so that the words keep
    /// getting rarer to the end.
    /// </summary>
    private double Appeal(GridWord word, LevelPlan plan) =>
        (0.4 + 1.0 * plan.Depth) * word.Text.Length
        - 1.2 * (1 - 1.4 * plan.Depth) * word.Rarity / Lexicon.RarityLimit
        - (word.IsInflected ? 2 : 0)
        - (word.IsDull ? 1 + plan.Depth : 0)
        - Staleness(word);

    // Fades with the levels since the word was last asked, and weighs more for a word asked often.
    private double Staleness(GridWord word) =>
        lastUse.ContainsKey(word.Text)
            ? RepeatPenalty * (1 + PenaltyPerUse * uses[word.Text]) * Spacing / Age(word)
            : 0;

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
