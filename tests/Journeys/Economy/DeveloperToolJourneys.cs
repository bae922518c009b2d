/*
 * Tries the tools meant for developers: automatic play, the developer view with its fields and
 * buttons, and the taking of screenshots. The tests open the view in a running game, tap and type
 * by script, and read the outcome from the stored progress, the database, the texts on screen or
 * the files written.
 */
using Glyphora.Engine;
using Glyphora.Levels;
using Vantrel;
using Vantrel.Cards;
using Vantrel.Economy;
using Vantrel.Init;
using Vantrel.Storage;
using Vantrel.Utils;
using static Glyphora.Journeys.Economy.Shopper;

namespace Glyphora.Journeys.Economy;

public sealed class DeveloperToolJourneys
{
    [Fact]
    public void The_automatic_play_through_is_in_the_scene_and_off_until_shown_which_silences_the_run_alone() =>
        OnMenu(game =>
        {
            Assert.NotNull(Scene.Find<TestCompression>());
            // Hidden nodes must be included, as the tool stays hidden until it is wanted.
            var autoPlay = Scene.Find<SetupAutoPlay>(includeHidden: true)!;
            var audio = AudioManager.Instance;
            Assert.Equal((false, 0, Language.EN), (SetupAutoPlay.IsOn, SetupAutoPlay.Level, SetupAutoPlay.Language));
            Assert.Equal((true, true), (audio.IsSoundEnabled, audio.IsMusicEnabled));

            // Showing the node is what switches automatic play on, and the frame after it lets
            // that take effect.
            autoPlay.Active = true;
            game.Frame();
            Assert.Equal((true, 1), (SetupAutoPlay.IsOn, SetupAutoPlay.Level));
            Assert.Equal((false, false), (audio.IsSoundEnabled, audio.IsMusicEnabled));
            // The player's stored choice stays on although the audio is silent, so the silence
            // does not outlast the run.
            Assert.True(PlayerProgress.HasEnabledSounds());
        });

    [Fact]
    public void Opening_the_developer_view_keeps_the_level_in_progress() =>
        Board.OnSteam(game =>
        {
            game.Word("EAT");
            game.Tap("backButton");
            Navigation.ToScreen<AdminView>();
            game.Tap("closeButton");
            game.ReachBoard();
            // The word solved before the detour is still solved, so the level was resumed and not
            // started again.
            Assert.True(GameBootstrap.Puzzle.IsSolved("EAT"));
        });

    [Theory]
    [InlineData("27", 27, 27, 25)]
    [InlineData("0", 6, StartingGold, -1)]
    [InlineData("-3", 6, StartingGold, -1)]
    public void The_fields_take_positive_numbers(string typed, int level, int gold, int claimLevel) =>
        OnMenu(game =>
        {
            // Starts from a known value, so a refused entry can be seen to leave it at -1.
            PlayerProgress.Set(PPK.LatestCardClaimLevel, -1);
            Navigation.ToScreen<AdminView>();
            // Selecting all first makes the typed number replace the field's content instead of
            // joining it.
            foreach (var field in new[] { "levelInputField", "goldInputField" })
                game.Run($"tap {field}\nkey SelectAll\ntype {typed}");
            Assert.Equal((level, claimLevel), (LSh.CurrentLevel, PlayerProgress.Get(PPK.LatestCardClaimLevel, 0)));
            Assert.Contains($"{gold}", game.Texts("shopButton"));
        });

    [Fact]
    public void The_buttons_take_back_purchases_and_the_cloud_copy() =>
        OnMenu(game =>
        {
            PlayerProgress.UpdatePurchasedShopItems([new ShopItem(ShopItemType.NoAds, 1)]);
            game.Wait(1);
            var copy = $"playerProgress/{Platform.Accounts.RequireUserId()}";
            // Planted so that the null read below proves a removal.
            game.Database.Set(copy, """{"gold": "5"}""");

            Navigation.ToScreen<AdminView>();
            game.Run("tap withAds\ntap removeRemoteProgress\ntap shuffleTests\ntap shortenOfflineAllowedTime");
            Assert.Null(game.Database.Get(copy));
            Assert.True(PlayerProgress.HasAds());
            // The space after 30 keeps a longer number such as 300 from passing.
            Assert.Contains("AllowedOfflineTime: 30 ", game.Texts("abTestSummary")[0]);
        });

    [Fact]
    public void The_screenshot_tool_photographs_each_card_in_each_language_and_keeps_what_it_has()
    {
        using var data = new TempFolder();
        OnMenu(
            Options() with
            {
                DataFolder = data.Path,
                Settings = new() { TakeScreenshots = true },
            },
            game =>
            {
                string PathOf(string language, int card) =>
                    data[$"SCapture/540x960/{language}/{CardsConfig.SinglePlayerCards[card].CardId}.png"];
                // Stands where the first Italian picture would go; the tool must pass over it.
                AtomicFile.Write(PathOf("IT", 0), "taken before");
                // Serves as the finish line: the files checked below must be written before this
                // one, so the test relies on the order of languages and cards.
                game.Until(() => Path.Exists(PathOf("IT", 1)));
                Assert.Equal("taken before", File.ReadAllText(PathOf("IT", 0)));
                // The first Italian file is left out, as it holds text and would not decode as a
                // picture.
                foreach (var file in new[] { PathOf("BR", 0), PathOf("BR", 1), PathOf("IT", 1) })
                    Assert.Equal(540, Picture.Decode(File.ReadAllBytes(file))!.Width);
            }
        );
    }
}
