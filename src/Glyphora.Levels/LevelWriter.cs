/*
 * Turns a level into the bytes that LevelReader takes apart, in the same order: size, wheel, then
 * each word behind its position. CanPack tells whether the packed layout can hold the level. Write
 * does not ask it, so a caller must do so before passing packed as true.
 */
namespace Glyphora.Levels;

/// <summary>Writes one level record; see <see cref="RecordLayout"/>.</summary>
internal static class LevelWriter
{
    /// <summary>Whether every length and wheel index fits a nibble, and the width cannot pass for the marker.</summary>
    public static bool CanPack(Level level) =>
        level.Width != RecordLayout.PlainMarker
        && level.Letters.Length <= RecordLayout.MaxNibble + 1
        && level.Words.All(word =>
            word.Value.Length <= RecordLayout.MaxNibble && word.Value.All(level.Letters.Contains)
        );

    public static byte[] Write(Level level, bool packed)
    {
        // A packed record has no marker and begins with the width, which is why CanPack refuses a
        // width equal to the marker.
        List<byte> record = packed ? [] : [RecordLayout.PlainMarker];
        record.AddRange(level.Width, level.Height);
        WritePlainLetters(record, level.Language, level.Letters);
        foreach (var word in level.Words)
        {
            WritePosition(record, level, word);
            if (packed)
                WritePackedLetters(record, level.Letters, word.Value);
            else
                WritePlainLetters(record, level.Language, word.Value);
        }
        return [.. record];
    }

    private static void WritePosition(List<byte> record, Level level, Word word)
    {
        var layout = new RecordLayout(level.Width, level.Height);
        var position = layout.NoCell;
        if (!word.IsBonus)
        {
            var cell = word.X + level.Width * word.Y;
            // The last cell number is excluded because with the horizontal bit it would equal
            // NoCell: 127 | 0x80 is 255, which reads back as a bonus word.
            if (word.X >= level.Width || word.Y >= level.Height || cell >= layout.HorizontalBit - 1)
                throw new ArgumentException($"The word '{word.Value}' starts in a cell that the record cannot hold");
            position = word.Direction == Direction.Horizontal ? cell | layout.HorizontalBit : cell;
        }
        record.Add((byte)position);
        if (layout.WidePositions)
            record.Add((byte)(position >> 8));
    }

    private static void WritePlainLetters(List<byte> record, Language language, string letters)
    {
        // More than 255 letters throw an OverflowException instead of storing a wrong length.
        record.Add(checked((byte)letters.Length));
        record.AddRange(letters.Select(letter => CharsLookup.GetByte(language, letter)));
    }

    private static void WritePackedLetters(List<byte> record, string wheel, string letters)
    {
        record.Add((byte)(letters.Length << 4));
        for (var i = 0; i < letters.Length; i++)
        {
            // If the wheel repeats a letter, any of its indexes reads back the same. A letter
            // missing from the wheel would give -1 and spoil the nibbles, hence CanPack.
            var index = wheel.LastIndexOf(letters[i]);
            if (i % 2 == 1)
                record.Add((byte)(index << 4));
            else
                record[^1] |= (byte)index;
        }
    }
}
