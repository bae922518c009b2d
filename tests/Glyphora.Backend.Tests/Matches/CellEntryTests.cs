/*
 * Pins down two ways of reading a solved cell from its JSON. CellEntry.Parse is strict and gives
 * null for malformed text, and OnePointOf also demands that the named player solved the cell for
 * exactly one point; IsSentBy is lenient and looks no further than the word. The cases put their
 * data beside a server time, as in a stored cell, and turn the result into one string to compare.
 */
namespace Glyphora.Backend.Tests;

/// <summary>A cell's entry is read as its text split at every bar, escaped or not, into exactly seven fields.</summary>
public sealed class CellEntryTests
{
    [Theory]
    [InlineData(""" "0|A|1|2|ann|AB|1" """, "False A 1 2 ann AB", true)]
    [InlineData(""" "1|A|10|0|ann|AB|1" """, "True A 10 0 ann AB", true)]
    [InlineData(""" "2|A|1|2|ann|AB|1" """, "False A 1 2 ann AB", true)]
    [InlineData(""" "0|A|1|2|bob|AB|1" """, "False A 1 2 bob AB", false)]
    [InlineData(""" "0|A|1|2|ann|AB|2" """, "False A 1 2 ann AB", false)]
    [InlineData(""" "0|A|1|2|ann||1" """, "False A 1 2 ann ", true)]
    [InlineData(""" "0|\\|1|2|ann|A\\B|1" """, @"False \ 1 2 ann A\B", true)]
    [InlineData(""" "\u0031|\u00C9|1|2|ann|\u00C9T\"|1" """, "True É 1 2 ann ÉT\"", true)]
    [InlineData(""" "0|A|1|2|an\u007Cn|AB|1" """, null, false)]
    [InlineData(""" "0|A|1|2|ann|AB" """, null, false)]
    [InlineData(""" "0|A|1|2|ann|AB|1|" """, null, false)]
    [InlineData(""" "0|A|1|2|ann|AB|1|1" """, null, false)]
    [InlineData(""" "0|A|1|2|ann|AB|x" """, null, false)]
    [InlineData(""" "0| |1|2|ann|AB|1" """, null, false)]
    [InlineData(""" "0||1|2|ann|AB|1" """, null, false)]
    [InlineData(""" "0|AB|1|2|ann|AB|1" """, null, false)]
    [InlineData(""" "0|A|01|2|ann|AB|1" """, null, false)]
    [InlineData(""" "0|A|1|-2|ann|AB|1" """, null, false)]
    [InlineData(""" "" """, null, false)]
    [InlineData("7", null, false)]
    [InlineData("""{"0":"0|A|1|2|ann|AB|1"}""", null, false)]
    [InlineData("null", null, false)]
    public void An_entry_is_read_field_by_field(string data, string? fields, bool isOnePointForAnn)
    {
        var entry = NodeJson.ParseTrusted($$"""{"data":{{data}},"serverTime":5}""");

        var read = CellEntry.Parse(entry);

        Assert.Equal(
            fields,
            read is null ? null : $"{read.IsSecret} {read.Letter} {read.X} {read.Y} {read.Solver} {read.Word}"
        );
        // Reading and scoring differ: a cell of bob's, or one whose last field is 2, is read in
        // full and yet is no point for ann.
        Assert.Equal(isOnePointForAnn, CellEntry.OnePointOf(entry, "ann") is not null);
    }

    /// <summary>The pace reads only the solver and the word of the stored cells, in place, and nothing after the word.</summary>
    [Theory]
    [InlineData(""" "0|A|1|2|ann|AB|1" """, "AB")]
    [InlineData(""" "1|A|1|2|ann|AB|1" """, "secret AB")]
    [InlineData(""" "0|A|1|2|ann|AB" """, "AB")]
    [InlineData(""" "0|A|1|2|ann||1" """, "")]
    [InlineData(""" "0|A|1|2|ann|AB|1|x|y" """, "AB")]
    [InlineData(""" "0|A|1|2|ann|A\"B|1" """, "A\"B")]
    [InlineData(""" "0|A|1|2|bob|AB|1" """, null)]
    [InlineData(""" "0|A|1|2|annie|AB|1" """, null)]
    [InlineData(""" "0|A|1|2|ann" """, null)]
    public void The_pace_reads_who_sent_an_entry_and_its_word(string data, string? sent)
    {
        var entry = NodeJson.ParseTrusted($$"""{"data":{{data}},"serverTime":5}""");

        var isSent = CellEntry.IsSentBy(entry, "ann", out var word, out var isSecret);

        // Null and an empty word must stay distinct: ann||1 gives an empty word, while text that
        // ends at ann has no word field and gives null.
        Assert.Equal(sent, isSent ? $"{(isSecret ? "secret " : "")}{word}" : null);
    }
}
