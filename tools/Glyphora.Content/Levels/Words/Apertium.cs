using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Glyphora.Content.Levels;

/// <summary>The analysers and the bilingual dictionary of Apertium's Indonesian-Malay pair, run by lt-proc.</summary>
internal static partial class Apertium
{
    public const string Malay = "zlm-ind.automorf.bin";
    public const string Indonesian = "ind-zlm.automorf.bin";

    private const string Pair = "/usr/share/apertium/apertium-ind-zlm";
    private const string IndonesianToMalay = "ind-zlm.autobil.bin";

    private static readonly string[] MarkedTags = ["<np>", "<abbr>", "<ij>", "<sym>"];

    // Abbreviations and symbols, which the analyser knows but which are no words.
    private static readonly string[] NoWordTags = ["<abbr>", "<sym>"];

    /// <summary>The readings ("rumah&lt;n&gt;&lt;sg&gt;") of each word that the analyser knows.</summary>
    public static Dictionary<string, string[]> Known(string analyser, IReadOnlyCollection<string> words) =>
        Run(analyser, words, bilingual: false).Where(entry => !entry.Value[0].StartsWith('*')).ToDictionary();

    /// <summary>The Malay readings of each Indonesian reading; "@" starts one that the dictionary lacks.</summary>
    public static Dictionary<string, string[]> Translate(IReadOnlyCollection<string> readings) =>
        Run(IndonesianToMalay, [.. readings.Select(reading => $"^{reading}$")], bilingual: true);

    public static string Lemma(string reading) => reading.Split('<')[0];

    /// <summary>What a dictionary of the game makes of a word with these readings.</summary>
    public static Analysis Analysis(string[] readings) =>
        new(Lemma(readings[0]), false, readings.All(reading => MarkedTags.Any(reading.Contains)))
        {
            IsNoWord = readings.All(reading => NoWordTags.Any(reading.Contains)),
            Roots = [.. readings.Select(Lemma).Distinct()],
        };

    /// <summary>Each line's readings, as lt-proc gives them: "^word/reading/reading$".</summary>
    private static Dictionary<string, string[]> Run(
        string transducer,
        IReadOnlyCollection<string> lines,
        bool bilingual
    )
    {
        var file = Path.Combine(Pair, transducer);
        if (!File.Exists(file))
            throw new ContentException($"{file} is missing: install apertium-ind-zlm.");
        var start = new ProcessStartInfo("lt-proc", bilingual ? $"-b {file}" : file)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        using var process =
            Process.Start(start) ?? throw new ContentException("Malay needs lt-proc: install lttoolbox.");
        var writing = Task.Run(() =>
        {
            // A full stop after each word keeps the analyser from reading two lines as one expression.
            foreach (var line in lines)
                process.StandardInput.WriteLine(bilingual ? line : $"{line} .");
            process.StandardInput.Close();
        });
        var output = process.StandardOutput.ReadToEnd();
        writing.Wait();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new ContentException($"lt-proc could not read {file}.");
        return Unit()
            .Matches(output)
            .Select(match => match.Groups[1].Value.Split('/'))
            .DistinctBy(unit => unit[0])
            .ToDictionary(unit => unit[0], unit => unit[1..]);
    }

    [GeneratedRegex(@"\^([^$]*)\$")]
    private static partial Regex Unit();
}
