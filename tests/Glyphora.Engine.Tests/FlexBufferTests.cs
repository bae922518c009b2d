/*
 * Checks that `FlexBuffer.ReadString` reads strings from a vector written by another encoder, and
 * that bad indexes and damaged bytes end in `InvalidDataException` or in no error.
 */
using CsCheck;

namespace Glyphora.Engine.Tests;

public sealed class FlexBufferTests
{
    // ["a", "", "Ωμέγα", 7] as the format's reference encoder writes it, with fields one byte wide.
    private static readonly byte[] Sample = Convert.FromHexString(
        "01610000000acea9cebcceadceb3ceb10004110f0e0714141404082801"
    );

    [Fact]
    public void It_reads_the_strings_of_another_writer() =>
        Assert.Equal(["a", "", "Ωμέγα"], Enumerable.Range(0, 3).Select(index => FlexBuffer.ReadString(Sample, index)));

    /// <summary>
    /// The indexes lie before the first element, on the number 7, and just past the last of the
    /// four elements.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(4)]
    public void An_index_without_a_string_is_refused(int index) =>
        Assert.Throws<InvalidDataException>(() => FlexBuffer.ReadString(Sample, index));

    [Fact]
    public void Damage_is_never_reported_as_anything_else() =>
        Gen.Select(Gen.Int[0, Sample.Length - 1], Gen.Byte, Gen.Int[0, Sample.Length])
            .Sample(
                (place, value, cut) =>
                {
                    byte[] damaged = [.. Sample];
                    damaged[place] = value;
                    // The cut drops bytes from the front, up to the whole buffer, so empty input
                    // is tried too.
                    var error = Record.Exception(() => FlexBuffer.ReadString(damaged.AsSpan(cut), 2));
                    return error is null or InvalidDataException;
                },
                iter: 5000
            );
}
