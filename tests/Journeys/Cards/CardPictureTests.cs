/*
 * Checks how card pictures reach the device: which are fetched at a start, after the language is
 * chosen or when a category is claimed, and how stale, cut-off, damaged or missing ones are
 * replaced. Full pictures lie in CardImages and thumbnails in CardImagesThumb, each named by its
 * card number, and tests compare these folders through Files. On screen the width tells them
 * apart: 1080 for the full picture, 300 for the thumbnail, 2 while neither is there.
 * Collector.Owning prepares the owned cards, and Collector.ServeFiles puts the test's own function
 * in place of the download.
 */
using Glyphora.Engine;
using Glyphora.Levels;
using Vantrel;
using Vantrel.Cards;

namespace Glyphora.Journeys.Cards;

public sealed class CardPictureTests
{
    /// <summary>
    /// The card used where a test needs a single known picture. A player who owns what UpTo(Rome)
    /// gives finds this card behind the next board.
    /// </summary>
    private const int Rome = 3004;

    /// <summary>
    /// 2112 is owned and so fetched in each case. Level 100 adds 1005 and 4008, while a last
    /// challenge card of 22 adds four cards numbered from 5000 up.
    /// </summary>
    [Theory]
    [InlineData(37, 0, new[] { 2112 })]
    [InlineData(37, 22, new[] { 2112, 5006, 5009, 5020, 5090 })]
    [InlineData(100, 0, new[] { 1005, 2112, 4008 })]
    public void A_start_fetches_the_owned_cards_and_those_in_range(int level, int lastChallengeCard, int[] fetched) =>
        Play.Game(
            Collector.Owning(
                "2112",
                game =>
                {
                    game.Preferences.SetInt("HandleClaimedCardsAllApple", 1);
                    game.Preferences.SetInt("EN_level_number", level);
                    game.Preferences.SetInt("last_given_challenge_card_order", lastChallengeCard);
                }
            ),
            game =>
            {
                game.Wait(15);

                Assert.Equal(fetched.Order(), Files("CardImages"));
                Assert.Equal(fetched.Order(), Files("CardImagesThumb"));
            }
        );

    // An update that paints cards anew must reach the pictures a device fetched before it, without a blank between.
    [Fact]
    public void Pictures_of_an_older_set_are_shown_until_the_new_ones_replace_them() =>
        Play.Game(
            Collector.Owning(
                "2112",
                game =>
                {
                    game.Preferences.SetInt("HandleClaimedCardsAllApple", 1);
                    // The thumbnail of card 1001 is stored as 2112 in both folders: a readable
                    // picture, so it is not replaced for being damaged, but one whose bytes differ
                    // from the published ones.
                    var data = game.Stage.Options.DataFolder;
                    foreach (var folder in (string[])["CardImages", "CardImagesThumb"])
                        File.WriteAllBytes(
                            Path.Combine(Directory.CreateDirectory(Path.Combine(data, folder)).FullName, "2112.jpg"),
                            File.ReadAllBytes(Path.Combine(ResourceFolder, "Storage", "card-thumb", "1001.jpg"))
                        );
                }
            ),
            game =>
            {
                game.Wait(15);

                foreach (
                    var (folder, published) in new[]
                    {
                        ("CardImages", "card-images-v2"),
                        ("CardImagesThumb", "card-thumb"),
                    }
                )
                {
                    var stored = Path.Combine(App.DataFolder, folder, "2112.jpg");
                    Assert.Equal(
                        File.ReadAllBytes(Path.Combine(ResourceFolder, "Storage", published, "2112.jpg")),
                        File.ReadAllBytes(stored)
                    );
                    // The outdated picture must not stay behind under another name once the new
                    // one is in place.
                    Assert.False(File.Exists(stored + ".old"));
                }
            }
        );

