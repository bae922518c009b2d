/*
 * Checks how PlayerProgressSync keeps a player's cloud copy in step with the progress stored on
 * the device, and how repositories treat keys and records. A test changes progress, calls Send,
 * and reads the result back through Copy, which asks the server and not the local preferences.
 * Where Installation.Run gets two functions, the second is a later start that finds what the first
 * one stored. The switches on game.Database that delay or fail access have to be set before the
 * call they are meant to hit.
 */
using Vantrel.Storage.Repositories;

namespace Glyphora.Game.Tests;

public sealed class PlayerProgressSyncTests
{
    [Fact]
    public void The_first_upload_is_whole_and_later_ones_carry_only_what_changed() =>
        Installation.Run(game =>
        {
            game.Await(Platform.Accounts.SignInAnonymously());
            PlayerProgress.SetGold(1);
            // Nothing goes up for an anonymous user, although gold has just changed.
            Send(game);
            Assert.Empty(game.Database.WrittenPaths);

            var user = game.LogIn();
            PlayerProgress.SetLevel(4);
            PlayerProgress.AddEvent(GameEvent.OpenedGame);
            Send(game);
            // A fresh game uploads 13 entries, gold among them, as the tests below show; the level
            // and the event set above bring two more.
            Assert.Equal(13 + 2, Copy(game, user).Count);
            Assert.Equal("4", Copy(game, user)["EN_level_number"]);

            // Clearing the list leaves the later writes to judge. Gold changed twice goes up once,
            // with its last value, CacheBoxMaxGold stays on the device, and the second Send finds
            // nothing left to do.
            game.Database.WrittenPaths.Clear();
            PlayerProgress.SetGold(2);
            PlayerProgress.SetGold(3);
            PlayerProgress.Set(PPK.CacheBoxMaxGold, 20);
            Send(game);
            Send(game);
            Assert.Equal([$"playerProgress/{user}/gold"], game.Database.WrittenPaths);
            Assert.Equal("3", Copy(game, user)["gold"]);
        });

    [Fact]
    public void What_failed_to_go_up_goes_up_next_time() =>
        Installation.Run(game =>
        {
            var user = game.LogIn();
            game.Database.FailsWrite = _ => true;
            Send(game);
            // The mark of a finished full upload must stay unset after a failure. With it, the
            // next Send would carry changes alone and the copy would lack the rest of its 13
            // entries.
            Assert.False(game.Preferences.HasKey("remote_progress_created"));
            game.Database.FailsWrite = _ => false;
            Send(game);
            Assert.Equal(13, Copy(game, user).Count);

            PlayerProgress.SetGold(70);
            PlayerProgress.SetLevel(8);
            // Entries have paths of their own, so one can fail by itself: the level arrives as 8
            // while gold keeps the 0 of the full upload. The failed entry has to stay pending, or
            // the 70 would be lost.
            game.Database.FailsWrite = path => path.EndsWith("gold");
            Send(game);
            Assert.Equal(("0", "8"), (Copy(game, user)["gold"], Copy(game, user)["EN_level_number"]));
            game.Database.FailsWrite = _ => false;
            Send(game);
            Assert.Equal("70", Copy(game, user)["gold"]);
        });

    [Fact]
    public void A_change_made_during_the_full_upload_stays_pending() =>
        Installation.Run(game =>
        {
            var user = game.LogIn();
            // The test holds the write open and ends it itself. Send has already taken gold as 0
            // when SetGold(90) runs, so the end of that upload must not clear the newer change.
            var slowLine = new TaskCompletionSource();
            game.Database.WriteDelay = slowLine.Task;
            var upload = PlayerProgressSync.Send();
            PlayerProgress.SetGold(90);
            slowLine.SetResult();
            game.Await(upload);
            Assert.Equal("0", Copy(game, user)["gold"]);

            Send(game);
            Assert.Equal("90", Copy(game, user)["gold"]);
        });

    [Fact]
    public void What_had_not_gone_up_when_the_game_closed_goes_up_after_the_next_start() =>
        Installation.Run(
            game =>
            {
                game.LogIn();
                Send(game);
                PlayerProgress.SetGold(70);
                // This task never completes, which leaves the upload unfinished when the session
                // ends; awaiting Send would hang. Gold is under way and the level changes after
                // it, so both have to be remembered in the preferences.
                game.Database.WriteDelay = new TaskCompletionSource().Task;
                _ = PlayerProgressSync.Send();
                PlayerProgress.SetLevel(8);
            },
            game =>
            {
                var user = game.LogIn();
                Send(game);
                Assert.Equal(("70", "8"), (Copy(game, user)["gold"], Copy(game, user)["EN_level_number"]));
                Assert.False(game.Preferences.HasKey("remote_progress_pending"));
            }
        );

