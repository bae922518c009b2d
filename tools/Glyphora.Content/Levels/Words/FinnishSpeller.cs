namespace Glyphora.Content.Levels;

/// <summary>
/// Spells Finnish with Voikko. It cannot list its words, so every order of the letters is a candidate, short of those
/// with a run of three letters that no word of the frequency list has.
/// </summary>
internal sealed class FinnishSpeller(IEnumerable<string> commonWords) : ISpeller
{
    private const char Edge = ' ';

    private static readonly string[] MarkedClasses = ["lyhenne", "huudahdussana", "etuliite"];

    private readonly Voikko voikko = new();
    private readonly HashSet<(char, char, char)> runs = [.. commonWords.SelectMany(Runs)];

    public Analysis? Analyse(string word)
    {
        var reading = voikko
            .Readings(word)
            .Where(reading => !reading.Structure.Contains('i'))
            .OrderBy(IsCompound)
            .ThenBy(reading => reading.BaseForm != word)
            .FirstOrDefault();
        return reading is null
            ? null
            : new Analysis(reading.BaseForm, IsCompound(reading), MarkedClasses.Contains(reading.Class));
    }

    public IEnumerable<string> Candidates(string sortedLetters) =>
        Orders($"{Edge}{Edge}", sortedLetters.ToLowerInvariant());

    private static bool IsCompound(Voikko.Reading reading) => reading.Structure.Count('=') > 1;

    private static IEnumerable<(char, char, char)> Runs(string word) =>
        $"{Edge}{Edge}{word}".Zip($"{Edge}{word}{Edge}", $"{word}{Edge}");

    private IEnumerable<string> Orders(string start, string rest)
    {
        if (rest.Length == 0)
            return runs.Contains((start[^2], start[^1], Edge)) ? [start.TrimStart(Edge)] : [];
        return rest.Distinct()
            .Where(letter => runs.Contains((start[^2], start[^1], letter)))
            .SelectMany(letter => Orders(start + letter, rest.Remove(rest.IndexOf(letter), 1)));
    }
}
