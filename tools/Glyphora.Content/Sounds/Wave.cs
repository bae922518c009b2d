/*
 * Does the arithmetic on samples that the synthesis rests on, from placing notes in time to
 * writing the file. Levels are in decibels against an amplitude of 1, so full scale is 0 and
 * quieter sounds are negative. AtLoudness and Mix return new arrays and do not limit their values,
 * so a sum may pass 1 until a later gain lowers it.
 */
namespace Glyphora.Content.Sounds;

/// <summary>Mixing, measuring and encoding mono samples between -1 and 1.</summary>
internal static class Wave
{
    public const int SampleRate = 44_100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static double Decibels(double amplitude) => 20 * Math.Log10(amplitude);

    public static double Peak(double[] samples) => Decibels(samples.Max(Math.Abs));

    /// <summary>The power of the loudest tenth of a second, which is about how the ear judges a short sound.</summary>
    public static double Loudness(double[] samples)
    {
        var window = Samples(0.1);
        double energy = 0,
            most = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            // A running sum of squares: the new sample enters and the one a window (4410 samples)
            // back leaves.
            energy += samples[i] * samples[i] - (i < window ? 0 : samples[i - window] * samples[i - window]);
            most = Math.Max(most, energy);
        }
        // A sound shorter than the window is still divided by all of it, as if silence followed.
        return Decibels(Math.Sqrt(most / window));
    }

    public static double[] AtLoudness(double[] samples, double decibels)
    {
        // Twenty decibels are a factor of ten in amplitude: going from -25 to -19 takes 10^(6/20),
        // about 2.
        var gain = Math.Pow(10, (decibels - Loudness(samples)) / 20);
        return [.. samples.Select(sample => sample * gain)];
    }

    public static double[] Mix(IEnumerable<(double Start, double[] Samples)> parts)
    {
        // Made a list because it is gone through twice, and a lazy sequence would render its parts
        // again.
        var placed = parts.Select(part => (Offset: Samples(part.Start), part.Samples)).ToList();
        // Lasts until the latest end of a part; there must be at least one part, as Max throws on
        // none.
        var mix = new double[placed.Max(part => part.Offset + part.Samples.Length)];
        foreach (var (offset, samples) in placed)
        {
            for (var i = 0; i < samples.Length; i++)
                mix[offset + i] += samples[i];
        }
        return mix;
    }

    /// <summary>A 16-bit PCM WAV file.</summary>
    public static byte[] Encode(double[] samples)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        var dataBytes = samples.Length * sizeof(short);
        writer.Write("RIFF"u8);
        // The size of what follows this field: 36 bytes of header, then the samples.
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1); // PCM
        writer.Write((short)1); // channels
        writer.Write(SampleRate);
        writer.Write(SampleRate * sizeof(short));
        writer.Write((short)sizeof(short));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        // Expects samples between -1 and 1, which become -32767 to 32767.
        foreach (var sample in samples)
            writer.Write((short)Math.Round(sample * short.MaxValue));
        return stream.ToArray();
    }
}