    [Fact]
    public void The_cloud_wins_a_restore_but_takes_away_no_level_and_brings_back_no_ads() =>
        Installation.Run(
            game =>
            {
                PlayerProgress.SetGold(500);
                PlayerProgress.Set(PPK.BoughtNoAds, 1);
                PlayerProgress.SetLevel(80);
                PlayerProgress.SetPowerUpAmount(PowerUpType.Hint, 2);
                LS.Set("EN_coordinates", "1,1");
                LS.Set("DE_coordinates", "2,2");
                game.Server.Set(
                    $"playerProgress/{game.LogIn()}",
                    """
                    {"gold": "120", "no_ads": "0", "EN_level_number": "57", "DE_level_number": 9, "FR_level_number": "x",
                     "powerUp1_amount": {"x": 1}, "user_nickname": "Ada", "OpenedGame": "1", "installation_version": "3"}
                    """
                );
                game.Await(PlayerProgressSync.Revert());
            },
            game =>
            {
                // Gold follows the cloud, but the bought no_ads stays 1 and English stays at 80
                // against 57, with its coordinates. German rises to 9, so coordinates saved for
                // its earlier level are emptied. The "x" and the nested object are no numbers and
                // are passed over, which leaves French unset and 2 hints. Numbers may come as text
                // or as JSON numbers, and installation_version is not taken over.
                var expected = new Dictionary<string, object?>
                {
                    ["gold"] = 120,
                    ["no_ads"] = 1,
                    ["EN_level_number"] = 80,
                    ["EN_coordinates"] = "1,1",
                    ["DE_level_number"] = 9,
                    ["DE_coordinates"] = "",
                    ["FR_level_number"] = null,
                    ["powerUp1_amount"] = 2,
                    ["user_nickname"] = "Ada",
                    ["OpenedGame"] = 1,
                    ["installation_version"] = null,
                    ["remote_progress_created"] = 1,
                };
                Assert.All(expected, pair => Assert.Equal(pair.Value, game.Preferences.Find(pair.Key)));
            }
        );

    [Fact]
    public void After_a_failed_restore_nothing_is_uploaded_until_one_has_succeeded() =>
        Installation.Run(
            game =>
            {
                game.Server.Set($"playerProgress/{game.LogIn()}", """{"gold": "9000"}""");
                game.Database.FailsReads = true;
                Assert.Throws<CloudException>(() => game.Await(PlayerProgressSync.Revert()));
                PlayerProgress.SetGold(500);
                // The restore failed, so the 9000 in the cloud is still unknown here and uploading
                // 500 would overwrite it. Send holds back, and this has to outlast a restart.
                Send(game);
                Assert.Empty(game.Database.WrittenPaths);
            },
            game =>
            {
                var user = game.LogIn();
                var shown = 0;
                PlayerProgress.GoldListener += () => shown = PlayerProgress.CurrentGoldAmount();
                PlayerProgress.SetGold(400);
                // Send now makes up for the restore before it uploads: the cloud's 9000 replaces
                // the 400, and the listener is called so that the shown amount follows.
                Send(game);
                Assert.Equal(9000, shown);
                Assert.Equal("9000", Copy(game, user)["gold"]);
            }
        );

    [Fact]
    public void A_second_account_without_a_copy_gets_a_whole_one() =>
        Installation.Run(game =>
        {
            game.LogIn("Ada");
            Send(game);
            var second = game.LogIn("Grace");
            // The first account has left this device marked as uploaded. Revert finds no copy for
            // the second and must drop that mark, or Send would carry changes alone.
            game.Await(PlayerProgressSync.Revert());
            Send(game);
            Assert.Equal(13, Copy(game, second).Count);
        });

    [Fact]
    public void An_accounts_changes_are_not_spent_on_the_anonymous_user_who_stands_in() =>
        Installation.Run(game =>
        {
            var user = game.LogIn();
            Send(game);
            game.Await(Platform.Accounts.SignInAnonymously());
            PlayerProgress.SetGold(60);
            // With the anonymous user signed in, Send must neither write the 60 nor strike it off
            // the pending changes.
            Send(game);

            game.LogIn();
            Send(game);
            Assert.Equal("60", Copy(game, user)["gold"]);
        });

    [Fact]
    public void Repositories_refuse_a_key_that_is_not_one_segment() =>
        Installation.Run(game =>
        {
            game.LogIn();
            var users = new UserRepository();
            var names = new FirebaseRTDBRepository<string>(root => root.Child("users"));
            foreach (var key in new[] { "Ada/DeviceId", "..", "a#b", "line\nbreak" })
            {
                // The calls run here, outside Assert.Throws, so a refused key has to fail the
                // returned task; an exception thrown at once would break the test. Reading is
                // milder and gives null.
                Task[] attempts =
                [
                    users.PasscodeExists(key),
                    users.SetUser(key, new()),
                    names.SetKeyValue(key, "x"),
                    names.RemoveKey(key),
                ];
                Assert.All(attempts, attempt => Assert.Throws<ArgumentException>(() => game.Await(attempt)));
                Assert.Null(game.Await(names.GetKeyValue(key)));
            }
            Assert.Throws<ArgumentException>(() => game.Await(names.RemoveKey("")));
            Assert.Empty(game.Database.WrittenPaths);
        });

    [Fact]
    public void Each_report_of_a_word_is_a_record_of_its_own() =>
        Installation.Run(game =>
        {
            game.LogIn();
            var report = new ReportModel
            {
                Language = "EN",
                Word = "TEA",
                Type = "WordMissing",
                LevelId = 3,
            };
            game.Await(new ReportRepository().Send(report));
            game.Await(new ReportRepository().Send(report));
            // Equal reports must both be kept, so the key cannot depend on the content alone. The
            // comparison needs ReportModel to be equal by value, as the objects read back are new
            // ones.
            Assert.Equal(
                [report, report],
                Json.Deserialize<Dictionary<string, ReportModel>>(game.Server.Get("reports"))!.Values
            );
        });

    private static void Send(Installation game) => game.Await(PlayerProgressSync.Send());

    /// <summary>
    /// Values are read as text, numbers too, and a null result counts as an empty copy.
    /// </summary>
    private static Dictionary<string, string> Copy(Installation game, string userId) =>
        Json.Deserialize<Dictionary<string, string>>(game.Server.Get($"playerProgress/{userId}")) ?? [];
}
