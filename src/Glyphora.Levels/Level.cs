using System.Text;

namespace Glyphora.Levels;

/// <summary>One puzzle as it is stored and sent: the wheel, the size of the grid, grid words and bonus words.</summary>
public sealed class Level(Language language, string letters, int width, int height)
{
    /// <summary>Stands before the Base64 of a record in the level cache and in challenge levels.</summary>
    public const string TextPrefix = "base64encoded|";

    private readonly List<Word> words = [];

    /// <summary>The record exactly as it was read; empty for a level that was built in memory.</summary>
    public byte[] ByteArray { get; internal init; } = [];

    public Language Language { get; } = language;

    /// <summary>The level set that the record came from, when it was read from a text or a file.</summary>
    public string? LevelsetName { get; private set; }

    /// <summary>The letters of the wheel; a letter may occur more than once.</summary>
    public string Letters { get; } = letters.ToUpperInvariant();

    public byte Width { get; } = checked((byte)width);

    public byte Height { get; } = checked((byte)height);

    /// <summary>Grid words and bonus words, in record order.</summary>
    public IReadOnlyList<Word> Words => [.. words];

    public IEnumerable<Word> GridWords => words.Where(word => !word.IsBonus);

    public IEnumerable<Word> BonusWords => words.Where(word => word.IsBonus);

    /// <summary>Reads a record in either layout.</summary>
    /// <exception cref="InvalidDataException">The record is damaged, or makes no board to play on.</exception>
    public static Level FromBytes(Language language, byte[] bytes) => new LevelReader(language, bytes).Read();

    /// <summary>Reads the Base64 of a record, with or without <see cref="TextPrefix"/> and quotes.</summary>
    public static Level FromBase64(Language language, string text) =>
        FromBytes(language, Convert.FromBase64String(text.Replace(TextPrefix, "").Trim('"')));

    /// <summary>
    /// Reads "base64encoded|BASE64" or "BASE64|anything". Any other text gives null, and
    /// <paramref name="report"/> is told why.
    /// </summary>
    public static Level? FromText(Language lang, string text, string levelsetName, Action<Exception>? report = null) =>
        Guarded(() => ReadText(lang, text), levelsetName, report);

    /// <summary>
    /// Reads a file that holds a text form or a raw record. A missing file gives null silently; a damaged one
    /// gives null, and <paramref name="report"/> is told why.
    /// </summary>
    public static Level? FromFile(Language lang, string path, string levelsetName, Action<Exception>? report = null) =>
        File.Exists(path) ? Guarded(() => ReadFile(lang, path), levelsetName, report) : null;

    public void Add(Word word) => words.Add(word);

    /// <summary>Writes the packed layout where the level fits it, and the plain one otherwise.</summary>
    public byte[] ToBytes() => LevelWriter.Write(this, packed: LevelWriter.CanPack(this));

    /// <summary>Writes the plain layout, a byte for each letter.</summary>
    public byte[] ToBytesV2() => LevelWriter.Write(this, packed: false);

    public override string ToString() => $"Width: {Width}, Height: {Height}\nLetters: {Letters}\nWords: {words.Count}";

    private static Level ReadFile(Language language, string path)
    {
        var text = File.ReadAllText(path, Encoding.UTF8);
        return text.Contains('|') ? ReadText(language, text) : FromBytes(language, File.ReadAllBytes(path));
    }

    private static Level ReadText(Language language, string text)
    {
        var pieces = text.Split('|');
        return pieces.Length > 1
            ? FromBase64(language, pieces[text.StartsWith(TextPrefix, StringComparison.Ordinal) ? 1 : 0])
            : throw new InvalidDataException("The text is not a level.");
    }

    private static Level? Guarded(Func<Level> read, string levelsetName, Action<Exception>? report)
    {
        try
        {
            var level = read();
            level.LevelsetName = levelsetName;
            return level;
        }
        catch (Exception error)
        {
            report?.Invoke(error);
            return null;
        }
    }
}
