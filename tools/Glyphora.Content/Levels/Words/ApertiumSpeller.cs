namespace Glyphora.Content.Levels;

/// <summary>
/// A second opinion from an Apertium analyser on the words of the frequency list, for a language whose Hunspell
/// dictionary lacks common words. As a second dictionary it only adds bonus words.
/// </summary>
internal sealed class ApertiumSpeller(string analyser, IEnumerable<string> words) : ISpeller
{
    private readonly Dictionary<string, string[]> known = Apertium.Known(
        analyser,
        [.. words.Where(word => word.All(char.IsLower))]
    );

    public Analysis? Analyse(string word) =>
        known.TryGetValue(word, out var readings) ? Apertium.Analysis(readings) : null;

    public IEnumerable<string> Candidates(string sortedLetters) => [];
}
