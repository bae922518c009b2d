/*
 * Defines the "cards" command, which selects cards and then either publishes their pictures or
 * draws contact sheets. Create sets up the options and the action, Select narrows the list of
 * cards, and Publish paints, shrinks, encodes and writes one card. Publish runs on several threads
 * through CardPainter.Map, so it must not share changing state between cards.
 */
using System.CommandLine;

namespace Glyphora.Content.Cards;

/// <summary>Paints cards into resources/, or onto contact sheets for a look at them first.</summary>
internal static class CardsCommand
{
    /// <summary>The cards a new player meets first ship inside the game, so they need no download.</summary>
    private static readonly int[] BuiltIn = [1002, 2019, 2021, 3001, 3002, 4021, 5001, 5003, 5091];

    public static Command Create()
    {
        var only = new Option<string[]>("--only")
        {
            Description = "Card ids or kinds to paint, such as 3001 or wildlife.",
            AllowMultipleArgumentsPerToken = true,
        };
        var sheets = new Option<DirectoryInfo>("--sheets")
        {
            Description = "Write contact sheets into this folder and leave resources/ alone.",
        };
        var command = new Command("cards", "Paints the cards of content/cards.tsv.") { only, sheets };
        command.SetAction(line =>
        {
            // Without --only the value may be null, which becomes an empty list and so means all
            // cards.
            var cards = Select(Card.ReadAll(), line.GetValue(only) ?? []);
            if (line.GetValue(sheets) is { } folder)
                ContactSheet.WriteAll(cards, folder);
            else
                Console.WriteLine($"Painted {cards.Count} cards, {CardPainter.Map(cards, Publish).Sum() / 1e6:F1} MB.");
        });
        return command;
    }

    private static List<Card> Select(List<Card> cards, string[] wanted)
    {
        static bool Matches(Card card, string word) =>
            word == $"{card.Id}" || word.Equals($"{card.Kind}", StringComparison.OrdinalIgnoreCase);

        // A word that matches nothing stops the command before any painting, so a typing error
        // cannot pass as an empty selection.
        if (wanted.FirstOrDefault(word => !cards.Any(card => Matches(card, word))) is { } unknown)
            throw new ContentException($"\"{unknown}\" is neither a card id nor a kind of card.");
        // Filtering the cards, not the words, keeps the table's order and yields a card once even
        // if both "3001" and "cities" ask for it.
        return wanted.Length == 0 ? cards : cards.FindAll(card => wanted.Any(word => Matches(card, word)));
    }

    /// <summary>Writes a card's files and returns how many bytes the backend will serve for it.</summary>
    private static int Publish(Card card)
    {
        using var picture = CardPainter.Paint(card, CardPainter.FullWidth);
        // The thumbnail is made from the finished picture, which saves painting the card twice and
        // keeps the two alike.
        using var thumbnail = CardPainter.Shrink(picture, CardPainter.ThumbnailWidth);
        var full = CardPainter.Encode(picture);
        var small = CardPainter.Encode(thumbnail);
        Workspace.Publish($"Storage/card-images-v2/{card.Id}.jpg", full);
        Workspace.Publish($"Storage/card-thumb/{card.Id}.jpg", small);
        // Built-in cards are written to both places. The second copies are left out of the
        // returned size.
        if (BuiltIn.Contains(card.Id))
        {
            Workspace.Publish($"CardImages/Image/{card.Id}.jpg", full);
            Workspace.Publish($"CardImages/Thumb/{card.Id}.jpg", small);
        }
        return full.Length + small.Length;
    }
}
