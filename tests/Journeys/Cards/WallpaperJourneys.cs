/*
 * Takes an opened card through the question whether to save it as a wallpaper: refused, accepted,
 * and accepted with a failure at the download, decode or save step. Both tests reach the question
 * through AskForWallpaper and compare the text in resultLayout, the png files in the data folder
 * and the downloadCardImage event. A failure has to be arranged before yes is tapped, since that
 * tap starts the work.
 */
using Glyphora.Engine;
using Glyphora.Journeys.Frame;
using Glyphora.Playtest;
using Vantrel;

namespace Glyphora.Journeys.Cards;

public sealed class WallpaperJourneys
{
    private static string Wallpaper => Path.Combine(App.DataFolder, "wallpaper.png");

    [Fact]
    public void A_card_is_saved_in_the_screens_shape_and_the_player_is_told_where() =>
        Play.Game(
            Collector.Owning("3001"),
            game =>
            {
                AskForWallpaper(game);
                game.Tap("noButton");
                // Proves that asking alone writes nothing, so the file found later must come from
                // the yes.
                Assert.False(File.Exists(Wallpaper));

                game.Tap("categoryButton");
                game.Tap("yesButton");
                // The dialog must outlast this early click, as its texts are read next and
                // okButton is tapped again below.
                game.Click(game.Until("okButton").WorldPosition);

                Assert.Contains(Wallpaper, game.Texts("resultLayout"));
                var saved = Picture.Decode(File.ReadAllBytes(Wallpaper))!;
                Assert.Equal((1040, 1850), (saved.Width, saved.Height));
                Assert.Equal([Wallpaper], Directory.GetFiles(App.DataFolder, "*.png"));
                // Single also fails on a second event, so the refused request must not have sent
                // one.
                Assert.Equal(
                    3001,
                    Recorder.Current.Events.Single(sent => sent.Name == "downloadCardImage").Data["cardId"]
                );
                game.Tap("okButton");
                game.Tap("closeButton");
                game.UntilGone("SelectedCardView");
            }
        );

    [Theory]
    [InlineData("download", (int)TextNames.WallpaperNotDownloaded)]
    [InlineData("decode", (int)TextNames.WallpaperNotDownloaded)]
    [InlineData("save", (int)TextNames.WallpaperNotSaved)]
    public void A_failure_is_told_and_leaves_no_file(string failingStep, int message) =>
        Play.Game(
            Collector.Owning("3001"),
            game =>
            {
                AskForWallpaper(game);
                // In the save case a directory occupies the wallpaper's path, so the write fails;
                // GetFiles lists no directories, so the check for leftover files still holds.
                if (failingStep == "download")
                    Collector.ServeFiles(_ => Task.FromException<byte[]>(new IOException("No line.")));
                else if (failingStep == "decode")
                    Collector.ServeFiles(_ => Task.FromResult("no picture"u8.ToArray()));
                else
                    Directory.CreateDirectory(Wallpaper);

                game.Tap("yesButton");

                Assert.Equal([TextLocalisation.Text((TextNames)message), "OK"], game.Texts("resultLayout"));
                Assert.Empty(Directory.GetFiles(App.DataFolder, "*.png"));
                Assert.DoesNotContain(Recorder.Current.Events, sent => sent.Name == "downloadCardImage");
                game.Tap("okButton");
            }
        );

    private static void AskForWallpaper(GameDriver game)
    {
        // The recorder goes in before the question is asked, so that events of a refusal are seen
        // too.
        game.OpenFirstCard();
        Recorder.Install();
        game.Tap("categoryButton");
    }
}