    [Fact]
    public void A_first_start_fetches_once_the_language_is_chosen_and_not_again_for_another() =>
        Play.Game(
            new() { Prepare = game => game.Preferences.SetString("claimed_cards", $"{Rome}") },
            game =>
            {
                game.Until("LanguagePopupView");
                // Ten seconds are ample for a fetch, so an empty folder afterwards means that none
                // was started before the language was chosen.
                game.Wait(10);
                Assert.Empty(Files("CardImages"));

                game.Tap("\"English\"");
                game.Tap("confirmButton");
                game.Until(() => Files("CardImages").Any(), seconds: 20);
                Assert.Equal([Rome], Files("CardImagesThumb"));

                // A pass now would fetch the card just won.
                game.Preferences.SetString("claimed_cards", $"{Rome}|3007");
                // Owning 3007 makes a second pass visible: if the change of language started one,
                // that card would appear in the folder.
                LSh.SetLanguage(Language.DE);
                game.Wait(15);
                Assert.Equal([Rome], Files("CardImages"));
            }
        );

    [Fact]
    public void A_pass_keeps_to_the_list_it_was_given_and_a_failed_card_is_left_for_the_next() =>
        Play.Game(
            Players.Returning(),
            game =>
            {
                game.Until("playButton");
                List<int> claimed = [Rome];
                void Pass() => CollectionServerHelper.CheckAndDownloadDownload(Language.EN, claimed, 0, 0);

                game.Online = false;
                // With no connection this pass ends without a file. The same card is asked for
                // again below, which works only if the failure was not remembered as done.
                Pass();
                game.Wait(3);
                Assert.Empty(Files("CardImages"));

                game.Online = true;
                Pass();
                // Added right after the call, while the pass may still be running. 3007 must not
                // be fetched, so the pass has to work from the list as it was when called.
                claimed.Add(3007);
                game.Wait(10);
                Assert.Equal([Rome], Files("CardImages"));
            }
        );

    /// <summary>
    /// 0 leaves an empty file, 20,000 one whose beginning is intact. Neither the file's existence
    /// nor a good start may pass for a whole picture.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(20_000)]
    public void A_picture_that_was_cut_short_is_fetched_again_for_the_board(int length) =>
        Play.Game(
            Collector.Owning(string.Join('|', UpTo(Rome))),
            game =>
            {
                var whole = Assets.Bytes($"Storage/card-images-v2/{Rome}.jpg")!;
                File.WriteAllBytes(CardImages.GetCardImagePath(Rome), whole[..length]);

                game.OpenLevel(Board.QuietLevel);

                Assert.Equal(1080, game.PictureOf("CardTexture")!.Width);
                // The picture is mended on the disk too, so the next board does not have to fetch
                // it again.
                Assert.Equal(whole, File.ReadAllBytes(CardImages.GetCardImagePath(Rome)));
            }
        );

    [Fact]
    public void A_slow_download_holds_the_level_up_only_briefly_and_is_shown_when_it_ends() =>
        Play.Game(
            Collector.Owning(string.Join('|', UpTo(Rome))),
            game =>
            {
                // Lets the fetches of the start finish before the download is replaced, so that
                // the held-up request is the one made for the board.
                game.Wait(15);
                var line = new TaskCompletionSource();
                // The name check matches Rome's full picture and its thumbnail alike, so the board
                // has neither to show until the task is completed. Other cards are served at once.
                Collector.ServeFiles(async name =>
                {
                    if (name.Contains($"{Rome}.jpg"))
                        await line.Task;
                    return Assets.Bytes($"Storage/{name}") ?? throw new FileNotFoundException(name);
                });

                var start = game.Seconds;
                game.OpenLevel(Board.QuietLevel);
                // The level waits some seconds for its picture and then opens without it. Times
                // are read from the game's own clock.
                Assert.InRange(game.Seconds - start, 4, 8);
                Assert.Equal(2, game.PictureOf("CardTexture")!.Width);

                line.SetResult();
                // The board is already open, so the picture has to be put into it when it arrives.
                game.Until(() => game.PictureOf("CardTexture")!.Width == 1080);
            }
        );

