/*
 * Runs at start when the validator setting is on: a routine waits for the game to load, then for
 * one asynchronous pass over the offered languages. The pass draws name and text pairs from a
 * single stream that joins level sets, endless levels, challenge levels and multiplayer levels.
 * Each text is parsed and its words are held against its letters before the next pair is asked
 * for, so a failure ends the pass before later lists are read.
 */
using Vantrel.Gameplay.Multiplayer.Repositories;

namespace Vantrel.Gameplay;

/// <summary>
/// A developer's check of every level that the database offers, started by the RunLevelValidator setting. It reports
/// at error level, so that it stands out in the log, stops at the first invalid level, and leaves the game in the
/// language it had reached.
/// </summary>
public sealed class CheckLevelsService : VantrelSingleton<CheckLevelsService>
{
    private static readonly ChallengeType[] ChallengeTypes =
    [
        ChallengeType.Tutorial,
        ChallengeType.Daily,
        ChallengeType.Easy,
        ChallengeType.Medium,
        ChallengeType.Hard,
    ];

    /// <summary>
    /// Passes a level that parses and whose words use only its own letters. Membership counts, not
    /// how often a letter occurs: with the letters A, B and C, ABBA passes and ABD fails.
    /// </summary>
    public static bool CheckLevel(string base64, Language language)
    {
        if (Level.FromText(language, base64, "", Log.Error) is not { } level)
        {
            Log.Error("LEVEL NULL");
            return false;
        }
        var letters = string.Concat(level.Letters);
        var unspellable = level.Words.FirstOrDefault(word => !word.Value.All(letters.Contains));
        if (unspellable is not null)
            Log.Error($"{language} LETTERS {letters} WORD {unspellable.Value}.");
        return unspellable is null;
    }

    public IEnumerator CheckLevels()
    {
        yield return WaitForGameLoad();
        var check = CheckEveryLanguage();
        check.Forget();
        yield return WaitForTask(check);
    }

    protected override void OnStart()
    {
        if (Platform.Settings.RunLevelValidator)
            Run(CheckLevels());
    }

    private static async Task CheckEveryLanguage()
    {
        foreach (var language in Languages.Offered.Order())
        {
            LSh.SetLanguage(language);
            Log.Error($"{language} started.");
            await foreach (var (name, text) in LevelsOf(language))
            {
                // Stripping the prefix first leaves exactly one, whether or not the text came with
                // it. A null text becomes the bare prefix and is still judged.
                if (CheckLevel(Level.TextPrefix + text?.Replace(Level.TextPrefix, ""), language))
                    continue;
                Log.Error($"{language} level {name} INVALID INVALID INVALID {text}.");
                return;
            }
        }
    }

    private static async IAsyncEnumerable<(object? Name, string? Text)> LevelsOf(Language language)
    {
        // With a null or empty list of sets the endless levels are skipped too, while the
        // challenge and multiplayer levels are still read.
        if (await LevelServerHelper.GetMeta(language) is [_, ..] sets)
        {
            var repository = new LevelsetRepository();
            foreach (var set in sets)
            {
                Log.Error($"{language} levelset {set.LevelsetName} started.");
                foreach (var (number, json) in InOrder(await repository.GetLevelset(language, set.LevelsetName ?? "")))
                    yield return (number, json);
            }
            Log.Error($"{language} levelset INFINITE started.");
            foreach (var (number, json) in InOrder(await repository.GetInfinite(language)))
                yield return (number, json);
        }

        foreach (var type in ChallengeTypes)
        {
            Log.Error($"{language} CHALLENGE LEVELS {type} started.");
            foreach (var (index, level) in InOrder(await new ChallengeLevelRepository().All(language, type) ?? []))
                yield return (index, level.LevelData);
        }

        Log.Error($"{language} MULTIPLAYER LEVELS  started.");
        var pool = await new LevelDataRepository("").GetMultiplayerLevels(language);
        foreach (var text in pool.Select(level => level.LevelBinary).Order(StringComparer.Ordinal))
            yield return (text, text);
    }

    /// <summary>
    /// A Dictionary promises no order; sorting by number puts 2 before 10 and keeps the reports in
    /// sequence.
    /// </summary>
    private static SortedDictionary<int, T> InOrder<T>(Dictionary<int, T> levels) => new(levels);
}
