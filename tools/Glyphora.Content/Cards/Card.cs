using System.Globalization;

namespace Glyphora.Content.Cards;

/// <summary>One row of content/cards.tsv: what a card is called and how it is painted.</summary>
internal sealed record Card(int Id, string Subject, string Scene, string Palette, string Hero)
{
    /// <summary>The thousands of the id say what kind of card it is.</summary>
    public CardKind Kind => (CardKind)(Id / 1000);

    public static List<Card> ReadAll()
    {
        List<Card> cards = [.. Workspace.Rows("cards.tsv", 5).Select(FromRow)];
        CardTable.RejectRepeats("cards.tsv", cards.Select(card => $"{card.Id}"));
        return cards;
    }

    private static Card FromRow(string[] row) =>
        int.TryParse(row[0], CultureInfo.InvariantCulture, out var id) && Enum.IsDefined((CardKind)(id / 1000))
            ? new Card(id, row[1], row[2], row[3], row[4])
            : throw new ContentException($"cards.tsv: '{row[0]}' is not a card id.");
}

internal enum CardKind
{
    Famous = 1,
    Wildlife,
    Cities,
    Art,
    Wonders,
}
