/*
 * Checks how a search for a match ends: with a bot, with a partner, with a message and a return to
 * the lobby, or with a cancel. Most tests play one game on the embedded backend through
 * Matches.Alone, start the search from the search screen, and then read both the screen and the
 * database to see what the search left behind. Where the outcome depends on a write that is still
 * under way, SlowLine takes the place of the game's cloud and holds that write until the test
 * releases it.
 */
using Glyphora.Engine;
using Glyphora.Playtest;
using Glyphora.Services;
using Vantrel;
using Vantrel.Economy;
using Vantrel.Gameplay;
using Vantrel.Gameplay.Multiplayer;
using Vantrel.Gameplay.Multiplayer.Models;
using Vantrel.Init;
using Vantrel.Storage;
using static Vantrel.Gameplay.Multiplayer.Models.MultiplayerGameType;

namespace Glyphora.Journeys;

public sealed class SearchTests
{
    [Theory]
    [InlineData(OneVOne, false, 1, 3)]
    [InlineData(OneVOne, true, 35, 37)]
    [InlineData(COOP, true, 18.5, 21)]
    public void A_bot_comes_when_nobody_else_does(MultiplayerGameType type, bool hasPlayed, double from, double to) =>
        Matches.Alone(game =>
        {
            // The event has to be recorded before the search starts, because it decides the
            // expected wait: 1 to 3 seconds for a first duel, 35 to 37 for a later one.
            if (hasPlayed)
                LS.AddEvent(GameEvent.MultiplayerFirstGamePlay);
            game.Search(type);
            var start = game.Seconds;
            game.Until("otherPlayerBox");

            Assert.InRange(game.Seconds - start, from, to);
            // Once the bot is seated the host's entry must go too, or another player could still
            // be led to a game that is full.
            game.Until(() => game.Database.Get("gameQueue") is null, seconds: 1);
        });

    /// <summary>
    /// The first case has a readable score, so 1720 replaces the stored 1850. The second is valid
    /// JSON but not a score object, so the stored 1850 is offered.
    /// </summary>
    [Theory]
    [InlineData("""{"Rating":1720}""", 1720)]
    [InlineData("\"unreadable\"", 1850)]
    public void A_host_offers_the_rating_that_the_server_gave_or_else_the_last_one_known(string score, int offered) =>
        Matches.Alone(game =>
        {
            game.Until(GameBootstrap.IsFirebaseReady);
            PlayerProgress.SetCurrentRating(1850);
            // The path contains the player's own user id, so this comes after the wait for the
            // backend, and before the search that reads the score.
            game.Database.Set($"scores/2026/1/EN/{Lobby.MyUserId}", score);
            game.Search(OneVOne);

            string? entry = null;
            // The entry is kept by the condition itself, so the value checked below is the very
            // one that ended the wait.
            game.Until(() => (entry = game.Database.Get("gameQueue/OneVOne3/EN/Ada")) is not null);
            Assert.Equal(offered, Json.Deserialize<RatingAwareQueueItem>(entry!)!.Rating);
            Assert.Equal(offered, PlayerProgress.GetCurrentRating());
        });

    [Fact]
    public void A_host_whom_the_server_has_let_go_while_waiting_hosts_again_and_still_gets_a_bot() =>
        Matches.Alone(game =>
        {
            LS.AddEvent(GameEvent.MultiplayerFirstGamePlay);
            game.Search(OneVOne);
            var start = game.Seconds;
            game.Until(() => game.Database.Get("gameQueue/OneVOne3/EN/Ada") is not null);
            // The id is noted now because hosting again replaces it in CurrentMatch.
            var first = CurrentMatch.GameId;
            game.Wait(1);

            // Long enough for the server to count the player as gone.
            game.Online = false;
            game.Wait(8);
            game.Online = true;
            // This entry proves that the server dropped the first game; without it the test could
            // pass on a connection that merely paused.
            game.Until(() => game.Database.Get($"destroyedGame/{first}") is not null);

            game.Until("otherPlayerBox", seconds: 40);
            Assert.NotEqual(first, CurrentMatch.GameId);
            // Counted from the first search, so the second of waiting and the eight seconds
            // offline are part of the range.
            Assert.InRange(game.Seconds - start, 35, 45);
        });

