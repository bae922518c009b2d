namespace Glyphora.Content.Levels;

/// <summary>
/// Spells Finnish with Voikko. It cannot list its words, so the candidates are the words of the frequency list and
/// the headwords of a Finnish dictionary, and Voikko judges each of them. A compound that the dictionary lists is a
/// word of its own.
/// </summary>
internal sealed class FinnishSpeller(IEnumerable<string> words, IEnumerable<string> headwords, Lettering lettering)
    : ISpeller
{
    private static readonly string[] MarkedClasses = ["huudahdussana"];

    // Abbreviations and prefixes, which Voikko knows but which are no words.
    private static readonly string[] NoWordClasses = ["lyhenne", "etuliite"];

    // Clitics that stick to any word ("sanoihan", "ostapa"); Voikko reads the word as if they were not there.
    private static readonly string[] Clitics = ["han", "hän", "pa", "pä", "kin", "kaan", "kään"];

    private readonly Voikko voikko = new();
    private readonly HashSet<string> listed = [.. headwords];
    private readonly ILookup<string?, string> candidates = words
        .Concat(headwords)
        .Where(word => word.All(char.IsLower))
        .Distinct()
        .ToLookup(word => lettering.Playable(word) is { } playable ? Lettering.Sorted(playable) : null);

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
            : new Analysis(
                reading.BaseForm,
                IsCompound(reading),
                MarkedClasses.Contains(reading.Class) || IsLoose(word, reading)
            )
            {
                IsListed = listed.Contains(word),
                IsNoWord = NoWordClasses.Contains(reading.Class),
            };
    }

    /// <summary>
    /// A question, a possessive, an imperative or a word with a clitic: fair as a bonus word, but a crossword asks for
    /// plain forms.
    /// </summary>
    private bool IsLoose(string word, Voikko.Reading reading) =>
        reading.Question
        || reading.Possessive.Length > 0
        || reading.Mood == "imperative"
        || Clitics.Any(clitic =>
            word.Length > clitic.Length + 2
            && word.EndsWith(clitic, StringComparison.Ordinal)
            && voikko.Readings(word[..^clitic.Length]).Any(shorter => shorter.BaseForm == reading.BaseForm)
        );

    public IEnumerable<string> Candidates(string sortedLetters) => candidates[sortedLetters];

    private static bool IsCompound(Voikko.Reading reading) => reading.Structure.Count('=') > 1;
}
