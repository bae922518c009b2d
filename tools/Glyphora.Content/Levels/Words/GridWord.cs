namespace Glyphora.Content.Levels;

/// <summary>A word that a level may ask for, in capitals.</summary>
/// <param name="Stem">Shared by the forms of one word, which are kept out of each other's grids.</param>
/// <param name="Rarity">About the place that an equally well-known word has in the English frequency list.</param>
internal sealed record GridWord(string Text, string Stem, int Rarity, bool IsInflected)
{
    /// <summary>The very commonest words are mostly grammar ("the", "his"): fair answers, but dull ones.</summary>
    public bool IsDull => Rarity < 250;
}
