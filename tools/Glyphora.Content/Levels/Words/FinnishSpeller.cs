namespace Glyphora.Content.Levels;

/// <summary>
/// Spells Finnish with Voikko. It cannot list its words, so the candidates are the words of the frequency list and
/// the headwords of a Finnish dictionary, and Voikko judges each of them. A compound that the dictionary lists is a
/// word of its own.
/// </summary>
internal sealed class FinnishSpeller(IEnumerable<string> words, IEnumerable<string> headwords, Lettering lettering)
    : ISpeller
{
    private static readonly string[] MarkedClasses = ["lyhenne", "huudahdussana", "etuliite"];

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
            : new Analysis(reading.BaseForm, IsCompound(reading), MarkedClasses.Contains(reading.Class))
            {
                IsListed = listed.Contains(word),
            };
    }

    public IEnumerable<string> Candidates(string sortedLetters) => candidates[sortedLetters];

    private static bool IsCompound(Voikko.Reading reading) => reading.Structure.Count('=') > 1;
}
