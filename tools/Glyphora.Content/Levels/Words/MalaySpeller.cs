namespace Glyphora.Content.Levels;

/// <summary>
/// Spells Malaysian Malay. The Hunspell dictionary mixes in Indonesian and lacks common Malaysian forms, so the Malay
/// analyser of Apertium's Indonesian-Malay pair judges first, and its Indonesian side with the pair's bilingual
/// dictionary tells which words are Indonesian forms of a Malaysian word that Malaysian subtitles use more (karena
/// for kerana, uang for wang): those are marked, so that a wheel accepts them but no grid asks for them.
/// </summary>
internal sealed class MalaySpeller : ISpeller
{
    private readonly HunspellSpeller dictionary;
    private readonly Dictionary<string, string[]> malay;
    private readonly HashSet<string> indonesian;
    private readonly Dictionary<string, int> ranks;

    public MalaySpeller(HunspellSpeller dictionary, IEnumerable<string> words)
    {
        this.dictionary = dictionary;
        List<string> common = [.. words];
        ranks = common.Index().ToDictionary(word => word.Item, word => word.Index);
        string[] known = [.. common.Concat(dictionary.Forms).Where(word => word.All(char.IsLower)).Distinct()];
        malay = Apertium.Known(Apertium.Malay, known);
        var readings = Apertium.Known(Apertium.Indonesian, known);
        var distinct = readings.Values.SelectMany(reading => reading).Distinct().ToArray();
        var translations = Apertium.Translate(distinct);
        indonesian =
        [
            .. from word in readings
            let malaysian = word
                .Value.SelectMany(reading => translations.GetValueOrDefault(reading) ?? [])
                .Where(translation => !translation.StartsWith('@'))
                .Select(Lemma)
                .ToList()
            where malaysian.Count > 0 && !malaysian.Contains(word.Key) && malaysian.Min(Rank) < Rank(word.Key)
            select word.Key,
        ];
    }

    // A Malaysian speaker writes the commoner of the two words.
    private int Rank(string word) => ranks.GetValueOrDefault(word, int.MaxValue);

    public Analysis? Analyse(string word)
    {
        var analysis = malay.TryGetValue(word, out var readings)
            ? Apertium.Analysis(readings)
            : dictionary.Analyse(word);
        return analysis is not null && indonesian.Contains(word) ? analysis with { IsMarked = true } : analysis;
    }

    public IEnumerable<string> Candidates(string sortedLetters) => dictionary.Candidates(sortedLetters);

    private static string Lemma(string reading) => Apertium.Lemma(reading);
}
