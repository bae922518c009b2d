/*
 * Decodes one record into a Level in a single forward pass. Read takes the size and the wheel
 * letters first, because packed words are indexes into that wheel, and then position and letters
 * of one word after another until the bytes run out. The helpers share the offset, which Next
 * moves on by one byte per call. Failed checks here end in an InvalidDataException.
 */
namespace Glyphora.Levels;

/// <summary>Reads one level record; see <see cref="RecordLayout"/>.</summary>
internal sealed class LevelReader(Language language, byte[] bytes)
{
    private int offset;

    public Level Read()
    {
        // Without the marker the first byte is already the width, so the offset stays at 0.
        var plain = bytes is [RecordLayout.PlainMarker, ..];
        offset = plain ? 1 : 0;
        int width = Next();
        int height = Next();
        var level = new Level(language, ReadPlainLetters(), width, height) { ByteArray = bytes };
        var layout = new RecordLayout(width, height);
        while (offset < bytes.Length)
        {
            var position = layout.WidePositions ? Next() | Next() << 8 : Next();
            var value = plain ? ReadPlainLetters() : ReadPackedLetters(level.Letters);
            // The letters are read before the position is judged, because a bonus word carries
            // them too.
            level.Add(position == layout.NoCell ? Word.Bonus(value) : Place(value, position, level, layout));
        }
        return level.Letters != "" && level.GridWords.Any() ? level : throw Damaged("there is nothing to solve");
    }

    private static Word Place(string value, int position, Level level, RecordLayout layout)
    {
        // In a 5 by 5 grid, position 0x87 is cell 7 with the horizontal bit: column 2, row 1, with
        // room for 3 letters.
        var cell = position & ~layout.HorizontalBit;
        // A zero width also ends here, before the division by it.
        if (cell >= level.Width * level.Height)
            throw Damaged("a word starts outside the grid");
        var direction = cell == position ? Direction.Vertical : Direction.Horizontal;
        var word = new Word(value, direction, cell % level.Width, cell / level.Width);
        var room = direction == Direction.Horizontal ? level.Width - word.X : level.Height - word.Y;
        return value != "" && value.Length <= room ? word : throw Damaged("a word does not fit the grid");
    }

    private string ReadPlainLetters()
    {
        var letters = new char[Next()];
        for (var i = 0; i < letters.Length; i++)
            letters[i] = CharsLookup.GetChar(language, Next());
        return new string(letters);
    }

    private string ReadPackedLetters(string wheel)
    {
        var pair = Next();
        var letters = new char[pair >> 4];
        for (var i = 0; i < letters.Length; i++)
        {
            var startsPair = i % 2 == 1;
            if (startsPair)
                pair = Next();
            // The length byte's low nibble holds the first index. Bytes 0x32 0x05 give length 3
            // and indexes 2, 0 and 5.
            var index = startsPair ? pair >> 4 : pair & RecordLayout.MaxNibble;
            letters[i] = index < wheel.Length ? wheel[index] : throw Damaged("a letter is not on the wheel");
        }
        return new string(letters);
    }

    private byte Next() => offset < bytes.Length ? bytes[offset++] : throw Damaged("it ends too early");

    private static InvalidDataException Damaged(string reason) => new($"The level record is damaged: {reason}.");
}
