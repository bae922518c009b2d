namespace Vantrel.Gameplay.Multiplayer.Models;

/// <summary>The level that both players of a match play, and the card behind it.</summary>
public sealed class LevelData
{
    public int CardId { get; set; }

    /// <summary>The level's index in the pool of its language.</summary>
    public int LevelId { get; set; }

    public Language Language { get; set; }

    /// <summary>The level record in Base64.</summary>
    public string LevelBinary { get; set; } = "";

    public DatabaseTime ServerTimestamp { get; set; }

    /// <summary>See <see cref="CrosswordPuzzleRepository.ParseExtraScores"/>.</summary>
    public string ExtraScores { get; set; } = "";

    public static LevelData Create(Language language, int levelId, string levelBinary, string extraScores) =>
        new()
        {
            CardId = CardsConfig.SinglePlayerCards.Random().CardId,
            LevelId = levelId,
            Language = language,
            LevelBinary = levelBinary,
            ServerTimestamp = DatabaseTime.Placeholder,
            ExtraScores = extraScores,
        };
}
