/*
 * Leaves grants for a player under remoteActions in the database and checks that each is applied
 * once, marked there as applied and announced by a toast, also when the connection drops or
 * another device gets in first. Grant waits for the main menu, writes the JSON and returns its
 * path, which tests use to read the marks. Check then asks for the grants through the settings
 * popup and collects the toasts. One further test watches when the server time is read again.
 */
using Glyphora.Engine;
using Glyphora.Playtest;
using Vantrel;
using Vantrel.Economy;
using Vantrel.Storage;

namespace Glyphora.Journeys;

public sealed class RemoteActionJourneys
{
    [Fact]
    public void Each_action_is_stored_marked_and_announced_once() =>
        Play.Game(
            Players.Returning(),
            game =>
            {
                // "h" lacks its kind and "i" its number: they are left out, and the others are applied all the same.
                var actions = Grant(
                    game,
                    """
                    {"a": {"action": "ToLevel", "value": "120"}, "b": {"action": "NoAds"}, "c": {"action": "Gold", "value": 1500},
                     "d": {"action": "Gold", "value": -5}, "e": {"action": "ToLevel"}, "f": {"action": "gold", "value": 1},
                     "g": {"action": "Gold", "value": 1, "applied": false}, "h": {"value": 3}, "i": {"action": "Gold", "value": "many"}}
                    """
                );
                // Read after the grants are written but before they are asked for, so the
                // difference checked below comes from the grants alone.
                var gold = PlayerProgress.CurrentGoldAmount();

                // Of nine actions four are announced. "d" with -5 gold gives neither a toast nor a
                // change, "f" fails on its lower-case kind, and "g" already carries an applied
                // field, whose value false does not matter.
                Assert.Equal(
                    [
                        "Level has been set to 120",
                        "All advertisements have been removed",
                        "1,500 gold added to your wallet",
                        "Level has been set to 0",
                    ],
                    Check(game)
                );
                Assert.Equal(["Nothing is waiting to be restored."], Check(game));
                // "e" has no value and is announced as level 0, but the level stays at the 120 set
                // by "a". The gold grows by the 1500 of "c" only.
                Assert.Equal(
                    (120, false, gold + 1500),
                    (LSh.CurrentLevel, PlayerProgress.HasAds(), PlayerProgress.CurrentGoldAmount())
                );
                // "g" is left out of the ids looked up, as it had an applied field from the start.
                // "d" is marked although it changed nothing, while "f", "h" and "i" stay unmarked.
                Assert.Equal(
                    "abcde",
                    string.Concat("abcdefhi".Where(id => game.Database.Get($"{actions}/{id}/applied") is not null))
                );
                var log = LogOf(game);
                Assert.Contains("The remote action h is malformed", log);
                Assert.Contains("The remote action i is malformed", log);
                Assert.DoesNotContain("children", log);
            }
        );

    [Fact]
    public void Restoring_offline_says_that_the_server_does_not_answer() =>
        Play.Game(
            Players.Returning(),
            game =>
            {
                // The start is let through while online, so that only the restore meets the
                // missing connection.
                game.Until<MainMenuView>();
                game.Online = false;
                Assert.Equal(["The server does not answer. Please try again later."], Check(game));
            }
        );

    [Fact]
    public void Granted_gold_is_already_stored_while_the_counter_announces_it() =>
        Play.Game(
            Players.Returning(),
            game =>
            {
                Grant(game, """{"gift": {"action": "Gold", "value": 70}}""");
                var total = PlayerProgress.CurrentGoldAmount() + 70;
                // Tapped directly, because Check would watch for 15 seconds and the announcement
                // would be over by then.
                game.Run("tap settingsButton\ntap restorePurchaseButton");

                game.Until("\"+70\"", seconds: 5);
                // While "+70" is on show the stored amount is already complete; the counter
                // reaches the same total afterwards. Quitting in between would therefore cost the
                // player nothing.
                Assert.Equal(total, PlayerProgress.CurrentGoldAmount());
                game.Until($"\"{total}\"", seconds: 5);
            }
        );

    [Fact]
    public void A_gift_that_another_device_marked_first_is_not_granted_here() =>
        Play.Game(
            Players.Returning(),
            game =>
            {
                // The order matters: applying "a" raises OnLevelChanged, and that is the moment,
                // after the list was read but before the gift's turn, in which the other device's
                // mark is written.
                var actions = Grant(
                    game,
                    """{"a": {"action": "ToLevel", "value": 2}, "gift": {"action": "Gold", "value": 5000}}"""
                );
                var gold = PlayerProgress.CurrentGoldAmount();
                // The other device of the account read the gift too, and its mark reaches the server first.
                PlayerProgress.OnLevelChanged += _ => game.Database.Set($"{actions}/gift/applied", "\"tablet\"");

                Assert.Equal(["Level has been set to 2"], Check(game));
                Assert.Equal(["Nothing is waiting to be restored."], Check(game));
                Assert.Equal(gold, PlayerProgress.CurrentGoldAmount());
                // The other device's mark is left as it was and not written over.
                Assert.Equal("\"tablet\"", game.Database.Get($"{actions}/gift/applied"));
            }
        );

