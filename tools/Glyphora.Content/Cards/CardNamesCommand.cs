/*
 * Publishes a JSON file of card names for every language, and demands a complete table from each
 * offered one. Run takes the English names from the cards and uses them unchanged for English and
 * for languages not offered; Read loads and checks the others.
 */
using System.Text.Json;
using Glyphora.Levels;

namespace Glyphora.Content.Cards;

/// <summary>Writes each language's card names. The languages that are not offered hold the English ones.</summary>
internal static class CardNamesCommand
{
    private static readonly JsonSerializerOptions Indented = new(JsonFile.Readable) { WriteIndented = true };

    public static void Run()
    {
        var english = Card.ReadAll().ToDictionary(card => $"{card.Id}", card => card.Subject);
        foreach (var language in Enum.GetValues<Language>())
        {
            var names = language.IsOffered() && language != Language.EN ? Read(language, english) : english;
            var json = JsonSerializer.Serialize(new SortedDictionary<string, string>(names), Indented);
            Workspace.Publish($"CardsInfo/{language}/cards-info.json", json + "\n");
        }
    }

    private static Dictionary<string, string> Read(Language language, Dictionary<string, string> english)
    {
        var file = $"card-names/{language}.tsv";
        var rows = Table.Rows(file, columns: 2).ToList();
        // A row must name a known card and hold more than blanks; the first one that fails is
        // reported.
        if (rows.Find(row => !english.ContainsKey(row[0]) || string.IsNullOrWhiteSpace(row[1])) is { } bad)
            throw new ContentException($"{file}: the row \"{bad[0]}\" needs a card's id and a name.");
        // Repeated ids must be caught before ToDictionary, which would throw an error that does
        // not name the file.
        Table.RejectRepeats(file, rows.Select(row => row[0]));
        Table.RejectRepeats(file, rows.Select(row => row[1]));

        var names = rows.ToDictionary(row => row[0], row => row[1]);
        // Unknown ids are already refused, so this leaves exactly one name for each card.
        if (english.Keys.FirstOrDefault(id => !names.ContainsKey(id)) is { } missing)
            throw new ContentException($"{file}: card {missing} ({english[missing]}) has no name.");
        return names;
    }
}
