/*
 * Plays the game from launch and checks what start-up makes, in which order, and how it copes with
 * a damaged login, senseless settings, a missing or broken server and a failed dependency check.
 * Each test gives Play.Game a script, usually with options that prepare preferences, services or
 * the server before it. The script moves time on by frames, waits and taps, then reads the outcome
 * from the scene and from static state such as GameBootstrap, Config and PlayerProgress. Time
 * limits are part of the checks, since several tests tell "at once" from "after giving up" only by
 * the seconds allowed.
 */
using Glyphora.Engine;
using Glyphora.Services;
using Vantrel;
using Vantrel.Cards;
using Vantrel.Economy;
using Vantrel.Gameplay.Multiplayer;
using Vantrel.Init;
using Vantrel.Storage;

namespace Glyphora.Journeys.Frame;

public sealed class LoadingJourneys
{
    /// <summary>
    /// The asserts sit between single frames, which pins the order exactly: the first frame shows
    /// only the splash, and the loader exists after the second.
    /// </summary>
    [Fact]
    public void A_window_first_shows_the_splash_alone_and_then_plays_as_ever() =>
        Play.Game(
            new() { Scene = () => GameScene.Build(splashFirst: true) },
            game =>
            {
                var navigation = GameBootstrap.GetNavigation();
                game.Frame();
                Assert.True(Scene.Find<Splash>()!.IsShown);
                Assert.Null(Scene.Find<GameLoader>());
                Assert.False(navigation.HasScreens);

                game.Frame();
                Assert.NotNull(Scene.Find<GameLoader>());
                // Making the screens may take up to ten frames. The loop stops early once they
                // exist and does not fail by itself when the frames run out.
                for (var frame = 0; frame < 10 && !navigation.HasScreens; frame++)
                    game.Frame();
                // The menu has to be looked for among hidden nodes, because a first start stops at
                // the language choice that is tapped next.
                Assert.NotNull(Scene.Find<MainMenuView>(includeHidden: true));
                game.Tap("\"English\"");
                game.Tap("confirmButton");
                game.Play(1);
                Assert.Equal(2, LSh.CurrentLevel);
            }
        );

    // The menu needs none of the screens after it, which are made once it is open, so that it comes sooner.
    [Fact]
    public void A_window_opens_the_menu_before_the_screens_after_it_and_makes_them_then() =>
        Play.Game(
            Players.Returning() with
            {
                Scene = () => GameScene.Build(splashFirst: true),
            },
            game =>
            {
                var navigation = GameBootstrap.GetNavigation();
                // Until returns as soon as the menu is current. Any further frames here could
                // already make the later screens and break the check for their absence.
                game.Until(() => navigation.CurrentScreen is MainMenuView, seconds: 5, "the menu");
                // Frames come on the beat again once the menu is open.
                Assert.False(Stage.Current.IsLoading);
                // Searching hidden nodes too shows that the screen has not been made yet, not
                // merely that it is out of sight.
                Assert.Null(Scene.Find<CardCollectionView>(includeHidden: true));
                for (var frame = 0; frame < 10 && !navigation.HasScreens; frame++)
                    game.Frame();
                Assert.True(navigation.HasScreens);
                // Single also catches a screen that was made twice.
                Assert.Single(Scene.FindAll<CardCollectionView>(includeHidden: true));
                game.Tap("playButton");
                game.Play(1);
            }
        );

    [Fact]
    public void Screens_that_are_made_later_are_made_at_once_when_one_is_asked_for_without_the_rest() =>
        Play.Game(
            new() { Scene = () => GameScene.Build(splashFirst: true) },
            game =>
            {
                var navigation = GameBootstrap.GetNavigation();
                Assert.False(navigation.HasScreens);
                // No frame has run yet, so this request itself has to make the shop. The report
                // popup stays absent, which shows that the rest was not made along with it.
                Assert.NotNull(navigation.Get<ShopView>());
                Assert.Null(Scene.Find<ReportUserPopupView>(includeHidden: true));
                game.Wait(1);
                Assert.True(navigation.HasScreens);
                // A first start waits for its language with frames on the beat.
                Assert.IsType<LanguagePopupView>(navigation.CurrentScreen);
                Assert.False(Stage.Current.IsLoading);
                // The later round of screen making must keep the shop that was made on request: a
                // second one would fail here, as would a missing report popup.
                Assert.Single(Scene.FindAll<ShopView>(includeHidden: true));
                Assert.Single(Scene.FindAll<ReportUserPopupView>(includeHidden: true));
            }
        );

    /// <summary>
    /// The stored login is broken JSON. The start must get past it to a playable menu within five
    /// seconds and leave the stored text as it was.
    /// </summary>
    [Fact]
    public void A_damaged_login_still_lets_the_player_in() =>
        Play.Game(
            Players.Returning(game => game.Preferences.SetString("login_info", "{oops")),
            game =>
            {
                game.Tap("playButton", seconds: 5);
                game.Play(1);
                Assert.True(GameBootstrap.IsFirebaseReady());
                Assert.Equal("{oops", game.Preferences.GetString("login_info"));
            }
        );