    [Fact]
    public void An_action_whose_mark_was_lost_is_granted_once_its_mark_reaches_the_server()
    {
        using var data = new TempFolder();
        var options = Players.Returning() with { DataFolder = data.Path };
        var gold = Play.Game(
            options,
            game =>
            {
                var actions = Grant(
                    game,
                    """{"a": {"action": "ToLevel", "value": 2}, "gift": {"action": "Gold", "value": 500}}"""
                );
                var before = PlayerProgress.CurrentGoldAmount();
                // The connection goes when "a" is applied, which leaves the gift without a way to
                // store its mark.
                PlayerProgress.OnLevelChanged += _ => game.Online = false;
                Check(game);
                Assert.Null(game.Database.Get($"{actions}/gift/applied"));
                // No mark, no gold: the gift is held back until its mark is stored, so a lost
                // connection delays it and cannot double it.
                Assert.Equal(before, PlayerProgress.CurrentGoldAmount());
                return before;
            }
        );
        Play.Game(
            options,
            game =>
            {
                game.Until<MainMenuView>();
                // Only the gift is announced in the second run; the level action is not granted
                // again.
                Assert.Equal(["500 gold added to your wallet"], Check(game));
                Assert.Equal(["Nothing is waiting to be restored."], Check(game));
                Assert.Equal(gold + 500, PlayerProgress.CurrentGoldAmount());
                Assert.NotNull(game.Database.Get($"remoteActions/{PlayerProgress.UserId}/gift/applied"));
            }
        );
    }

    [Fact]
    public void Removed_ads_reach_a_cloud_copy_made_before_the_grant() =>
        Play.Game(
            Players.Returning(_ => PlayerProgress.SetLoginInfo("""{"LoginType":0,"IsSuccess":true}""")),
            game =>
            {
                game.Until<MainMenuView>();
                // This upload makes a copy that says "0" before the grant exists. Without it, the
                // last assertion would not show that an existing value is replaced.
                Upload(game);
                var copy = $"playerProgress/{Platform.Accounts.RequireUserId()}";
                Assert.Equal("\"0\"", game.Database.Get($"{copy}/no_ads"));

                Grant(game, """{"a": {"action": "NoAds"}}""");
                Check(game);
                Upload(game);
                Assert.Equal("\"1\"", game.Database.Get($"{copy}/no_ads"));
            }
        );

    [Fact]
    public void The_server_time_is_read_at_start_and_again_once_it_is_old() =>
        Play.Game(
            Players.Returning(),
            game =>
            {
                var service = game.Until<ServerTimeService>();
                game.Until(() => service.Obtained);
                var ping = $"pings/{Platform.Accounts.RequireUserId()}";
                var firstReading = game.Database.Get(ping);
                // The absences add up: after 500 seconds the first reading still stands, after 200
                // more, about 700 in all, a new one has been made. Both rounds compare with the
                // reading from the start.
                foreach (var (away, renewed) in new[] { (500, false), (200, true) })
                {
                    game.Minimise(TimeSpan.FromSeconds(away));
                    // The service's time keeps pace with the clock through the absence, whether or
                    // not a new reading follows.
                    Assert.Equal(Clock.Now, service.ServerTimeLocal, TimeSpan.FromSeconds(1));
                    game.Wait(1);
                    Assert.Equal(renewed, game.Database.Get(ping) != firstReading);
                }
            }
        );

    private static string LogOf(GameDriver game)
    {
        var path = Path.Combine(game.Stage.Options.DataFolder, "logs", "glyphora.log");
        // The game is still running and may have the log open for writing, so the file is opened
        // with sharing for both reading and writing.
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(file).ReadToEnd();
    }

    private static void Upload(GameDriver game)
    {
        var upload = PlayerProgressSync.Send();
        // IsCompleted is also true for a task that failed, so a broken upload shows only in what
        // the caller then reads from the database.
        game.Until(() => upload.IsCompleted);
    }

    private static string Grant(GameDriver game, string actions)
    {
        // The main menu comes first, because the path is built from the user id of the running
        // game.
        game.Until<MainMenuView>();
        var path = $"remoteActions/{PlayerProgress.UserId}";
        game.Database.Set(path, actions);
        return path;
    }

    /// <summary>Asks twice, as an impatient player would, and gives the toasts that follow.</summary>
    private static List<string> Check(GameDriver game)
    {
        // The popup stays open after a check, so a second call in the same test goes straight to
        // the restore button.
        if (!game.IsShown("SettingsPopupView"))
            game.Tap("settingsButton");
        game.Tap("restorePurchaseButton");
        RemoteActionsService.Instance.CheckRemote();
        var toasts = new List<string>();
        // Thirty steps of half a second watch for 15 seconds. A toast that stays up is picked up
        // at several steps, which Distinct undoes, keeping the order of first appearance. Two
        // toasts with the same text thus count as one, so a double grant shows in the gold and not
        // in this list.
        for (var tick = 0; tick < 30; tick++)
        {
            game.Wait(0.5);
            if (game.IsShown("ToastMessageGlobal"))
                toasts.AddRange(game.Texts("ToastMessageGlobal"));
        }
        Assert.False(game.IsShown("ProgressIndicator"));
        return [.. toasts.Distinct()];
    }
}
