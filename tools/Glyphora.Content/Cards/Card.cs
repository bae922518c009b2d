namespace Glyphora.Content.Cards;

/// <summary>One row of content/cards.tsv: what a card is called and how it is painted.</summary>
internal sealed record Card(int Id, string Subject, string Scene, string Palette, string Hero)
{
    private const string Source = "cards.tsv";

    public CardKind Kind => (CardKind)(Id / 1000);

    public static List<Card> ReadAll()
    {
        List<Card> cards = [.. Table.Rows(Source, columns: 5).Select(FromRow)];
        Table.RejectRepeats(Source, cards.Select(card => $"{card.Id}"));
        return cards;
    }

    private static Card FromRow(string[] row) =>
        Table.Number<int>(row[0], Source) is var id && Enum.IsDefined((CardKind)(id / 1000))
            ? new Card(id, row[1], row[2], row[3], row[4])
            : throw new ContentException($"{Source}: \"{row[0]}\" is not a card id.");
}

/// <summary>The game's card categories, numbered by the thousands of their ids.</summary>
internal enum CardKind
{
    Famous = 1,
    Wildlife,
    Cities,
    Art,
    Wonders,
}