    [Fact]
    public void Entries_of_full_games_are_cleared_and_those_with_a_bad_id_are_passed_over() =>
        Matches.Alone(game =>
        {
            LS.AddEvent(GameEvent.MultiplayerFirstGamePlay);
            game.Until(GameBootstrap.IsFirebaseReady);
            const string Queue = "gameQueue/OneVOne3/EN";
            var full = Rival.Host(game.Database, OneVOne, "OneVOne3/EN");
            new Rival(game.Database, $"game/{full}", "Opponent").Sit();
            // This second call overwrites the queue entry under Bob, which then names the open
            // game. The full game can be found only through A1 below.
            var open = Rival.Host(game.Database, OneVOne, "OneVOne3/EN");
            game.Database.Set($"{Queue}/A1", $$"""{"GameId":"{{full}}","Passcode":"A1"}""");
            // A2 has slashes in its id and passcode, which would point to other nodes if used in a
            // path, and admin-item is a bare number instead of an object. Neither may stop the
            // search from reaching Bob's entry.
            game.Database.Set($"{Queue}/A2", $$"""{"GameId":"{{open}}/Host","Passcode":"a/b"}""");
            game.Database.Set($"{Queue}/admin-item", "1");
            game.Search(OneVOne);

            game.Until<GameplayView>();
            Assert.Equal(open, CurrentMatch.GameId);
            Assert.Null(game.Database.Get($"{Queue}/A1"));
            Assert.Empty(game.Errors);
        });

    [Theory]
    [InlineData(OneVOne, 0)]
    [InlineData(COOP, 0)]
    [InlineData(WFriend, 0)]
    [InlineData(COOP, 2)]
    public void A_search_without_the_server_says_so_and_goes_back_to_the_lobby(
        MultiplayerGameType type,
        double offlineAfter
    ) =>
        Matches.Alone(game =>
        {
            LS.AddEvent(GameEvent.MultiplayerFirstGamePlay);
            game.Until<MainMenuView>();
            // With 0 the connection is gone before the search begins. With 2 the search starts
            // online and loses the server two seconds later.
            game.Online = offlineAfter > 0;
            game.Search(type);
            game.Wait(offlineAfter);
            game.Online = false;

            game.Until("\"No connection\"", seconds: 15);
            game.Until<MultiPlayerPopupView>(seconds: 4);
            game.Online = true;
            // Forty seconds outlast the longest wait for a bot, 37 seconds, so a search that was
            // still running in the background would have opened a match by now.
            game.Wait(40);
            Assert.True(game.IsShown(nameof(MultiPlayerPopupView)));
            Assert.False(game.IsShown(nameof(MultiPlayerGameSearch)) || game.IsShown(nameof(GameplayView)));
        });

    /// <summary>Started without the server, the game never signed anybody in, and no search can find a partner.</summary>
    [Theory]
    [InlineData(OneVOne, false)]
    [InlineData(OneVOne, true)]
    [InlineData(COOP, true)]
    public void A_search_by_a_game_that_never_reached_the_server_says_so_and_goes_back_to_the_lobby(
        MultiplayerGameType type,
        bool hasPlayed
    ) =>
        Play.Game(
            Matches.AtLevel20("Ava", game => game.Online = false),
            game =>
            {
                if (hasPlayed)
                    LS.AddEvent(GameEvent.MultiplayerFirstGamePlay);
                game.Until<MainMenuView>();
                // Makes sure that the precondition holds: nobody was signed in at launch, unlike
                // in the test above, where the connection is lost later.
                Assert.Null(Platform.Accounts.CurrentUser);
                game.SignUp();
                game.OpenPage(type);
                game.Tap("playButton");

                game.Until("\"No connection\"", seconds: 15);
                game.Until<MultiPlayerPopupView>(seconds: 4);
                Assert.False(game.IsShown(nameof(MultiPlayerGameSearch)));
            }
        );

    /// <summary>
    /// The node picks the write that is caught halfway: that of the game itself, or that of the
    /// queue entry which lists it.
    /// </summary>
    [Theory]
    [InlineData(OneVOne, "game")]
    [InlineData(OneVOne, "gameQueue")]
    [InlineData(COOP, "game")]
    [InlineData(COOP, "gameQueue")]
    public void A_cancel_while_a_write_is_under_way_leaves_no_game_and_opens_nothing(
        MultiplayerGameType type,
        string node
    ) =>
        Matches.Alone(game =>
        {
            var line = SlowLine.Install(node);
            game.Search(type);
            game.Until(() => line.IsHolding);
            game.Tap("cancelButton");
            line.Release();
            // Gives the released writes, and whatever the cancel does about them, time to finish.
            // Checking at once could miss a game that is written late.
            game.Wait(5);

            Assert.True(game.IsShown(nameof(MainMenuView)));
            Assert.Null(game.Database.Get("game"));
            Assert.Null(game.Database.Get("gameQueue"));
        });

    [Fact]
    public void A_failed_creation_waits_for_the_cancel_and_neither_touches_the_last_game() =>
        Matches.Alone(game =>
        {
            game.PlayWithBob(OneVOne);
            game.Solve();
            game.Result();
            // The pool still claims one level but no longer holds it, so the next game cannot be
            // created. This waits until the first match is over, which needed the level.
            game.Database.Set("levelRepository/EN", """{"count":1}""");
            game.LeaveResult("nextButton");
            game.Until("\"Looking for an opponent...\"");
            game.Wait(40);
            Assert.True(game.IsShown(nameof(MultiPlayerGameSearch)));

            game.Tap("cancelButton");
            // A second way out of the search screen: closing a join that found nobody.
            // CurrentMatch still names the match with Bob, so a careless clean-up would delete
            // that one.
            game.OnSearchScreen(search => search.JoinTargetedGame("Nobody"));
            game.Tap("closeButton");
            game.Wait(1);
            Assert.NotNull(game.Database.Get(Matches.GamePath));
        });

