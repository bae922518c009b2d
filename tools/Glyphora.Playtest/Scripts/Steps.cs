using System.Globalization;
using Glyphora.Engine;

namespace Glyphora.Playtest;

/// <summary>Does one line of a script, printing to the writer whatever it reports.</summary>
internal delegate void Step(GameDriver game, TextWriter output);

/// <summary>The words of a script. Each takes the rest of its line, and checks it before the game starts.</summary>
internal static class Steps
{
    private static readonly Dictionary<string, Func<string, Step>> Table = new()
    {
        ["wait"] = With(Seconds, (game, seconds) => game.Wait(seconds)),
        ["until"] = With(Text, (game, target) => game.Until(target)),
        ["tap"] = With(Text, (game, target) => game.Tap(target)),
        ["type"] = With(Text, (game, text) => game.Type(text)),
        ["key"] = With(KeyName, (game, key) => game.Press(key)),
        ["word"] = With(Text, (game, word) => game.Word(word)),
        ["solve"] = With(Nothing, (game, _) => game.Solve()),
        ["play"] = With(Count, (game, levels) => game.Play(levels)),
        ["monkey"] = With(Seconds, (game, seconds) => game.Monkey(seconds)),
        ["offline"] = With(Nothing, (game, _) => game.Online = false),
        ["online"] = With(Nothing, (game, _) => game.Online = true),
        ["shot"] = With(Text, (game, file) => game.Shot(file)),
        ["tree"] = Printing(Nothing, (game, _) => game.Tree()),
        ["pref"] = Printing(Text, (game, key) => FormattableString.Invariant($"{key}={game.Preferences.Find(key)}")),
        ["db"] = Printing(Text, (game, path) => game.Database.Get(path) ?? "null"),
        ["stats"] = Printing(Nothing, (game, _) => game.Stats().ToString()),
    };

    /// <exception cref="PlaytestException">There is no such step, or its argument is wrong.</exception>
    public static Step Parse(string line)
    {
        var words = line.Split([' ', '\t'], 2, StringSplitOptions.TrimEntries);
        return Table.TryGetValue(words[0], out var parse)
            ? parse(words.ElementAtOrDefault(1) ?? "")
            : throw new PlaytestException($"There is no such step. The steps are {string.Join(", ", Table.Keys)}.");
    }

    private static Func<string, Step> With<T>(Func<string, T> read, Action<GameDriver, T> act) =>
        text =>
        {
            var argument = read(text);
            return (game, _) => act(game, argument);
        };

    private static Func<string, Step> Printing<T>(Func<string, T> read, Func<GameDriver, T, string> report) =>
        text =>
        {
            var argument = read(text);
            return (game, output) => output.WriteLine(report(game, argument));
        };

    private static string Nothing(string text) => text.Length == 0 ? text : throw Needs("no argument");

    private static string Text(string text) => text.Length > 0 ? text : throw Needs("an argument");

    private static double Seconds(string text) =>
        double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds)
        && double.IsFinite(seconds)
            ? seconds
            : throw Needs("a number of seconds");

    private static int Count(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var count) && count > 0 ? count : throw Needs("a count");

    private static Key KeyName(string text) =>
        Enum.GetNames<Key>().Contains(text, StringComparer.OrdinalIgnoreCase)
            ? Enum.Parse<Key>(text, ignoreCase: true)
            : throw Needs($"one of {string.Join(", ", Enum.GetNames<Key>())}");

    private static PlaytestException Needs(string what) => new($"The step takes {what}.");
}
