/*
 * Builds the command that measures how alike the thumbnails are. Its action reads the cards,
 * measures one thumbnail per card, and ranks the pairs. It then prints either the closest pairs or
 * the ones asked for, and writes sheets if a folder is given. Two further checks look for heroes
 * and layouts that cards share. Their counts and the number of pairs over the limit together
 * decide the exit code.
 */
using System.CommandLine;

namespace Glyphora.Content.Cards;

/// <summary>Compares every two published thumbnails and fails when two of them could be taken for each other.</summary>
internal static class LikenessCommand
{
    public static Command Create()
    {
        var top = new Option<int>("--top")
        {
            Description = "How many of the closest pairs to print.",
            DefaultValueFactory = _ => 10,
        };
        var sheets = new Option<DirectoryInfo>("--sheets")
        {
            Description = "Also write contact sheets of every thumbnail and of the closest pairs into this folder.",
        };
        var compare = new Option<int[]>("--compare")
        {
            Description = "Pairs of card ids to measure; the sheets then show only these, side by side.",
            AllowMultipleArgumentsPerToken = true,
        };
        var thumbnails = new Option<DirectoryInfo>("--thumbnails")
        {
            Description = "Measure the thumbnails in this folder instead of the published ones, such as an older set.",
        };
        var command = new Command("likeness", "Prints the most alike cards, as the collection shows them.")
        {
            top,
            sheets,
            compare,
            thumbnails,
        };
        command.SetAction(line =>
        {
            // This sets static state, so it has to come before the measuring below, which asks
            // ContactSheet for the path of each thumbnail.
            if (line.GetValue(thumbnails) is { } folder)
                ContactSheet.Thumbnails = folder.FullName;
            var cards = Card.ReadAll().OrderBy(card => card.Id).ToList();
            // ToDictionary throws on a repeated key, so two cards with one id stop the command
            // here.
            var names = cards.ToDictionary(card => card.Id, card => card.Subject);
            var measures = CardPainter.Map(
                cards,
                card => (card.Id, Likeness.Of(File.ReadAllBytes(ContactSheet.Thumbnail(card.Id))))
            );
            var measured = measures.ToDictionary(card => card.Id, card => card.Item2);
            void Print((int First, int Second, float Likeness) pair)
            {
                var (outline, grain, shade, colour) = measured[pair.First].Parts(measured[pair.Second]);
                Console.WriteLine(
                    $"{pair.Likeness:F3}  {pair.First} {names[pair.First]}  /  {pair.Second} {names[pair.Second]}"
                        + $"  (outline {outline:F2}, grain {grain:F2}, shade {shade:F2}, colour {colour:F2})"
                );
            }

            // The whole ranking is kept, not just the top few, because the limit is checked
            // against it further down. Neither --top nor --compare can therefore change the exit
            // code.
            var closest = Likeness.Closest(measures, int.MaxValue);
            var shown = closest.Take(Math.Max(line.GetValue(top), 0)).ToList();
            if (line.GetValue(compare) is { Length: > 0 } asked)
            {
                // FirstOrDefault gives 0 when each id has been measured, so any other value is an
                // id without a card. An odd count is refused first, as its last id would have no
                // partner.
                if (asked.Length % 2 != 0 || asked.FirstOrDefault(id => !measured.ContainsKey(id)) is not 0 and var bad)
                    throw new ContentException($"--compare takes pairs of card ids; {asked.Length} ids were given.");
                // Ids 3 7 9 12 become the pairs 3 with 7 and 9 with 12, in the order given and not
                // ranked.
                shown = [.. asked.Chunk(2).Select(pair => (pair[0], pair[1], measured[pair[0]].To(measured[pair[1]])))];
            }
            shown.ForEach(Print);
            if (line.GetValue(sheets) is { } output)
            {
                if (line.GetValue(compare) is not { Length: > 0 })
                    ContactSheet.WritePublished(cards, output);
                ContactSheet.WritePairs(cards, shown, new FileInfo(Path.Combine(output.FullName, "pairs.png")));
            }

            var heroes = Subjects.SharedHeroes(cards);
            foreach (var (hero, ids) in heroes)
                Console.WriteLine($"one hero, \"{hero}\": {string.Join(", ", ids.Select(id => $"{id} {names[id]}"))}");
            var layouts = Subjects.SharedLayouts(cards);
            foreach (var (first, second, overlap) in layouts)
                Console.WriteLine($"one layout, {overlap:F3}: {first} {names[first]}  /  {second} {names[second]}");

            // A pair exactly at the limit still passes.
            var alike = closest.Count(pair => pair.Likeness > Likeness.Limit);
            if (alike > 0)
                Console.Error.WriteLine($"{alike} pairs of cards are more alike than {Likeness.Limit:F2}.");
            if (heroes.Count + layouts.Count > 0)
                Console.Error.WriteLine(
                    $"{heroes.Count} heroes are drawn twice; {layouts.Count} pairs share a layout."
                );
            // One shared hero or layout is enough to return 1, even when no pair is over the
            // limit.
            return alike + heroes.Count + layouts.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