    /// <summary>
    /// Bob/GameId is the telling case: used as a path, it would lead to a value inside Bob's queue
    /// entry, which does exist.
    /// </summary>
    [Theory]
    [InlineData("Nobody")]
    [InlineData("Bob/GameId")]
    [InlineData("")]
    public void A_passcode_that_hosts_nothing_leads_back_to_the_lobby(string passcode) =>
        Matches.Alone(game =>
        {
            game.OnSearchScreen(search => search.JoinTargetedGame(passcode));
            // Bob's game is listed after the join has started, so a search that keeps looking has
            // a game in the queue that it must not take.
            Rival.Host(game.Database, WFriend, "WFriend");
            game.Until("\"We couldn't reach your friend's game.\"", seconds: 15);
            game.Until<MultiPlayerPopupView>(seconds: 3);
            Assert.Empty(game.Errors);
        });

    [Fact]
    public void A_friend_who_is_beaten_to_creating_the_rematch_joins_it() =>
        Matches.Alone(game =>
        {
            game.PlayWithBob(WFriend);
            game.Solve();
            game.Result();
            // Both players know this id from the finished match, which lets Bob create the rematch
            // under the id that Ada is about to use.
            var next = PlayerProgress.GetNextGameId();
            var line = SlowLine.Install("game");
            game.LeaveResult("nextButton");
            game.Until(() => line.IsHolding);
            // Rival writes through the operator and not through the game's cloud, so SlowLine does
            // not hold it and Bob's game is there first.
            Rival.Host(game.Database, WFriend, "WFriend", next);
            line.Release();

            game.UntilScoreBox("Ada 0 Bob 0");
            Assert.Equal((next, false), (CurrentMatch.GameId, CurrentMatch.AmIHosting));
        });

    [Fact]
    public void A_search_started_while_the_lobby_still_reserves_the_passcode_plays_under_that_one() =>
        Play.Game(
            Matches.AtLevel20("Ada"),
            game =>
            {
                // Installed before the sign-up, so that the first write below users is already
                // caught.
                var line = SlowLine.Install("users");
                game.SignUp();
                game.Until(() => line.IsHolding);
                game.Tap("playButton");
                // Lets the search run for a second without the reservation, so it has to cope with
                // the passcode arriving late.
                game.Wait(1);
                line.Release();

                game.UntilBoardReady();
                Assert.Equal("Ada", CurrentMatch.MyPasscode);
            }
        );

    /// <summary>Holds back the writes below one node, and all that follow the first of them, in their order.</summary>
    private sealed class SlowLine(ICloud cloud, string node) : ICloud, IDatabase
    {
        private readonly TaskCompletionSource released = new();

        public bool IsHolding { get; private set; }
        /// <summary>
        /// Returning itself is what routes the game's writes through Write; reads and subscriptions
        /// go straight on to the real database.
        /// </summary>
        public IDatabase Database => this;
        public IAccounts Accounts => cloud.Accounts;
        public IFileStorage Files => cloud.Files;
        public IConnection Connection => cloud.Connection;

        public static SlowLine Install(string node)
        {
            var line = new SlowLine(Platform.Services.Cloud, node);
            // Replaces the cloud for the running game. Code that fetched the database earlier
            // keeps the old one, so install the line before the action under test.
            Platform.Services = Platform.Services with { Cloud = line };
            return line;
        }

        /// <summary>
        /// Works once per line, since SetResult throws on a second call. Posting it completes the
        /// task on the game's main thread.
        /// </summary>
        public void Release() => MainThread.Post(released.SetResult);

        public async Task Write(string path, string? json)
        {
            // Stays true once set, even after the release. The slash keeps similar names apart:
            // with node "game", "game/7" starts the holding and "gameQueue/COOP" does not. A
            // removal, which has null for its JSON, never starts it but is held if it follows.
            IsHolding |= json is not null && path.StartsWith($"{node}/", StringComparison.Ordinal);
            // After the release the task is complete, so later writes pass without waiting.
            if (IsHolding)
                await released.Task;
            await cloud.Database.Write(path, json);
        }

        public Task<string?> Read(string path) => cloud.Database.Read(path);

        public IDisposable Subscribe(string path, DatabaseEvent kind, Action<DatabaseSnapshot> handler) =>
            cloud.Database.Subscribe(path, kind, handler);

        public string NewKey() => cloud.Database.NewKey();
    }
}
