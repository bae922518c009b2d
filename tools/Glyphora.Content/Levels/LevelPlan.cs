namespace Glyphora.Content.Levels;

/// <summary>What a level should be like.</summary>
/// <param name="Letters">The size of the wheel.</param>
/// <param name="Words">The number of grid words.</param>
/// <param name="Rarity">The limit for <see cref="GridWord.Rarity"/>.</param>
internal sealed record LevelPlan(int Letters, int Words, int Rarity)
{
    /// <summary>The very first level: no repeated letter and no bonus word, so that only one tutorial speaks.</summary>
    public bool IsIntroduction { get; init; }

    /// <summary>A common word is left out of the grid, so that a beginner stumbles on bonus words.</summary>
    public bool HasEasyBonus { get; init; }

    /// <summary>
    /// How far into the late game the level is, from 0 to 1: deeper levels prefer long and rarer words, and ask for
    /// fewer short ones.
    /// </summary>
    public double Depth { get; init; }

    /// <summary>
    /// A grid may ask for up to three forms of one word (AYDIN, AYDINI) and for more short words, which languages
    /// with few long words need to keep their late levels large.
    /// </summary>
    public bool AllowsForms { get; init; }

    /// <summary>The most three-letter words a grid of this plan asks for.</summary>
    public int ShortWords =>
        Letters < 6
            ? Words
            : Math.Min(
                Words,
                (AllowsForms ? 2 : 1) * Math.Max(1, (int)Math.Ceiling((1 - 0.8 * Depth) * (Words - 1) / 2.0))
            );

    /// <summary>The most words of up to four letters a grid of this plan asks for.</summary>
    public int ShortAndFourLetterWords => Words - (int)Math.Round((AllowsForms ? 0.25 : 0.45) * Depth * Words);

    // A word or two fewer is hardly seen, but a late level of five words where eleven were planned is: a smaller
    // wheel with its words in full comes first.
    private static double Shortfall(int words) => words <= 2 ? words : 2 + 2.5 * (words - 2);

    /// <summary>This plan, then ever looser ones for languages with few anagrams. Words never get obscure.</summary>
    public IEnumerable<LevelPlan> Fallbacks()
    {
        int[] sizes = [Letters, Letters + 1, Letters - 1, Letters + 2];
        int[] rarities = [Rarity, Math.Min(2 * Rarity, Lexicon.RarityLimit)];
        var fewest = Math.Min(Words, 3);
        var plans =
            from size in sizes.Index()
            where size.Item is >= Lettering.ShortestWord and <= Lettering.LongestWord
            from words in Enumerable.Range(fewest, Words - fewest + 1)
            from rarity in rarities.Distinct()
            from forms in new[] { false, true }
            orderby 2.5 * size.Index + Shortfall(Words - words) + (rarity == Rarity ? 0 : 1.2) + (forms ? 1 : 0)
            select this with
            {
                Letters = size.Item,
                Words = words,
                Rarity = rarity,
                AllowsForms = forms,
            };
        // The first level must have no bonus word, which few wheels allow where the dictionaries accept many short
        // words that no grid asks for (Malay): it may then take a rarer word, or a word more.
        var introductions =
            from size in new[] { Letters, Letters + 1 }
            from words in new[] { Words, Words + 1, Words + 2 }
            from rarity in new[] { Math.Min(2 * Rarity, Lexicon.RarityLimit), Lexicon.RarityLimit }
            select this with
            {
                Letters = size,
                Words = words,
                Rarity = rarity,
            };
        plans = IsIntroduction ? plans.Concat(introductions) : plans;
        return HasEasyBonus ? plans.Concat((this with { HasEasyBonus = false }).Fallbacks()) : plans;
    }
}
