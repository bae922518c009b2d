/*
 * Fixes the byte format of stored levels and the ways to read them: from bytes, text, a file or a
 * pack. A record holds width, height, the wheel as indexes into the language's alphabet, and then
 * the words. The compact layout packs a word into nibbles that point at wheel letters; the plain
 * one starts with 255 and spends a byte on each letter. Cat is the sample most tests share, while
 * AnyLevel, AnyWord and Make build random levels for the round trip.
 */
using CsCheck;

namespace Glyphora.Levels.Tests;

public sealed class LevelRecordTests
{
    // A grid of 3 x 1 and the wheel C, A, T; CAT across from the first cell, and the bonus word ACT.
    private static readonly byte[] Cat = [3, 1, 3, 2, 0, 19, 128, 48, 18, 255, 49, 2];

    /// <summary>
    /// Aims at the borders between the layouts. Wheels of 17 or 18 letters, words of 17 and letters
    /// off the wheel do not fit into nibbles, and a width of 255 would look like the mark of the
    /// plain layout. Levels with bonus words alone are left out, because the reader rejects them.
    /// </summary>
    private static readonly Gen<Level> AnyLevel =
        from language in Gen.Enum<Language>()
        let alphabet = new string(CharsLookup.CharsForLanguage[language])
        from wheel in Gen.String[Gen.Char[alphabet], 1, 18]
        from width in Gen.OneOf(Gen.Int[1, 16], Gen.Const(255))
        from height in Gen.Int[1, 16]
        from letters in Gen.Int[0, 2].Select(draw => draw == 0 ? alphabet : wheel)
        from words in AnyWord(letters, width, height).Array[1, 5]
        where !words.All(word => word.IsBonus)
        select Make(language, wheel, width, height, words);

    [Fact]
    public void A_small_level_is_written_and_read_byte_for_byte()
    {
        // Lower case is given and upper case comes back. The position -1, -1 makes ACT a bonus
        // word whatever its direction. In the bytes, 128 is across from cell 0; 48 and 18 are 0x30
        // and 0x12, that is length 3 and wheel indexes 0, 1, 2; 255 marks the bonus word, and 0x31
        // and 0x02 give 1, 0, 2.
        Word[] words = [new("cat", Direction.Horizontal, 0, 0), new("act", Direction.Vertical, -1, -1)];

        Assert.Equal(Cat, Make(Language.EN, "cat", 3, 1, words).ToBytes());

        var read = Level.FromBytes(Language.EN, Cat);
        Assert.Equal([new Word("CAT", Direction.Horizontal, 0, 0), Word.Bonus("ACT")], read.Words);
        Assert.Equal("Width: 3, Height: 1\nLetters: CAT\nWords: 2", read.ToString());
        Assert.Equal(Cat, read.ByteArray);
    }

    [Fact]
    public void Any_level_survives_both_layouts() =>
        AnyLevel.Sample(
            level =>
            {
                foreach (var record in new[] { level.ToBytes(), level.ToBytesV2() })
                {
                    var read = Level.FromBytes(level.Language, record);
                    Assert.Equal((level.Letters, level.Width, level.Height), (read.Letters, read.Width, read.Height));
                    Assert.Equal(level.Words, read.Words);
                }
            },
            iter: 3000
        );

    /// <summary>
    /// A nibble reaches 15, so a word of 15 letters on a wheel of 16 is the largest compact case. A
    /// word of 16, a wheel of 17, or an S that the wheel lacks needs the plain layout.
    /// </summary>
    [Theory]
    [InlineData("ABCDEFGHIJKLMNOP", "ABCDEFGHIJKLMNP", false)]
    [InlineData("ABCDEFGHIJKLMNOP", "ABCDEFGHIJKLMNOP", true)]
    [InlineData("ABCDEFGHIJKLMNOPQ", "AQ", true)]
    [InlineData("CAT", "CATS", true)]
    public void The_plain_layout_takes_over_where_nibbles_do_not_suffice(string wheel, string word, bool plain) =>
        Assert.Equal(plain, Make(Language.EN, wheel, 4, 4, [Word.Bonus(word)]).ToBytes()[0] == 255);

    /// <summary>
    /// Cell (1, 2) in a grid 9 wide is 2 * 9 + 1 = 19, and 128 is added for across. With 9 * 14 =
    /// 126 cells this fits into one byte and stays below the bonus mark 255. With 135 cells it
    /// takes two, low byte first, and the flag moves to the top of the second. Both letters A are
    /// written as wheel index 1, and the last nibble is padding.
    /// </summary>
    [Theory]
    [InlineData(14, new byte[] { 9, 14, 2, 0, 0, 128 + 19, 0x21, 0x10 })]
    [InlineData(15, new byte[] { 9, 15, 2, 0, 0, 19, 128, 0x21, 0x10 })]
    public void Positions_take_two_bytes_above_126_cells(int height, byte[] expected) =>
        Assert.Equal(expected, Make(Language.EN, "AA", 9, height, [new("AA", Direction.Horizontal, 1, 2)]).ToBytes());

