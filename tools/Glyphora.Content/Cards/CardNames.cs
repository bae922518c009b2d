/*
 * Merges each language's translated names over the English ones and writes the result as JSON.
 * WriteAll starts from the cards' own subjects, lets the rows of the language's table replace
 * them, and stops with a ContentException on a bad row or a repeat.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using Glyphora.Levels;

namespace Glyphora.Content.Cards;

/// <summary>Writes each language's card names; a card that is not translated yet keeps its English name.</summary>
internal static class CardNames
{
    private static readonly JsonSerializerOptions Readable = new()
    {
        WriteIndented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void WriteAll(List<Card> cards)
    {
        foreach (var language in Enum.GetValues<Language>())
        {
            var names = new SortedDictionary<string, string>(cards.ToDictionary(c => $"{c.Id}", c => c.Subject));
            var file = $"card-names/{language}.tsv";
            // A language without a table counts as having no rows, so it is written wholly in
            // English.
            var rows = File.Exists(Workspace.Content(file)) ? Workspace.Rows(file, 2).ToList() : [];
            CardTable.RejectRepeats(file, rows.Select(row => row[0]));
            foreach (var row in rows)
            {
                if (!names.ContainsKey(row[0]) || string.IsNullOrWhiteSpace(row[1]))
                    throw new ContentException($"{file}: the row '{row[0]}' needs a card's id and a name.");
                names[row[0]] = row[1];
            }
            // This checks the merged names, so a translation that equals another card's remaining
            // English name is refused too.
            CardTable.RejectRepeats(file, names.Values);
            var json = JsonSerializer.Serialize(names, Readable);
            File.WriteAllText(Workspace.Resource($"CardsInfo/{language}/cards-info.json"), json + "\n");
            if (language != Language.EN && rows.Count < cards.Count)
                Console.WriteLine($"{language}: {cards.Count - rows.Count} names are still in English.");
        }
    }
}
