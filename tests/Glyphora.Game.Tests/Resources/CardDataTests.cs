/*
 * Checks the card pictures and names that the game ships or offers for download. The picture tests
 * read the files under Storage and CardImages, compare sizes and bytes, and use Likeness to find
 * cards that look alike. The name tests read each language's cards-info.json through Names and
 * hold it against the card ids, the font and the plate on a small card. Most tests gather the
 * offenders and expect none, so a failure lists them.
 */
using System.Text.Json;
using Glyphora.Content.Cards;
using Glyphora.Levels;
using SkiaSharp;

namespace Glyphora.Game.Tests;

public sealed class CardDataTests
{
    /// <summary>
    /// Sorted, so that it can be compared directly with the sorted keys of a name file.
    /// </summary>
    private static readonly int[] Ids = [.. CardsConfig.AllCards.Select(card => card.CardId).Order()];

    public static TheoryData<Language> AllLanguages => [.. Enum.GetValues<Language>()];

    /// <summary>
    /// English is left out because the other languages are compared with it.
    /// </summary>
    public static TheoryData<Language> Translated => [.. Languages.Offered.Except([Language.EN])];

    [Theory]
    [InlineData("card-images-v2", "Image", 1080, 1850)]
    [InlineData("card-thumb", "Thumb", 300, 514)]
    public void Every_card_can_be_downloaded_and_the_built_in_ones_match(
        string served,
        string builtIn,
        int width,
        int height
    )
    {
        string Served(string file) => Path.Combine(Repository.Resources, "Storage", served, file);

        Assert.All(
            Ids,
            id =>
            {
                var bytes = File.ReadAllBytes(Served($"{id}.jpg"));
                Assert.InRange(bytes.Length, 1, 2 * 1024 * 1024);
                // DecodeBounds reads the size without decoding the whole picture.
                Assert.Equal(new SKSizeI(width, height), SKBitmap.DecodeBounds(bytes).Size);
            }
        );
        var shipped = Directory.GetFiles(Path.Combine(Repository.Resources, "CardImages", builtIn));
        // The count matters because the check below would pass on an empty folder.
        Assert.Equal(9, shipped.Length);
        Assert.All(
            shipped,
            file => Assert.Equal(File.ReadAllBytes(Served(Path.GetFileName(file))), File.ReadAllBytes(file))
        );
    }

    [Fact]
    public void The_whole_set_stays_under_60_MB()
    {
        var files = new DirectoryInfo(Path.Combine(Repository.Resources, "Storage"))
            .GetDirectories("card-*")
            .SelectMany(folder => folder.GetFiles());

        // The lower bound makes a missing set fail too, as its sum would be 0.
        Assert.InRange(files.Sum(file => file.Length), 1, 60_000_000);
    }

    /// <summary>Two cards that a player could take for each other at a glance spoil the collection.</summary>
    [Fact]
    public void No_two_thumbnails_look_alike()
    {
        // Each picture is measured once, and the pairs below reuse the measures. Comparing the ids
        // there takes each pair once and no card with itself.
        var measures = Ids.Select(id => (id, Likeness.Of(File.ReadAllBytes(Thumbnail(id))))).ToList();

        // Every pair, measured here rather than through the tool's own ranking, so a fault there hides nothing.
        var alike =
            from a in measures
            from b in measures
            where a.id < b.id && a.Item2.To(b.Item2) > Likeness.Limit
            select $"{a.id}/{b.id}";
        Assert.Empty(alike);
    }

    /// <summary>
    /// The same kite or fish on two cards is the same card to a collector, whatever colours and ground it wears. (The
    /// content tool's likeness also compares the heroes' outlines and grounds, which needs the open data.)
    /// </summary>
    [Fact]
    public void No_two_cards_draw_the_same_hero()
    {
        // The first column is the card id and the fifth its hero. The header, empty lines and
        // lines starting with # are skipped. Heroes are the same only if their text is equal, and
        // each one used twice is listed with its card ids.
        var heroes = File.ReadLines(Path.Combine(Repository.Resources, "..", "content", "cards.tsv"))
            .Skip(1)
            .Where(line => line.Length > 0 && line[0] != '#')
            .Select(line => line.Split('\t'))
            // An abstract style's variation is no drawing.
            .Where(row => !(row[0][0] == '4' && row[4] is "1" or "2" or "3"))
            .GroupBy(row => row[4], row => row[0])
            .Where(group => group.Count() > 1)
            .Select(group => $"{group.Key}: {string.Join("/", group)}");

        Assert.Empty(heroes);
    }

