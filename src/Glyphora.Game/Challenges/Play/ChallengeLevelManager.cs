/*
 * Prepares the level when the object is shown: OnShown clears the broker's information and
 * CreateLevelInformation fills it with theme, level, language and puzzle. GetLevel takes a
 * downloaded level from GetChallengeLevelData or falls back to a built-in one. The last index used
 * is stored per challenge type and language. GetLevel also writes the static
 * ChallengeSolutionManager.Interval, so it is not a mere query.
 */
namespace Vantrel.Challenges;

/// <summary>
/// Picks the level of a challenge game and hands it to the broker: the next downloaded one of the challenge's kind,
/// or else any downloaded one, or else a built-in one.
/// </summary>
public sealed class ChallengeLevelManager : GameplayObject<ChallengeLevelManager>
{
    private const int FirstStandInLevel = 100;
    private const int LastStandInLevel = 999;

    /// <summary>
    /// Until the first challenge is over, neither reward nor difficulty matters. After that, gold
    /// challenges and cards of an unlisted difficulty both count as Daily.
    /// </summary>
    public static ChallengeType GetChallengeType() =>
        !PlayerProgress.HasEvent(GameEvent.FirstChallengePlayed) ? ChallengeType.Tutorial
        : !ChallengesData.Playing.IsCard ? ChallengeType.Daily
        : ChallengesData.Playing.ChallengeDifficulty switch
        {
            ChallengeDifficulty.Easy => ChallengeType.Easy,
            ChallengeDifficulty.Medium => ChallengeType.Medium,
            ChallengeDifficulty.Hard => ChallengeType.Hard,
            _ => ChallengeType.Daily,
        };

    /// <summary>
    /// 0 when nothing has been used yet, so the first file looked for is number 1.
    /// </summary>
    public static int GetLastLevelIndex(ChallengeType challengeType) =>
        PlayerProgress.GetLanguageSensitive(UsedIndexKey(challengeType), 0);

    public static void SetLastLevelIndex(ChallengeType challengeType, int idx) =>
        PlayerProgress.SetLanguageSensitive(UsedIndexKey(challengeType), idx);

    /// <summary>Null when no usable file has been downloaded. A damaged file is reported and passed over.</summary>
    public static ChallengeLevelData? GetChallengeLevelData(Language language)
    {
        var type = GetChallengeType();
        var index = GetLastLevelIndex(type) + 1;
        var next = ChallengeLevelFiles.PathOf(language, type, index);
        if (File.Exists(next))
        {
            // Stored before reading, so a damaged file is not tried as the next one again. With 4
            // stored, file 5 is tried and 5 is kept even if reading fails; if file 5 does not
            // exist, 4 stays and 5 is looked for again next time.
            SetLastLevelIndex(type, index);
            if (Read(next, language) is { } data)
                return data;
        }
        // Evaluated lazily, so files are read in shuffled order only until one is usable. The next
        // file is left out because it has just failed or does not exist. The stored index is not
        // touched, so a level picked here can come up again.
        return ChallengeLevelFiles
            .All(language)
            .Shuffled()
            .Where(path => path != next)
            .Select(path => Read(path, language))
            .FirstOrDefault(data => data is not null);
    }

    /// <summary>Also sets the opponent's pace, which belongs to the level.</summary>
    public static Level GetLevel(Language language)
    {
        var data = GetChallengeLevelData(language);
        ChallengeSolutionManager.Interval = data?.ActionInterval ?? ChallengeSolutionManager.DefaultInterval;
        // Random.Next excludes its upper bound, hence the + 1: levels 100 to 999 can come up.
        return data is null
            ? LevelLoader.LoadLevel(language, App.Random.Next(FirstStandInLevel, LastStandInLevel + 1))
            : CrosswordPuzzleRepository.FromBase64(data.LevelData, language);
    }

    public void CreateLevelInformation()
    {
        var challenge = ChallengesData.Playing;
        // A card challenge is played with the card it awards as background, a gold one with a
        // random card.
        var background = challenge.IsCard ? challenge.GoldAmountOrCardId : CardsData.GetRandomCardId();
        var level = GetLevel(LSh.Language);
        gameBroker.LevelInformation = new()
        {
            ThemeInformation = ThemeFactory.Get(ThemeName.Wildlife, background),
            Level = level,
            Language = LSh.Language,
            Puzzle = CrosswordPuzzleRepository.CreateCrosswordPuzzle(level),
        };
        gameBroker.SetInformation(GameBroker.CurrentLevelKey, level);
        gameBroker.SetInformation(GameBroker.LevelLanguageKey, LSh.Language);
    }

    protected override void OnShown()
    {
        // Has to come first, or it would clear what CreateLevelInformation has just stored.
        gameBroker.ResetInformation();
        CreateLevelInformation();
    }

    /// <summary>
    /// The enum member's name is part of the stored key, as in challenge_level_used_idx_Easy, so
    /// renaming a member would start its index at 0 again.
    /// </summary>
    private static string UsedIndexKey(ChallengeType type) => $"challenge_level_used_idx_{type}";

    /// <summary>
    /// Turns each failure, from file access to decoding, into null, so that the caller can simply
    /// try another file.
    /// </summary>
    private static ChallengeLevelData? Read(string path, Language language)
    {
        try
        {
            var data = Json.Deserialize<ChallengeLevelData>(File.ReadAllText(path));
            // The pattern also rejects a null result, as well as an interval of zero or less.
            if (data is not { LevelData: not null, ActionInterval: > 0 })
                throw new InvalidDataException("The file holds no level to play.");
            // Decoded here, while another file can still be picked in its place.
            CrosswordPuzzleRepository.FromBase64(data.LevelData, language);
            return data;
        }
        catch (Exception error)
        {
            DescriptiveError.Log(error, $"Damaged challenge level {path}");
            return null;
        }
    }
}
