using Glyphora.Services;

namespace Glyphora.Playtest;

/// <summary>Steps for a <see cref="GameDriver"/>, one a line. Empty lines and those starting with # are skipped.</summary>
public sealed class Script
{
    private readonly List<(int Number, string Text, Step Step)> lines = [];

    /// <exception cref="PlaytestException">A line is not a step.</exception>
    public Script(string text)
    {
        foreach (var (index, line) in text.Split('\n', StringSplitOptions.TrimEntries).Index())
            if (line.Length > 0 && !line.StartsWith('#'))
                OnLine(index + 1, line, () => lines.Add((index + 1, line, Steps.Parse(line))));
    }

    /// <exception cref="PlaytestException">A step failed; the message names its line.</exception>
    public void Run(GameDriver game, TextWriter output)
    {
        if (lines.Exists(line => line.Text == "stats"))
            game.StartMeasuring();
        foreach (var (number, text, step) in lines)
            OnLine(number, text, () => step(game, output));
    }

    private static void OnLine(int number, string text, Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            // Only a fault in the code needs its stack trace.
            var isPlain = error is PlaytestException or CloudException or IOException or UnauthorizedAccessException;
            var fault =
                error is PlaytestException ? error.InnerException
                : isPlain ? null
                : error;
            throw new PlaytestException($"line {number}: {text}: {error.Message}", fault);
        }
    }
}