    [Fact]
    public void The_likeness_sees_through_small_changes_and_tells_a_medal_from_a_view()
    {
        using var picture = SKImage.FromEncodedData(Thumbnail(1002));
        using var surface = SKSurface.Create(new SKImageInfo(picture.Width, picture.Height));
        // The shift below bares a strip at two edges, which would otherwise stay transparent.
        surface.Canvas.Clear(SKColors.Gray);
        // The copy moves 3 pixels right and 2 up, and is then saved at low JPEG quality.
        surface.Canvas.DrawImage(picture, 3, -2, SKSamplingOptions.Default);
        using var nudged = surface.Snapshot();
        using var encoded = nudged.Encode(SKEncodedImageFormat.Jpeg, 40);
        var medal = Likeness.Of(File.ReadAllBytes(Thumbnail(1002)));

        // A picture compared with itself gives 1, apart from rounding.
        Assert.InRange(medal.To(medal), 0.999f, 1.001f);
        Assert.InRange(medal.To(Likeness.Of(encoded.ToArray())), Likeness.Limit, 1);
        // The margin of 0.1 keeps clearly different pictures well away from the limit, not just
        // below it.
        Assert.InRange(medal.To(Likeness.Of(File.ReadAllBytes(Thumbnail(3001)))), 0, Likeness.Limit - 0.1f);
    }

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void Every_card_has_a_name_of_its_own(Language language)
    {
        var names = Names(language);

        // A missing name fails here, and so does a name for a card that does not exist.
        Assert.Equal(Ids, names.Keys.Order());
        Assert.Distinct(names.Values);
        Assert.DoesNotContain(names.Values, string.IsNullOrWhiteSpace);
    }

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void The_fonts_have_every_letter_of_the_names(Language language)
    {
        // Each letter is needed only once, however many names use it.
        var letters = Names(language).Values.SelectMany(name => name).Distinct().ToList();

        GameFont.AssertHas(letters);
    }

    [Fact]
    public void Every_name_is_readable_on_a_small_cards_plate() =>
        Installation.Run(_ =>
        {
            // One view serves for all the names. The query is lazy, so each name is set and
            // measured in turn while Assert.Empty walks it, which must happen inside the run.
            var card = new CardThumbView();
            var plate = card.Node.GetInChildren<Label>(includeHidden: true)!;

            var cramped = Languages
                .Offered.SelectMany(language => Names(language).Values)
                .Where(name =>
                {
                    plate.Text = name;
                    return plate.IsCramped;
                });

            Assert.Empty(cramped);
        });

    /// <summary>People, places and animals often keep their English name; the title of a picture does not.</summary>
    [Theory]
    [MemberData(nameof(Translated))]
    public void No_art_title_is_left_in_English(Language language)
    {
        var english = Names(Language.EN);

        // Only titles with a space are held against the English ones, since a single word, such as
        // a proper name, may rightly be the same in both languages.
        Assert.DoesNotContain(
            Names(language).Where(card => CardsData.GetCardCategory(card.Key) == CardCategory.Art),
            card => card.Value == english[card.Key] && card.Value.Contains(' ')
        );
    }

    /// <summary>
    /// Some Latin letters look just like Greek or Cyrillic ones, such as A or O, so a mistyped one
    /// cannot be seen by reading the name.
    /// </summary>
    [Theory]
    [InlineData(Language.BU)]
    [InlineData(Language.GR)]
    [InlineData(Language.RU)]
    [InlineData(Language.UK)]
    public void Greek_and_Cyrillic_names_hold_no_Latin_letter(Language language) =>
        Assert.DoesNotContain(Names(language).Values, name => name.Any(char.IsAsciiLetter));

    private static string Thumbnail(int id) => Path.Combine(Repository.Resources, "Storage", "card-thumb", $"{id}.jpg");

    /// <summary>
    /// The folder is named after the enum value, and the JSON keys are card ids, which the
    /// serializer turns into numbers.
    /// </summary>
    private static Dictionary<int, string> Names(Language language) =>
        JsonSerializer.Deserialize<Dictionary<int, string>>(
            File.ReadAllText(Path.Combine(Repository.Resources, "CardsInfo", $"{language}", "cards-info.json"))
        )!;
}
