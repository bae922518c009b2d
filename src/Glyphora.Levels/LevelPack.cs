using System.Buffers.Binary;

namespace Glyphora.Levels;

/// <summary>
/// The built-in levels of a language: their records one after another, and a table of 32-bit little-endian offsets
/// that lets one level be cut out without reading the others.
/// </summary>
public sealed class LevelPack(Language language, byte[] records, byte[] offsets)
{
    /// <summary>How many levels the pack of every offered language holds.</summary>
    public const int BuiltInLevels = 2000;

    public Language Language { get; } = language;

    public int Count => offsets.Length / sizeof(int);

    /// <summary>Where the records lie, relative to the resources folder.</summary>
    public static string RecordsPath(Language language) => $"LanguageData/{language}/{language}.bytes";

    /// <summary>Where the offsets lie, relative to the resources folder.</summary>
    public static string OffsetsPath(Language language) => $"LanguageData/{language}/{language}_offsets.bytes";

    public static LevelPack Load(string resources, Language language) =>
        new(
            language,
            File.ReadAllBytes(Path.Combine(resources, RecordsPath(language))),
            File.ReadAllBytes(Path.Combine(resources, OffsetsPath(language)))
        );

    public static LevelPack Of(Language language, IReadOnlyList<Level> levels)
    {
        var records = new List<byte>();
        var offsets = new byte[levels.Count * sizeof(int)];
        foreach (var (index, level) in levels.Index())
        {
            BinaryPrimitives.WriteInt32LittleEndian(offsets.AsSpan(index * sizeof(int)), records.Count);
            records.AddRange(level.ToBytes());
        }
        return new LevelPack(language, [.. records], offsets);
    }

    public void Save(string resources)
    {
        var recordsFile = Path.Combine(resources, RecordsPath(Language));
        Directory.CreateDirectory(Path.GetDirectoryName(recordsFile)!);
        File.WriteAllBytes(recordsFile, records);
        File.WriteAllBytes(Path.Combine(resources, OffsetsPath(Language)), offsets);
    }

    /// <summary>The level with this number, counted from 1.</summary>
    public Level GetLevel(int number) => Level.FromBytes(Language, GetRecord(number));

    /// <summary>The record of the level with this number, counted from 1.</summary>
    public byte[] GetRecord(int number)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(number, Count);
        var start = Offset(number - 1);
        var end = number < Count ? Offset(number) : records.Length;
        return start >= 0 && start <= end && end <= records.Length
            ? records[start..end]
            : throw new InvalidDataException($"The level pack of {Language} is damaged at level {number}.");
    }

    private int Offset(int index) => BinaryPrimitives.ReadInt32LittleEndian(offsets.AsSpan(index * sizeof(int)));
}