    [Fact]
    public void A_board_whose_picture_failed_to_arrive_asks_again_until_it_is_there() =>
        Play.Game(
            Collector.Owning(string.Join('|', UpTo(Rome))),
            game =>
            {
                game.Wait(15);
                var refusals = 3;
                Collector.ServeFiles(async name =>
                {
                    await Task.Yield();
                    // Only requests for Rome count down. The first three take the number from 3 to
                    // 0 and fail; the fourth finds 0, is served and leaves -1.
                    if (name.Contains($"{Rome}.jpg") && refusals-- > 0)
                        throw new Glyphora.Services.CloudException(Glyphora.Services.CloudError.Unreachable, "Away.");
                    return Assets.Bytes($"Storage/{name}") ?? throw new FileNotFoundException(name);
                });

                // Blown up to the whole window, the thumbnail looks blocky.
                File.WriteAllBytes(
                    CardImages.GetCardImagePathThumb(Rome),
                    Assets.Bytes($"Storage/card-thumb/{Rome}.jpg")!
                );
                game.OpenLevel(Board.QuietLevel);
                // With the full picture refused, the thumbnail on the disk stands in for it.
                Assert.Equal(300, game.PictureOf("CardTexture")!.Width);
                game.Until(() => game.PictureOf("CardTexture")!.Width == 1080, seconds: 30);
                // Below zero means that a fourth request was made, so the picture came from asking
                // again and not from the disk.
                Assert.True(refusals < 0);
            }
        );

    [Fact]
    public void A_damaged_thumbnail_mends_itself_in_the_collection() =>
        Play.Game(
            Collector.Owning($"{Rome}"),
            game =>
            {
                // The start's own fetch has to be over first, or it could replace the damaged file
                // before the collection is opened.
                game.Until(() => CollectionServerHelper.IsImageDownloaded(Rome));
                File.WriteAllText(CardImages.GetCardImagePathThumb(Rome), "no picture");

                game.Tap("cardCollectionButton");

                game.Until(() => Collector.Grid.Thumbnails[0].Node.GetInChildren<Image>()?.Picture?.Width == 300);
            }
        );

    [Fact]
    public void A_card_without_its_pictures_opens_offline_and_gets_its_thumbnail_on_the_next_visit() =>
        Play.Game(
            Collector.Owning($"{Rome}"),
            game =>
            {
                game.Until(() => CollectionServerHelper.IsImageDownloaded(Rome));
                File.Delete(CardImages.GetCardImagePath(Rome));
                File.Delete(CardImages.GetCardImagePathThumb(Rome));
                // The failure comes through the returned task, as that of a real download would.
                Collector.ServeFiles(_ => Task.FromException<byte[]>(new IOException("No line.")));

                game.OpenFirstCard();
                // The card opens on its text alone, with both pictures gone and none to be had.
                Assert.Contains("Rome", game.Texts("frontCard"));
                game.Tap("closeButton");
                game.Tap("backButton");

                Collector.ServeFiles(name => Task.FromResult(Assets.Bytes($"Storage/{name}")!));
                game.Tap("cardCollectionButton");
                game.Until(() => Collector.Grid.Thumbnails[0].Node.GetInChildren<Image>()?.Picture?.Width == 300);
                // Covers both visits: the failed downloads must not have been reported as errors
                // either.
                Assert.Empty(game.Errors);
            }
        );

    [Fact]
    public void A_category_is_fetched_three_cards_ahead() =>
        Play.Game(
            Collector.Owning("2037"),
            game =>
            {
                // The fetch for the owned card 2037 ends first, so what is new after the claim
                // belongs to the category.
                game.Wait(15);

                CollectionServer.Instance.HandleCategoryClaim(CardCategory.Wildlife);
                game.Wait(10);

                // 2037 was there already; 2007, 2023 and 2042 are the three fetched ahead.
                Assert.Equal([2007, 2023, 2037, 2042], Files("CardImages"));
            }
        );

    /// <summary>
    /// Gives the single-player cards in their configured order, up to but without the given one.
    /// For a number not in that list it gives them all.
    /// </summary>
    private static IEnumerable<int> UpTo(int cardId) =>
        CardsConfig.SinglePlayerCards.Select(card => card.CardId).TakeWhile(id => id != cardId);

    /// <summary>
    /// Creates the folder if need be, so that it can be asked before anything was fetched. A name
    /// other than a number with .jpg makes int.Parse throw, so a leftover temporary file fails the
    /// test. The result is sorted, because the file system's order is not fixed.
    /// </summary>
    private static IEnumerable<int> Files(string folder) =>
        Directory
            .CreateDirectory(Path.Combine(App.DataFolder, folder))
            .GetFiles()
            .Select(file => int.Parse(file.Name.Replace(".jpg", "")))
            .Order();

    private static string ResourceFolder => Repository.Resources;
}
