using System.Globalization;
using static System.FormattableString;

namespace Vantrel;

/// <summary>
/// The single-player level in progress, one for each language, kept as three texts: uncovered cells
/// (<c>2,0;3,0</c>), bonus words (<c>TEA|ATE</c>) and placed secret letters (<c>SEAT;4;2;S|</c>).
/// A damaged text reads as empty.
/// </summary>
public static class SavedGame
{
    private const string PositionsKey = "coordinates";
    private const string BonusWordsKey = "bonus_words";
    private const string SecretWordsKey = "secret_words";

    public static Cell[] FoundPositions => ParseUncoveredLetters(Read(PositionsKey));

    public static List<string> FoundBonusWords =>
        Read(BonusWordsKey) is { Length: > 0 } text ? [.. text.Split('|')] : [];

    public static Dictionary<string, Dictionary<Cell, char>> FoundSecretPositions =>
        ParseSecretWords(Read(SecretWordsKey));

    public static void SaveLevelProgress(CrosswordPuzzle puzzle)
    {
        if (!CurrentGame.IsSinglePlayer)
            return;
        Write(
            LSh.Language,
            SerializeUncoveredLetters(puzzle.SolvedPositions),
            string.Join('|', puzzle.SolvedBonusWords),
            SerializeSecretWords(puzzle.SolvedSecretWords)
        );
    }

    /// <summary>
    /// Whether the save can be this level's: every uncovered cell holds a letter, every bonus word is one of the
    /// level's, and every secret letter lies on the grid in a word that the level accepts and agrees with the grid.
    /// A save that an update of the levels left behind does not fit, so the level starts afresh.
    /// </summary>
    public static bool Fits(CrosswordPuzzle puzzle) =>
        FoundPositions.All(puzzle.PositionToLetter.ContainsKey)
        && FoundBonusWords.All(puzzle.BonusWords.Contains)
        && FoundSecretPositions.All(word =>
            puzzle.BonusWords.Contains(word.Key)
            && word.Value.All(letter =>
                letter.Key is { X: >= 0, Y: >= 0 } cell
                && cell.X < puzzle.Dimensions.X
                && cell.Y < puzzle.Dimensions.Y
                && word.Key.Contains(letter.Value)
                && puzzle.GetLetterAtPosition(cell) is var grid
                && (grid == ' ' || grid == letter.Value)
            )
        );

    public static void ResetLevelProgress() => ResetLevelProgress(LSh.Language);

    public static void ResetLevelProgress(Language language) => Write(language, "", "", "");

    /// <summary>A save does not say which level it belongs to, so moving to any level clears it.</summary>
    public static void SetLevel(int level) => ResetLevelProgress();

    public static string SerializeUncoveredLetters(IEnumerable<Cell> positions) =>
        string.Join(';', positions.Select(cell => Invariant($"{cell.X},{cell.Y}")));

    public static string SerializeSecretWords(Dictionary<string, Dictionary<Cell, char>>? secretWords) =>
        string.Concat(
            from word in secretWords ?? []
            from letter in word.Value
            select Invariant($"{word.Key};{letter.Key.X};{letter.Key.Y};{letter.Value}|")
        );

    public static Dictionary<string, Dictionary<Cell, char>> ParseSecretWords(string text)
    {
        var words = new Dictionary<string, Dictionary<Cell, char>>();
        foreach (var entry in text.Split('|').Where(entry => entry.Contains(';')))
        {
            if (entry.Split(';') is not [var word, var x, var y, [var letter]] || ParseCell(x, y) is not { } cell)
                return [];
            words.TryAdd(word, []);
            words[word][cell] = letter;
        }
        return words;
    }

    private static Cell[] ParseUncoveredLetters(string text)
    {
        var cells = new List<Cell>();
        foreach (var pair in text.Split(';'))
        {
            if (pair.Split(',') is not [var x, var y] || ParseCell(x, y) is not { } cell)
                return [];
            cells.Add(cell);
        }
        return [.. cells];
    }

    private static Cell? ParseCell(string x, string y) =>
        int.TryParse(x, CultureInfo.InvariantCulture, out var column)
        && int.TryParse(y, CultureInfo.InvariantCulture, out var row)
            ? new Cell(column, row)
            : null;

    private static string Read(string key) =>
        CurrentGame.IsSinglePlayer ? LS.Get(PlayerProgress.KeyFor(LSh.Language, key), "") : "";

    // One save for all three: this runs after every found word, and the three only make sense together.
    private static void Write(Language language, string positions, string bonusWords, string secretWords)
    {
        var store = App.Preferences;
        store.SetString(PlayerProgress.KeyFor(language, PositionsKey), positions);
        store.SetString(PlayerProgress.KeyFor(language, BonusWordsKey), bonusWords);
        store.SetString(PlayerProgress.KeyFor(language, SecretWordsKey), secretWords);
        store.Save();
    }
}
