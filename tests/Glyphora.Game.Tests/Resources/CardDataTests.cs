using System.Text.Json;
using Glyphora.Levels;
using SkiaSharp;

namespace Glyphora.Game.Tests;

public sealed class CardDataTests
{
    private static readonly int[] Ids = [.. CardsConfig.AllCards.Select(card => card.CardId).Order()];

    public static TheoryData<Language> AllLanguages => [.. Enum.GetValues<Language>()];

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
                Assert.Equal(new SKSizeI(width, height), SKBitmap.DecodeBounds(bytes).Size);
            }
        );
        var shipped = Directory.GetFiles(Path.Combine(Repository.Resources, "CardImages", builtIn));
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

        Assert.InRange(files.Sum(file => file.Length), 1, 60_000_000);
    }

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void Every_card_has_a_name_of_its_own(Language language)
    {
        var file = Path.Combine(Repository.Resources, "CardsInfo", $"{language}", "cards-info.json");
        var names = JsonSerializer.Deserialize<Dictionary<int, string>>(File.ReadAllText(file))!;

        Assert.Equal(Ids, names.Keys.Order());
        Assert.Distinct(names.Values);
        Assert.DoesNotContain(names.Values, string.IsNullOrWhiteSpace);
    }
}