    [Fact]
    public void Remote_settings_that_make_no_sense_give_way_to_the_defaults_and_are_named_once() =>
        Play.Game(
            Players.Returning(),
            game =>
            {
                game.Until<MainMenuView>();
                // One value of each kind: "lots" is no number, "NaN" is one that .NET can parse as
                // a float but the game refuses, and "12" is good. The first two fall back to 100
                // and 10, and the third is taken.
                RemoteConfig.UpdateConfig(
                    "global",
                    new Dictionary<string, string>
                    {
                        ["HintPrice"] = "lots",
                        ["RewardedAdWait"] = "NaN",
                        ["RatingMultiplier"] = "12",
                    }
                );
                Assert.Equal((100, 10f, 12), (Config.HintPrice, Config.RewardedAdWait, Config.RatingMultiplier));
                game.Play(1);
                // Reading the price again after a level gives the log a chance to name it twice,
                // which the Single check below would catch.
                Assert.Equal(100, Config.HintPrice);

                // The game is still running and may hold its log open for writing, so the file has
                // to be opened with write sharing or the open can fail.
                using var file = new FileStream(
                    Path.Combine(game.Stage.Options.DataFolder, "logs", "glyphora.log"),
                    FileMode.Open,
                    FileAccess.Read,
                    FileShare.ReadWrite
                );
                var log = new StreamReader(file).ReadToEnd();
                Assert.Single(log.Split('\n'), line => line.Contains("HintPrice is \"lots\""));
                Assert.Contains("RewardedAdWait is \"NaN\", which is not a Single; the game uses 10.", log);
                // A value that was accepted leaves no line in the log.
                Assert.DoesNotContain("RatingMultiplier", log);
            }
        );

    [Fact]
    public void Without_a_server_the_first_launch_gives_up_waiting_at_once_and_plays_the_built_in_levels() =>
        Play.Game(
            new() { Prepare = game => game.Online = false },
            game =>
            {
                game.Tap("\"English\"");
                game.Tap("confirmButton");
                // The short limit is the real check: a start that waited out a connection timeout
                // would miss it.
                game.Until("GameplayView", seconds: 1.5);
                Assert.Null(Platform.Accounts.CurrentUser);
                game.Solve();
                game.Until(() => LSh.CurrentLevel == 2);
            }
        );

    // The backend inside the game switched off, and a server that takes the connection and never says a word: the menu
    // is there before the game has given up on the server, which it tells the player once it has.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_server_a_returning_player_gets_the_menu_at_once(bool silentServer)
    {
        // Port 0 lets the system pick a free port. The listener is started but never accepts, so a
        // connection succeeds while the request stays unanswered.
        using var silent = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        silent.Start();
        // The address is read only after Start, because the chosen port is not known before. The
        // other case needs no listener, as it switches the built-in backend off.
        var player = silentServer
            ? Players.Returning() with
            {
                Server = new($"http://{silent.LocalEndpoint}"),
            }
            : Players.Returning(game => game.Online = false);
        Play.Game(
            player,
            game =>
            {
                game.Until<MainMenuView>(seconds: silentServer ? 20 : 1.5);
                // With the silent server the menu must come before the game has given up, so the
                // error may not be logged yet. The offline case leaves this unchecked.
                if (silentServer)
                    Assert.DoesNotContain(game.Errors, error => error.Contains("The server cannot be reached"));
                game.Tap("playButton");
                game.UntilBoardReady();
                // The notice has to reach the player even when the board is already open.
                game.Until("\"The server cannot be reached. You are playing offline.\"", seconds: 20);
            }
        );
    }

    // What the server gave last time holds while it is away, in the global section and the language's.
    [Fact]
    public void Without_a_server_the_settings_are_those_it_gave_last_time()
    {
        // Both runs share this folder, which is how the settings of the first reach the second.
        using var folder = new TempFolder();
        Play.Game(
            Players.Returning(game =>
            {
                // One setting goes in each section, so both must be stored. Neither equals its
                // default of 100 or 10, so a fallback to the defaults would show.
                game.Database.Set("config/global", """{"HintPrice":"150"}""");
                game.Database.Set("config/EN", """{"RewardedAdWait":"20"}""");
            }) with
            {
                DataFolder = folder.Path,
            },
            game =>
            {
                game.Until<MainMenuView>();
                Assert.Equal((150, 20f), (Config.HintPrice, Config.RewardedAdWait));
            }
        );
        // These options describe no returning player. That the menu comes up without a language
        // choice, and with 150 and 20, is owed to the folder alone.
        Play.Game(
            new() { DataFolder = folder.Path, Prepare = game => game.Online = false },
            game =>
            {
                game.Until<MainMenuView>();
                Assert.Equal((150, 20f), (Config.HintPrice, Config.RewardedAdWait));
            }
        );
    }

