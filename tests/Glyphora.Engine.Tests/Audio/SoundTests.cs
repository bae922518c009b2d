/*
 * Checks reading a WAV file into a `SoundClip` and mixing clips with `Mixer`. The parsing tests
 * start from one small valid file in hex; the refusal cases swap one piece of it for a damaged
 * one. The mixing tests pull samples through `Read`, which rounds them so that they compare with
 * plain decimals.
 */
namespace Glyphora.Engine.Tests;

public sealed class SoundTests
{
    // A format chunk, a list chunk of odd length with its padding byte, and the samples 1 and -2.
    private const string Wav =
        "524946463400000057415645"
        + "666d7420100000000100010044ac00008858010002001000"
        + "4c4953540300000001020300"
        + "64617461040000000100feff";

    [Fact]
    public void A_wav_file_is_read_past_chunks_we_do_not_know() =>
        Assert.Equal([1, -2], SoundClip.FromWav(Convert.FromHexString(Wav)).Samples.ToArray());

    /// <summary>
    /// `f8ffffff` is -8 as a signed little-endian length, which cancels the eight bytes of the
    /// chunk's own header.
    /// </summary>
    [Theory]
    [InlineData("52494646", "00000000")] // not a RIFF file
    [InlineData("0100010044ac", "0100020044ac")] // stereo
    [InlineData("4c49535403000000", "4c495354f8ffffff")] // a length that would loop for ever
    [InlineData("0100feff", "01")] // cut short
    public void Other_files_are_refused(string sound, string damaged) =>
        Assert.Throws<InvalidDataException>(() =>
            SoundClip.FromWav(Convert.FromHexString(Wav.Replace(sound, damaged)))
        );

    [Fact]
    public void Sounds_overlap_and_end()
    {
        var mixer = new Mixer();
        var clip = new SoundClip([3277, 6553, 9830]);

        mixer.Play(clip);
        Assert.Equal([0.1, 0.2], Read(mixer, 2));
        mixer.Play(clip, volume: 0.5f);
        // The first clip has one sample left, so the halved second adds to it: 0.3 + 0.05 = 0.35.
        Assert.Equal([0.35, 0.1, 0.15, 0], Read(mixer, 4));
    }

    [Fact]
    public void A_pile_of_loud_sounds_stays_in_range()
    {
        var mixer = new Mixer();
        for (var i = 0; i < 100; i++)
            mixer.Play(new([short.MaxValue, short.MinValue]));

        Assert.Equal([1, -1], Read(mixer, 2));
    }

    private static IEnumerable<double> Read(Mixer mixer, int count)
    {
        var buffer = new float[count];
        mixer.Read(buffer);
        return buffer.Select(sample => Math.Round(sample, 3));
    }
}
