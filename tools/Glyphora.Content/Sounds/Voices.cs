namespace Glyphora.Content.Sounds;

/// <summary>The instruments. Each renders one note, which starts from silence and ends in it.</summary>
internal static class Voices
{
    public delegate double[] Voice(double hertz, double seconds);

    /// <summary>An overtone: its pitch and strength against the fundamental's, and how much faster it dies.</summary>
    private sealed record Overtone(double Ratio, double Strength, double Damping);

    public static IReadOnlyDictionary<string, Voice> ByName { get; } =
        new Dictionary<string, Voice>
        {
            ["bell"] = Struck(
                attack: 0.003,
                new(1, 1, 1),
                new(1.003, 0.3, 1),
                new(2, 0.25, 1.6),
                new(3.01, 0.1, 2.5),
                new(4.2, 0.05, 4)
            ),
            ["pluck"] = Struck(attack: 0.004, new(1, 1, 1), new(2, 0.4, 1.8), new(3, 0.16, 2.8), new(4, 0.06, 4)),
            ["wood"] = Struck(attack: 0.002, new(1, 1, 1), new(3.93, 0.2, 3), new(9.2, 0.03, 6)),
            ["coin"] = Struck(attack: 0.002, new(1, 1, 1), new(1.51, 0.3, 1.5), new(2.76, 0.25, 2), new(4.07, 0.08, 3)),
            ["pad"] = Struck(attack: 0.08, new(1, 1, 0.6), new(1.005, 0.5, 0.6), new(2, 0.2, 0.8), new(3, 0.06, 1)),
            ["pop"] = Pop,
            ["swish"] = Swish,
        };

    private static Voice Struck(double attack, params Overtone[] overtones) =>
        (hertz, seconds) =>
        {
            // Higher overtones would only hiss, or fold back as false notes.
            var audible = overtones.Where(overtone => overtone.Ratio * hertz < 12_000).ToList();
            return Render(
                seconds,
                attack,
                time =>
                    audible.Sum(overtone =>
                        overtone.Strength
                        * Math.Exp(-5 * overtone.Damping * time / seconds)
                        * Math.Sin(Math.Tau * overtone.Ratio * hertz * time)
                    )
            );
        };

    /// <summary>A bubble: a sine that slides up an octave as it dies.</summary>
    private static double[] Pop(double hertz, double seconds) =>
        Render(
            seconds,
            attack: 0.003,
            time => Math.Exp(-4 * time / seconds) * Math.Sin(Math.Tau * hertz * time * (0.7 + 0.35 * time / seconds))
        );

    /// <summary>Moving air: noise through a band filter that sweeps up past the note.</summary>
    private static double[] Swish(double hertz, double seconds)
    {
        var noise = new Random(1);
        double low = 0,
            band = 0;
        return Render(
            seconds,
            attack: seconds * 0.4,
            time =>
            {
                var step = 2 * Math.Sin(Math.PI * hertz * (0.5 + time / seconds) / Wave.SampleRate);
                low += step * band;
                band += step * (noise.NextDouble() * 2 - 1 - low - 0.5 * band);
                return band;
            }
        );
    }

    private static double[] Render(double seconds, double attack, Func<double, double> signal)
    {
        var samples = new double[Wave.Samples(seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / Wave.SampleRate;
            samples[i] = signal(time) * Fade(time / attack) * Fade((seconds - time) / (seconds * 0.35));
        }
        return samples;

        static double Fade(double progress) => 0.5 - 0.5 * Math.Cos(Math.PI * Math.Min(progress, 1));
    }
}
