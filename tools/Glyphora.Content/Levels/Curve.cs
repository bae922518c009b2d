using Glyphora.Levels;

namespace Glyphora.Content.Levels;

/// <summary>How hard each level is.</summary>
internal static class Curve
{
    public const int EndlessLevels = 500;
    public const int LevelsPerChallenge = 60;
    public const int MatchLevels = 200;

    private const int LastEasyBonusLevel = 10;
    private const int MostWords = 12;
    private const int FirstBreather = 25;
    private const int FirstEightLetters = 800;

    // From here on the levels keep growing harder to the end of the pack: more eight-letter wheels, fewer breathers,
    // longer and somewhat rarer words.
    private const int LateGame = 700;
    private const int SofterBreathers = 1000;
    private const double FirstEightShare = 0.1;
    private const double LastEightShare = 0.6;

    /// <summary>From which level on each stretch runs, and its number of words at its start and at its end.</summary>
    private static readonly (int From, int Letters, int FirstWords, int LastWords)[] Stretches =
    [
        (1, 3, 2, 2),
        (3, 4, 3, 3),
        (7, 4, 3, 5),
        (18, 5, 4, 7),
        (90, 6, 6, 9),
        (400, 7, 8, 11),
        (1500, 7, 11, 12),
    ];

    /// <summary>The rarity limit at these levels; it rises evenly between them.</summary>
    private static readonly (int Level, int Rarity)[] Rarities =
    [
        (1, 4_000),
        (20, 6_000),
        (100, 8_000),
        (400, 14_000),
        (900, Lexicon.RarityLimit),
    ];

    /// <summary>
    /// How much easier each of ten levels running is: hard ones come in pairs with a breather between.
    /// </summary>
    private static readonly int[] Rhythm = [0, 0, 1, 0, 2, 0, 0, 1, 0, 1];

    /// <summary>
    /// Each challenge's levels, and its opponent's seconds per word in the first and in the last of them.
    /// </summary>
    private static readonly Dictionary<string, (LevelPlan Plan, float First, float Last)> Challenges = new()
    {
        ["Tutorial"] = (new(4, 4, 6_000), 22, 20),
        ["Easy"] = (new(5, 6, 8_000), 17, 15),
        ["Daily"] = (new(6, 7, 10_000), 14, 13),
        ["Medium"] = (new(6, 9, 12_000), 12, 10.5f),
        ["Hard"] = (new(7, 11, 16_000), 9.5f, 8),
    };

    /// <summary>A single-player level; numbers beyond the built-in pack are the endless ones.</summary>
    public static LevelPlan SinglePlayer(int number)
    {
        var index = Array.FindLastIndex(Stretches, stretch => stretch.From <= number);
        var (from, letters, firstWords, lastWords) = Stretches[index];
        // The last stretch grows to the end of the pack, and the endless levels stay where it ends.
        var progress = Math.Min(
            1,
            Progress(number, from, index + 1 < Stretches.Length ? Stretches[index + 1].From : LevelPack.BuiltInLevels)
        );
        var words = (int)Math.Round(double.Lerp(firstWords, lastWords, progress));
        var depth = Math.Clamp(Progress(number, LateGame, LevelPack.BuiltInLevels), 0, 1);
        if (number >= LateGame && letters == 7 && Scatter(number) < double.Lerp(FirstEightShare, LastEightShare, depth))
            letters = 8;
        if (number >= FirstBreather)
        {
            var rest = Rhythm[number % Rhythm.Length];
            if (number >= SofterBreathers)
                rest = Math.Min(rest, 1);
            letters -= letters < 7 ? rest / 2 : rest;
            words = Math.Clamp(words - 2 * rest + number % 3 - 1, 4, MostWords);
        }
        if (number >= FirstEightLetters && number % 10 == 0)
            (letters, words) = (8, 12);
        return new LevelPlan(letters, words, RarityAt(number))
        {
            IsIntroduction = number == 1,
            HasEasyBonus = number is > 1 and <= LastEasyBonusLevel,
            Depth = depth,
        };
    }

    /// <summary>A fixed number between 0 and 1 for each level, spread evenly over the levels.</summary>
    private static double Scatter(int number) => number * 0.6180339887 % 1;

    public static LevelPlan Challenge(string type) => Challenges[type].Plan;

    public static float ActionInterval(string type, int index) =>
        MathF.Round(float.Lerp(Challenges[type].First, Challenges[type].Last, index / (LevelsPerChallenge - 1f)), 1);

    /// <summary>
    /// Matches open at level 20, so their words are common, and there are enough of them for two players.
    /// </summary>
    public static LevelPlan Match(int index) => index % 3 == 0 ? new(7, 10, 10_000) : new(6, 7 + index % 3, 10_000);

    private static int RarityAt(int number)
    {
        var index = Array.FindLastIndex(Rarities, point => point.Level <= number);
        if (index == Rarities.Length - 1)
            return Rarities[index].Rarity;
        var (from, to) = (Rarities[index], Rarities[index + 1]);
        return (int)double.Lerp(from.Rarity, to.Rarity, Progress(number, from.Level, to.Level));
    }

    private static double Progress(int number, int from, int to) => (number - from) / (double)(to - from);
}
