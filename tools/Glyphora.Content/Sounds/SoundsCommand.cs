/*
 * Renders each sound of the score table from its layers and publishes it as a WAV file. Run parses
 * every row before it renders, so a malformed row stops the command before a file is written.
 * Layer turns a row into samples, and Wave mixes, levels and encodes them. Level is set twice: for
 * each layer, then for the whole mix.
 */
namespace Glyphora.Content.Sounds;

/// <summary>Synthesises the game's sounds from the scores in content/sounds.tsv.</summary>
internal static class SoundsCommand
{
    private const string Scores = "sounds.tsv";
    private const double CommonLoudness = -19;

    // Sounds overlap in play, so each leaves room for the others.
    private const double HighestPeak = -6;

    public static void Run()
    {
        var sounds = Table.Rows(Scores, columns: 7).Select(Layer.Parse).GroupBy(layer => layer.Sound).ToList();
        Console.WriteLine($"{"sound", -36} seconds  loudness   peak");
        foreach (var layers in sounds)
        {
            var mix = Wave.Mix(layers.Select(layer => (layer.Start, layer.Render())));
            // The loudest layer's level shifts the whole sound: layers at -3 and -9 give a clip at
            // -19 - 3 = -22 dB, and the 6 dB between them stay, since one gain applies to the
            // entire mix.
            var clip = Wave.AtLoudness(mix, CommonLoudness + layers.Max(layer => layer.Level));
            // Equal loudness does not mean equal peaks: a short click needs a higher peak than a
            // steady tone.
            if (Wave.Peak(clip) > HighestPeak)
                throw new ContentException(
                    $"{Scores}: {layers.Key} peaks at {Wave.Peak(clip):0.0} dB; lower its level."
                );

            Workspace.Publish($"Audio/{layers.Key}.wav", Wave.Encode(clip));
            var seconds = (double)clip.Length / Wave.SampleRate;
            Console.WriteLine(
                $"{layers.Key, -36} {seconds, 7:0.00} {Wave.Loudness(clip), 9:0.0} {Wave.Peak(clip), 6:0.0}"
            );
        }
    }

    private sealed record Layer(
        string Sound,
        Voices.Voice Voice,
        double[] Notes,
        double Start,
        double Step,
        double Ring,
        double Level
    )
    {
        private static readonly string[] Scale = ["C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B"];

        public static Layer Parse(string[] row) =>
            new(
                row[0],
                Voices.ByName.Named(row[1], "voice"),
                [.. row[2].Split(' ').Select(Hertz)],
                Number(row[3]),
                Number(row[4]),
                Number(row[5]),
                Number(row[6])
            );

        /// <summary>
        /// Note i starts i * Step seconds into the layer, so notes overlap where Ring is longer
        /// than Step.
        /// </summary>
        public double[] Render() =>
            Wave.AtLoudness(Wave.Mix(Notes.Select((note, i) => (i * Step, Voice(note, Ring)))), Level);

        /// <summary>
        /// The last character is the octave, the rest a name in Scale. Pitch is counted from A4,
        /// 440 Hz, whose index is 9: C5 lies 1 + (0 - 9) / 12 = 0.25 octaves above it, at about 523
        /// Hz.
        /// </summary>
        private static double Hertz(string note) =>
            note is [.. var name, >= '0' and <= '8' and var octave]
            && Array.IndexOf(Scale, name) is >= 0 and var semitone
                ? 440 * Math.Pow(2, octave - '4' + (semitone - 9) / 12.0)
                : throw new ContentException($"{Scores}: \"{note}\" is not a note.");

        private static double Number(string text) => Table.Number<double>(text, Scores);
    }
}
