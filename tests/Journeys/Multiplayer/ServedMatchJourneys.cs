/*
 * Plays whole matches between two real games that meet on one local server, and compares what each
 * player sees with what the server stores. The base class starts a fresh server before each test
 * and stops it afterwards, and its Player method brings a new player to the right lobby page
 * before handing over to the journey. The nested classes each hold one story. The two journeys of
 * a story run at once and keep in step by waiting for queue entries, score boxes or a shared bag,
 * so the order of these waits matters.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Glyphora.Backend;
using Glyphora.Playtest;
using Vantrel;
using Vantrel.Economy;
using Vantrel.Gameplay.Multiplayer.Models;
using Vantrel.Storage;
using static Vantrel.Gameplay.Multiplayer.Models.MultiplayerGameType;

namespace Glyphora.Journeys;

/// <summary>
/// Two real games on one server. These run in real time, so each is a class of its own and they run side by side.
/// The players wait for what they see, never for the clock.
/// </summary>
public abstract class ServedMatchJourneys : IAsyncLifetime
{
    private readonly TempFolder serverData = new();
    /// <summary>
    /// Set by InitializeAsync, which the test framework awaits before the test itself, so tests can
    /// rely on it.
    /// </summary>
    private BackendServer server = null!;

    private Operator Database => server.Backend.Operator;

    public async ValueTask InitializeAsync()
    {
        // Port 0 lets the system choose a free port, so servers of classes that run side by side
        // do not collide. The address in use is then read from Urls.
        server = await BackendServer.Start(new(serverData.Path, Repository.Resources), "http://127.0.0.1:0");
        Matches.StockPool(Database);

        // However slow a game is to start, no bot takes its seat and no offer covers its menu.
        Database.Set(
            "config/global",
            """{"BotRequestWaitTimeOneVOne":"0","BotRequestWaitTimeCOOP":"0","LuckyWheelBufferInMinutes":"2000000000"}"""
        );
    }

    public async ValueTask DisposeAsync()
    {
        // The server stops first, because it works in the folder that is disposed next.
        await server.DisposeAsync();
        serverData.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Has played before, and starts the journey on the lobby's page for the kind of match.</summary>
    private Task Player(string name, MultiplayerGameType type, Action<GameDriver> journey) =>
        Play.Start(
            Matches.AtLevel20(name) with
            {
                Server = new(server.Urls[0].ToString()),
            },
            game =>
            {
                game.SignUp();
                // Marks the first match as played, which leads to the ordinary search instead of
                // the quick bot of a newcomer.
                LS.AddEvent(GameEvent.MultiplayerFirstGamePlay);
                game.OpenPage(type);
                journey(game);
            }
        );

    public sealed class Duel : ServedMatchJourneys
    {
        [Fact]
        public async Task Both_boards_agree_and_one_wins_what_the_other_loses()
        {
            // The state after STEAM and MAT: the underscore is the one letter still open, the
            // middle of EAT.
            const string Agreed = "STEAM .._.. MAT..";
            var database = Database;
            // The games run at the same time, so what they tell each other goes through a
            // thread-safe collection.
            var agreeing = new ConcurrentBag<string>();

            await Task.WhenAll(
                Player(
                    "Ada",
                    OneVOne,
                    game =>
                    {
                        game.Tap("playButton");
                        // Read before any word is played, so the difference at the end is the
                        // reward alone.
                        var gold = PlayerProgress.CurrentGoldAmount();
                        game.Word("STEAM");
                        game.UntilScoreBox("Ada 5 Bob 3");
                        game.Until(() => Board.Grid == Agreed);
                        agreeing.Add("Ada");

                        Assert.Equal(("Score +1", "+50"), game.Result());
                        Assert.Equal(gold + 50, PlayerProgress.CurrentGoldAmount());
                    }
                ),
                Player(
                    "Bob",
                    OneVOne,
                    game =>
                    {
                        // Bob searches only once Ada is listed. If both searched at the same
                        // moment, each could become a host and wait for the other.
                        game.Until(() => database.Get("gameQueue/OneVOne3/EN/Ada") is not null);
                        game.Tap("playButton");
                        var gold = PlayerProgress.CurrentGoldAmount();
                        game.Word("MAT");
                        game.UntilScoreBox("Bob 3 Ada 5");
                        // EAT ends the match, so Bob holds it back until Ada has seen the agreed
                        // grid too. Otherwise her board could move on before she compares it.
                        game.Until(() => Board.Grid == Agreed && !agreeing.IsEmpty);
                        // Fills the one open cell, which brings Bob from 3 to 4 and leaves Ada
                        // ahead with 5.
                        game.Word("EAT");

                        Assert.Equal(("Score 0", "+10"), game.Result());
                        Assert.Equal(gold + 10, PlayerProgress.CurrentGoldAmount());
                        // Keeps Bob's game open until the server has dealt with the result, since
                        // the leaderboard is read right after both journeys end.
                        game.Until(() => database.Get("processedGame") is not null);
                    }
                )
            );
            Assert.Equal(["Ada 1", "Bob 0"], Matches.Leaderboard(database, "OneVOne", "GamesWon"));
        }
    }

    public sealed class KilledOpponent : ServedMatchJourneys
    {
        [Fact]
        public async Task The_player_who_is_left_wins_although_behind()
        {
            // Carries Bob's account from the game played in this process to the separate one
            // started below. Declared before the process, so it is disposed after it.
            using var bobsData = new TempFolder();
            var (database, url) = (Database, server.Urls[0].ToString());
            // Signs Bob up and closes again. The separate program then finds him with an account,
            // and its script can go straight from the menu button to the lobby.
            await Play.Start(
                Matches.AtLevel20("Bob") with
                {
                    Server = new(url),
                    DataFolder = bobsData.Path,
                },
                game =>
                {
                    game.SignUp();
                    LS.AddEvent(GameEvent.MultiplayerFirstGamePlay);
                }
            );
            var program = Path.Combine(AppContext.BaseDirectory, "Glyphora.Playtest");
            // Bob needs a process of his own, because only a process can be killed without any
            // chance to leave the match properly.
            using var bob = Process.Start(
                new ProcessStartInfo(program, ["--data", bobsData.Path, "--server", url, "-"])
                {
                    RedirectStandardInput = true,
                }
            )!;
            try
            {
                // The long wait at the end keeps Bob connected and seated until he is killed; a
                // script that ran out would close his game in the normal way.
                await bob.StandardInput.WriteAsync(
                    "tap multiplayerButton\nuntil OneVOneView\ntap playButton\nword STEAM\nwait 300\n"
                );
                bob.StandardInput.Close();
                await Player(
                    "Ada",
                    OneVOne,
                    game =>
                    {
                        // Here Bob is the host and Ada joins, so she waits for his entry before
                        // she plays.
                        game.Until(() => database.Get("gameQueue/OneVOne3/EN") is not null);
                        game.Tap("playButton");
                        // Bob has to be ahead before he dies, or the win would not show that
                        // staying counts for more than the score.
                        game.UntilScoreBox("Ada 0 Bob 5");
                        bob.Kill();

                        Assert.Equal(("Score +1", "+50"), game.Result());
                    }
                );
            }
            finally
            {
                // Covers a journey that failed before its own kill, which would otherwise leave
                // the program running.
                bob.Kill();
                // Waits for the real end, so that nothing uses Bob's folder when it is disposed.
                // The token is None so that a cancelled test still cleans up.
                await bob.WaitForExitAsync(CancellationToken.None);
            }
            Assert.Equal(["Ada 1", "Bob 0"], Matches.Leaderboard(database, "OneVOne", "GamesWon"));
        }
    }

    public sealed class Friends : ServedMatchJourneys
    {
        [Fact]
        public async Task Meet_by_passcode_and_again_for_a_rematch()
        {
            var database = Database;
            var rematches = new ConcurrentBag<(string GameId, bool IsHost)>();

            await Task.WhenAll(
                Player(
                    "Ada",
                    WFriend,
                    game =>
                    {
                        game.Tap("playButton");
                        game.UntilScoreBox("Ada 0 Bob 0");
                        game.Word("STEAM");
                        rematches.Add(Rematch(game, "Ada 0 Bob 0"));
                        // Neither player closes the game until both have reached the rematch;
                        // leaving early could empty a seat that the other is still waiting for.
                        game.Until(() => rematches.Count == 2);
                    }
                ),
                Player(
                    "Bob",
                    WFriend,
                    game =>
                    {
                        // A private game is listed under its host's passcode, so this entry shows
                        // that typing "Ada" can succeed.
                        game.Until(() => database.Get("gameQueue/WFriend/Ada") is not null);
                        game.Tap("passcodeInput");
                        game.Type("Ada");
                        game.Tap("joinButton");
                        game.UntilScoreBox("Bob 0 Ada 5");
                        game.Word("EAT");
                        rematches.Add(Rematch(game, "Bob 0 Ada 0"));
                        game.Until(() => rematches.Count == 2);
                    }
                )
            );
            // Both must have landed in the same game, and exactly one may be its host. Two hosts
            // would mean that each had created a rematch alone.
            Assert.Single(rematches.DistinctBy(match => match.GameId));
            Assert.Single(rematches, match => match.IsHost);
            // Sorted because the scores are equal. Both get the shared 7, and the unfinished
            // rematch adds nothing.
            Assert.Equal(["Ada 7", "Bob 7"], Matches.Leaderboard(database, "COOP", "Points").Order());
        }

        private static (string, bool) Rematch(GameDriver game, string scoreBox)
        {
            Assert.EndsWith(" 7", game.Result().Score);
            // Read before leaving the result, so it can be compared with the game that really
            // opens.
            var next = PlayerProgress.GetNextGameId();
            game.LeaveResult("nextButton");
            // Zeros prove that the new match is shown, as the finished one had points. Each
            // player's own name comes first, which is why the caller passes the text.
            game.UntilScoreBox(scoreBox);
            Assert.Equal(next, CurrentMatch.GameId);
            return (next, CurrentMatch.AmIHosting);
        }
    }

    public sealed class Coop : ServedMatchJourneys
    {
        [Fact]
        public async Task The_partner_takes_over_from_a_host_who_leaves()
        {
            var database = Database;

            await Task.WhenAll(
                Player(
                    "Ada",
                    COOP,
                    game =>
                    {
                        game.Tap("playButton");
                        game.Word("STEAM");
                        // Ada leaves only after both words have arrived, so her five points are
                        // part of what Bob takes over.
                        game.UntilScoreBox("Ada 5 Bob 3");
                        game.Tap("backButton");
                        game.Until<MainMenuView>();
                        // Stays open until the host's seat has changed hands, so the takeover
                        // follows from leaving the match and not from closing the game.
                        game.Until(() => database.Get($"{Matches.GamePath}/Host/Passcode") != "\"Ada\"");
                    }
                ),
                Player(
                    "Bob",
                    COOP,
                    game =>
                    {
                        game.Until(() => database.Get("gameQueue/COOP/EN/Ada") is not null);
                        game.Tap("playButton");
                        game.Word("MAT");
                        // The match is listed again under Bob, with the same id, so a new partner
                        // could join it. Values read here are JSON, hence the inner quotes.
                        game.Until(() => database.Get("gameQueue/COOP/EN/Bob/GameId") == $"\"{CurrentMatch.GameId}\"");
                        // Bob has moved to the host's seat, so the one he came from must be empty.
                        game.Until(() => database.Get($"{Matches.GamePath}/Opponent") is null);
                        Assert.Equal("\"Bob\"", database.Get($"{Matches.GamePath}/Host/Passcode"));
                        Assert.Equal("Bob 3", game.ScoreBox);

                        game.Word("EAT");
                        // Ada's points stay in the total though her name is gone: 5 for STEAM, 3
                        // for MAT and 1 for the last cell of EAT.
                        Assert.EndsWith(" 9", game.Result().Score);
                        game.Until(() => database.Get("processedGame") is not null);
                    }
                )
            );
            // Bob's row stands alone with the full 9: a partner who left before the end gets none.
            Assert.Equal(["Bob 9"], Matches.Leaderboard(database, "COOP", "Points"));
        }
    }
}
