/*
 * Exercises the player's monthly score and the passcode under which others find them, against a
 * fake server, database and clock. Scores live under year, month, language and user id, and
 * GetMyScore decides between the stored copy and a new read. Passcodes are reserved under users/
 * before they are kept on the device. The tests log in first, since the score path needs the user
 * id, and then change the server or make it fail between calls.
 */
using Vantrel.Gameplay.Multiplayer;
using Vantrel.Gameplay.Multiplayer.Models;

namespace Glyphora.Game.Tests;

public sealed class MultiplayerServerTests
{
    /// <summary>
    /// Reads the saved score anew on each use, so it shows what the last call stored; without one
    /// it is a blank score.
    /// </summary>
    private static PlayerScore Stored => PlayerProgress.Get(PPK.PlayerScore, new PlayerScore());

    /// <summary>
    /// In OneVOne a result of 0 takes a win away, 1 and 2 change nothing and 3 adds one, all
    /// without points. The other two types add the result to the points and leave the wins alone.
    /// </summary>
    [Theory]
    [InlineData(MultiplayerGameType.OneVOne, 0, -1, 0)]
    [InlineData(MultiplayerGameType.OneVOne, 1, 0, 0)]
    [InlineData(MultiplayerGameType.OneVOne, 2, 0, 0)]
    [InlineData(MultiplayerGameType.OneVOne, 3, 1, 0)]
    [InlineData(MultiplayerGameType.COOP, 3, 0, 3)]
    [InlineData(MultiplayerGameType.WFriend, 7, 0, 7)]
    public void A_result_is_booked_at_once(MultiplayerGameType type, int result, int gamesWon, int points) =>
        Installation.Run(game =>
        {
            game.LogIn();
            game.Await(Scene.Root.Spawn(new MultiplayerServer()).AddScore(result, type, 0));
            Assert.Equal((gamesWon, points, 1600), (Stored.GamesWon, Stored.Points, Stored.Rating));
        });

    /// <summary>
    /// A score is kept for about 300 seconds unless the read is forced. Having won games but
    /// holding place 0 also triggers a new read, while place 0 without wins does not.
    /// </summary>
    [Theory]
    [InlineData(299, 0, 0, false, false)]
    [InlineData(301, 0, 0, false, true)]
    [InlineData(1, 0, 0, true, true)]
    [InlineData(1, 2, 4, false, false)]
    [InlineData(1, 2, 0, false, true)]
    public void The_own_score_is_read_again_when_it_is_old_or_unconfirmed(
        int seconds,
        int gamesWon,
        int place,
        bool force,
        bool isRead
    ) =>
        Installation.Run(game =>
        {
            var path = $"scores/2026/1/EN/{game.LogIn()}";
            game.Server.Set(path, $$"""{"GamesWon":{{gamesWon}},"RatingOrder":{{place}},"ScoreOrder":1}""");
            game.Await(MultiplayerServer.GetMyScore(false));

            // The server changes behind the stored copy, so 40 means that it was asked again and 0
            // that the copy was used.
            game.Server.Set($"{path}/Points", "40");
            game.Time.Advance(TimeSpan.FromSeconds(seconds));
            Assert.Equal(isRead ? 40 : 0, game.Await(MultiplayerServer.GetMyScore(force)).Points);
        });

    [Fact]
    public void A_new_month_starts_from_nothing_however_fresh_the_score() =>
        Installation.Run(game =>
        {
            game.Server.Set($"scores/2026/1/EN/{game.LogIn()}/Points", "40");
            game.Time.SetUtcNow(new(2026, 1, 31, 23, 59, 0, TimeSpan.Zero));
            Assert.Equal(40, game.Await(MultiplayerServer.GetMyScore(false)).Points);

            // Two minutes lead from 23:59 on 31 January into February, whose path holds nothing.
            // The score is well under the usual age limit, so the month has to be compared
            // separately.
            game.Time.Advance(TimeSpan.FromMinutes(2));
            Assert.Equal(0, game.Await(MultiplayerServer.GetMyScore(false)).Points);
        });

    [Fact]
    public void A_clock_that_cannot_be_read_leaves_the_stored_score_alone() =>
        Installation.Run(game =>
        {
            game.LogIn();
            PlayerProgress.Set(PPK.PlayerScore, new PlayerScore { Points = 40 });
            game.Database.FailsReads = true;

            // A failed read of the clock comes back as DateTime.MinValue. GetMyScore must refuse
            // it, because taken as a real date it would point to another month and put the stored
            // points at risk.
            Assert.Equal(DateTime.MinValue, game.Await(MultiplayerServer.GetServerTimeGMT()));
            Assert.Throws<InvalidOperationException>(() => game.Await(MultiplayerServer.GetMyScore(true)));
            Assert.Equal(40, Stored.Points);
        });

    [Fact]
    public void A_passcode_is_kept_only_once_it_is_reserved() =>
        Installation.Run(game =>
        {
            game.LogIn();
            LS.Set(SKe.UserName, "Fox");
            // With no reservation possible, the error reaches the caller and no passcode may
            // remain on the device.
            game.Database.FailsWrite = path => path.StartsWith("users/");
            Assert.Throws<CloudException>(() => game.Await(MultiplayerPasscodeUtils.EnsurePasscode()));
            Assert.False(MultiplayerPasscodeUtils.HasPasscode);

            // Somebody else takes the name between the look and the write, while two screens ask at once.
            game.Database.FailsWrite = path =>
            {
                if (path == "users/Fox")
                    game.Server.Set(path, """{"DeviceId":"another"}""");
                return false;
            };
            game.Await(
                Task.WhenAll(MultiplayerPasscodeUtils.EnsurePasscode(), MultiplayerPasscodeUtils.EnsurePasscode())
            );
            // The plain name is lost to the other device, so two digits are added to find a free
            // one.
            Assert.Matches(@"^Fox\d\d$", CurrentMatch.MyPasscode);
            // Both calls have to share one reservation; working separately they could take two
            // names and leave one unused.
            Assert.Single(game.Database.WrittenPaths, path => path.StartsWith("users/") && path != "users/Fox");
        });

    [Theory]
    [InlineData(null, "Owl")]
    [InlineData("somebody", null)]
    public void A_kept_passcode_is_reserved_again_or_replaced_if_it_is_somebody_elses(string? holder, string? kept) =>
        Installation.Run(game =>
        {
            game.LogIn();
            LS.Set(SKe.UserName, "Fox");
            PlayerProgress.Set(PPK.MultiplayerPasscode, "Owl");
            // Without a holder the server knows nothing of "Owl", as if the reservation had been
            // lost.
            if (holder is not null)
            {
                game.Server.Set("users/Owl", """{"DeviceId":"another"}""");
                game.Server.Set("passcodeOwners/Owl", $"\"{holder}\"");
            }

            game.Await(MultiplayerPasscodeUtils.EnsurePasscode());
            Assert.Equal(kept ?? "Fox", CurrentMatch.MyPasscode);
            // In the first case the entry was missing at the start, so finding it proves that the
            // kept passcode was reserved again.
            Assert.NotNull(game.Server.Get($"users/{CurrentMatch.MyPasscode}"));
        });
}