    // The level set names the profile; without one nothing is stored, and the first profile gives its gold.
    [Theory]
    [InlineData("English", false, 1000, ABTest.TestOptions.A)]
    [InlineData("Polski", false, 1000, ABTest.TestOptions.A)]
    [InlineData("English", true, 500, ABTest.TestOptions.G)]
    [InlineData("Polski", true, 1000, ABTest.TestOptions.C)]
    public void A_first_launch_gets_the_welcome_gold_of_its_profile(
        string language,
        bool online,
        int gold,
        ABTest.TestOptions profile
    ) =>
        Play.Game(
            new() { Prepare = game => game.Online = online },
            game =>
            {
                game.Tap($"\"{language}\"");
                game.Tap("confirmButton");
                game.Until("GameplayView", seconds: 12);
                // Gold and profile are compared as a pair, since each profile brings its own sum:
                // English online expects 500 with G, but offline 1000 with A.
                Assert.Equal(
                    (gold, profile),
                    (PlayerProgress.CurrentGoldAmount(), ABTest.ToHundoOrNotToHundoABTest.GetProfile())
                );
            }
        );

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_server_that_leads_nowhere_or_answers_nonsense_is_named_once_and_the_game_plays_on(bool nonsense)
    {
        using var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        // The task is not awaited, as it answers for as long as the test runs. Disposing the
        // listener at the end makes the pending accept throw, which ends the loop.
        _ = AnswerNonsense(listener);
        // Without nonsense the game is sent to port 1, where no server is expected, and the
        // listener goes unused.
        var port = nonsense ? ((System.Net.IPEndPoint)listener.LocalEndpoint).Port : 1;
        Play.Game(
            Players.Returning() with
            {
                Server = new($"http://127.0.0.1:{port}"),
            },
            game =>
            {
                var told = "\"The server cannot be reached. You are playing offline.\"";
                game.Until(told, seconds: 20);
                game.ReachBoard();
                game.Solve();
                Assert.Equal(2, LSh.CurrentLevel);
                // The notice was seen once already. After a level and five more seconds it must be
                // gone and not have come back.
                game.Wait(5);
                Assert.False(game.IsShown(told));
            }
        );

        static async Task AnswerNonsense(System.Net.Sockets.TcpListener listener)
        {
            while (true)
            {
                using var client = await listener.AcceptTcpClientAsync();
                var stream = client.GetStream();
                // The reply is valid HTTP, with nine bytes as its Content-Length says, so the
                // connection and the status look fine and only the body makes no sense. It is sent
                // without reading the request.
                await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 9\r\n\r\n<b>oops</"u8.ToArray());
            }
        }
    }

    /// <summary>
    /// Each child of the Services node is judged by the type of its first component, so the same
    /// service added twice fails the test.
    /// </summary>
    [Fact]
    public void The_scene_holds_each_service_once() =>
        Play.Game(game =>
            Assert.Distinct(game.Until("Services").Children.Select(service => service.Components.First().GetType()))
        );

    /// <summary>
    /// The check is replaced before the start. The long wait shows that loading does not merely
    /// come late but stays away, with the reason among the errors.
    /// </summary>
    [Fact]
    public void A_failed_dependency_check_loads_nothing_and_says_why() =>
        Play.Game(
            Players.Returning(_ =>
                Platform.Services = Platform.Services with
                {
                    CheckDependencies = () => Task.FromResult(DependencyStatus.Unavailable),
                }
            ),
            game =>
            {
                game.Wait(15);
                Assert.False(GameBootstrap.IsGameLoaded());
                Assert.Contains("Could not resolve all Firebase dependencies: Unavailable", game.Errors);
            }
        );

    /// <summary>
    /// The stored option decides the experiment beforehand: 1 must give a target of 60 and 0 a
    /// target of -1.
    /// </summary>
    [Theory]
    [InlineData(1, 60)]
    [InlineData(0, -1)]
    public void The_frame_rate_follows_its_experiment(int option, int frameRate) =>
        Play.Game(
            Players.Returning(game => game.Preferences.SetInt("FrameRate__ABTEST__value", option)),
            game =>
            {
                game.Until(GameBootstrap.IsGameLoaded);
                Assert.Equal(frameRate, App.TargetFrameRate);
            }
        );

    /// <summary>
    /// The rows stand around the threshold: level 99 gives nothing, 100 gives 19 cards at once and
    /// 101 gives one more.
    /// </summary>
    [Theory]
    [InlineData(99, 0)]
    [InlineData(100, 19)]
    [InlineData(101, 20)]
    public void A_long_standing_player_gets_the_cards_of_the_levels_behind_them(int level, int cards) =>
        Play.Game(
            Players.Returning(game => game.Preferences.SetInt("EN_level_number", level)),
            game =>
            {
                game.Until(GameBootstrap.IsGameLoaded);
                Assert.Equal(cards, CardsManager.ClaimedCards.Count);
                // The cards must be the first ones of the configured list and in its order, not
                // just the right number of them.
                Assert.Equal(
                    CardsConfig.SinglePlayerCards.Take(cards).Select(card => card.CardId),
                    CardsManager.ClaimedCards
                );
            }
        );
}