    /// <summary>
    /// The cases without a note are, in order: nothing at all, a wheel cut short, index 26 in an
    /// alphabet of 26, a word of three cut short, index 1 on a wheel of one letter, a grid without
    /// cells, and a plain word of nine letters with one present.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 3, 1, 3, 2, 0 })]
    [InlineData(new byte[] { 3, 1, 1, 26 })]
    [InlineData(new byte[] { 3, 1, 1, 0, 128, 0x30 })]
    [InlineData(new byte[] { 3, 1, 1, 0, 128, 0x11 })]
    [InlineData(new byte[] { 0, 0, 1, 0, 128, 0x10 })]
    [InlineData(new byte[] { 255, 3, 1, 1, 0, 128, 9, 0 })]
    [InlineData(new byte[] { 0, 0, 0 })] // No words.
    [InlineData(new byte[] { 3, 1, 3, 2, 0, 19, 255, 49, 2 })] // Only a bonus word.
    [InlineData(new byte[] { 3, 1, 1, 0, 128, 0 })] // A word without letters.
    [InlineData(new byte[] { 255, 1, 1, 0, 128, 1, 0 })] // No wheel.
    [InlineData(new byte[] { 3, 1, 3, 2, 0, 19, 129, 48, 18 })] // Over the right edge.
    [InlineData(new byte[] { 3, 1, 3, 2, 0, 19, 0, 48, 18 })] // Over the bottom edge.
    public void A_damaged_record_is_an_error(byte[] record) =>
        Assert.Throws<InvalidDataException>(() => Level.FromBytes(Language.EN, record));

    /// <summary>
    /// The level is constructed outside Assert.Throws, so the constructor has to accept the K and
    /// ToBytes has to refuse it.
    /// </summary>
    [Fact]
    public void A_letter_outside_the_alphabet_cannot_be_written() =>
        Assert.Equal(
            "Language IT does not contain letter 'K'",
            Assert.Throws<ArgumentException>(new Level(Language.IT, "KILO", 4, 1).ToBytes).Message
        );

    /// <summary>
    /// A record needs the prefix or quotation marks to be recognised, and what follows the next bar
    /// does not matter. Unreadable text gives null and exactly one report, not an exception.
    /// </summary>
    [Theory]
    [InlineData("base64encoded|\"{0}\"", true)]
    [InlineData("base64encoded|{0}|ignored", true)]
    [InlineData("\"{0}\"|3$0-2", true)]
    [InlineData("{0}", false)]
    [InlineData("base64encoded|not base64", false)]
    [InlineData("base64encoded|AwED", false)]
    public void A_text_gives_its_level_or_one_report(string form, bool readable)
    {
        List<Exception> reports = [];

        var level = Level.FromText(
            Language.EN,
            string.Format(form, Convert.ToBase64String(Cat)),
            "spring",
            reports.Add
        );

        Assert.Equal(readable ? Cat : null, level?.ByteArray);
        Assert.Equal(readable ? "spring" : null, level?.LevelsetName);
        Assert.Equal(readable ? 0 : 1, reports.Count);
    }

    [Fact]
    public void A_file_holds_a_text_or_a_raw_record_and_only_a_damaged_one_is_reported()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["text"], $"base64encoded|\"{Convert.ToBase64String(Cat)}\"");
        File.WriteAllBytes(folder["raw"], Cat);
        File.WriteAllBytes(folder["damaged"], Cat[..^1]);
        List<Exception> reports = [];
        string? Read(string name) => Level.FromFile(Language.EN, folder[name], "", reports.Add)?.Letters;

        // The single report belongs to the damaged file, which lacks its last byte. A missing file
        // also gives null but is no error.
        Assert.Equal(("CAT", "CAT", null, null), (Read("text"), Read("raw"), Read("missing"), Read("damaged")));
        Assert.Single(reports);
    }

    [Fact]
    public void A_pack_cuts_out_levels_by_number_and_refuses_others()
    {
        // The index holds offsets of four bytes, low byte first: 0 and 12. The odd byte 99 at the
        // end is ignored. A record runs to the next offset or to the end of the data, and numbers
        // start at 1. Offset 13 lies beyond the 12 bytes of Cat.
        var pack = new LevelPack(Language.EN, [.. Cat, .. Cat[..9]], [0, 0, 0, 0, 12, 0, 0, 0, 99]);

        Assert.Equal(2, pack.Count);
        Assert.Equal(Cat, pack.GetRecord(1));
        Assert.Equal(Cat[..9], pack.GetRecord(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => pack.GetLevel(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => pack.GetLevel(3));
        Assert.Throws<InvalidDataException>(() => new LevelPack(Language.EN, Cat, [13, 0, 0, 0]).GetLevel(1));
    }

    /// <summary>
    /// Records store letters as positions in these alphabets, so inserting or removing a letter
    /// would make existing levels read as other words. A changed order would do the same but keeps
    /// the length, and this test would not notice.
    /// </summary>
    [Fact]
    public void Alphabets_keep_the_lengths_that_stored_records_rely_on() =>
        Assert.Equal(
            "AZ32 BR24 BU30 CH47 CS38 DA27 DE29 EN26 ES25 FI24 FR28 GR24 HR27 HU32 ID26 IT21 JPH80 JPK80 LT32 MA25 "
                + "NL26 NO26 PL32 PT24 RO22 RU33 SE27 SK41 SL25 TR29 UK33",
            string.Join(
                ' ',
                Enum.GetValues<Language>()
                    .Select(language => $"{language}{CharsLookup.CharsForLanguage[language].Length}")
            )
        );

    /// <summary>
    /// A placed word is cut to the room left from its start: at x = 3 in a grid 5 wide, six letters
    /// become two. At least one letter remains, since x and y lie inside the grid.
    /// </summary>
    private static Gen<Word> AnyWord(string letters, int width, int height) =>
        from value in Gen.String[Gen.Char[letters], 1, 17]
        from direction in Gen.Enum<Direction>()
        from x in Gen.Int[0, width - 1]
        from y in Gen.Int[0, height - 1]
        let room = Math.Min(value.Length, direction == Direction.Horizontal ? width - x : height - y)
        select direction == Direction.None ? Word.Bonus(value) : new Word(value[..room], direction, x, y);

    private static Level Make(Language language, string wheel, int width, int height, Word[] words)
    {
        var level = new Level(language, wheel, width, height);
        Array.ForEach(words, level.Add);
        return level;
    }
}
