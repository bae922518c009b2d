namespace Glyphora.Content.Levels;

/// <summary>What a dictionary knows of a word that it accepts.</summary>
/// <param name="Stem">The word that it is a form of, or the word itself.</param>
/// <param name="IsCompound">It is accepted only as two words put together.</param>
/// <param name="IsMarked">The dictionary calls it vulgar, rare, an abbreviation or an interjection.</param>
internal sealed record Analysis(string Stem, bool IsCompound, bool IsMarked)
{
    /// <summary>The dictionary lists it as it stands and derives nothing from it.</summary>
    public bool IsBare { get; init; }

    /// <summary>A dictionary's word list names it, so that it is a word even where it is a compound.</summary>
    public bool IsListed { get; init; }

    /// <summary>The dictionary knows it as an abbreviation, a symbol or a piece of other words: no word at all.</summary>
    public bool IsNoWord { get; init; }

    /// <summary>
    /// The word itself where the dictionary lists it, and the nearest root that the dictionary makes it of: a
    /// reader's verdict on either is a verdict on the word.
    /// </summary>
    public IReadOnlyList<string> Roots { get; init; } = [];
}

/// <summary>A dictionary of one language.</summary>
internal interface ISpeller
{
    /// <summary>Judges a word written in lower case; null for a name and for what is no word.</summary>
    Analysis? Analyse(string word);

    /// <summary>
    /// Written words that use exactly these sorted capitals and are worth handing to <see cref="Analyse"/>.
    /// </summary>
    IEnumerable<string> Candidates(string sortedLetters);
}
