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
            orderby 2.5 * size.Index + (Words - words) + (rarity == Rarity ? 0 : 1.2)
            select this with
            {
                Letters = size.Item,
                Words = words,
                Rarity = rarity,
            };
        return HasEasyBonus ? plans.Concat((this with { HasEasyBonus = false }).Fallbacks()) : plans;
    }
}
