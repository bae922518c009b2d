/*
 * Drives the game through its account features (creating an account, signing in from an empty data
 * folder, renaming, restoring a cloud copy) and checks both what the player sees and what the
 * database holds. Each test hands Play.Game a prepared player and a script that runs against a
 * GameDriver. The private helpers do the repeated popup steps and rely on the right screen being
 * open: OpenAccountPopup starts where the settings button can be tapped, while SignIn and Rename
 * need the account controls on show. Logins, uploads and renames end some time after the tap that
 * starts them, so scripts wait before asserting.
 */
using System.Text;
using Glyphora.Backend;
using Glyphora.Engine;
using Glyphora.Playtest;
using Vantrel;
using Vantrel.Gameplay.Multiplayer.Models;
using Vantrel.Init;
using Vantrel.Storage;

namespace Glyphora.Journeys;

public sealed class AccountJourneys
{
    /// <summary>
    /// Typed in each scripted login and later searched for in the files of both installations, so
    /// it has to be a text that would not turn up there by chance.
    /// </summary>
    private const string Password = "correct horse";

    [Fact]
    public async Task Gold_level_and_name_follow_the_account_to_an_empty_installation()
    {
        using TempFolder serverData = new(),
            first = new(),
            second = new();
        await using var server = await BackendServer.Start(
            new(serverData.Path, Repository.Resources),
            "http://127.0.0.1:0"
        );
        // The server was asked for port 0, which lets the system pick a free one, so the real
        // address is known only from Urls after the start. Both installations get this same
        // server, and it is all they share.
        var online = Players.Returning() with { Server = new(server.Urls[0].ToString()) };

        // The script hands the token out as the result of Play.Game, because the search through
        // the files comes after both games have ended.
        var token = Play.Game(
            online with
            {
                DataFolder = first.Path,
            },
            game =>
            {
                OpenAccountPopup(game);
                SignIn(game, "createButton");
                Rename(game, "Lovelace");
                game.Tap("closeButton");
                // Set before the level is played, so that the upload at the level's end carries
                // it.
                PlayerProgress.SetGold(7000);
                game.Play(1);

                // The level's end uploads what it earned, before another board opens.
                var copy = $"playerProgress/{Platform.Accounts.RequireUserId()}";
                // The database answers with JSON text, so a stored string is compared with its
                // quotes. One level played has brought the number to 2.
                game.Until(() => server.Backend.Operator.Get($"{copy}/EN_level_number") == "\"2\"");
                // Looks only at the opening quote and the first digit: "7000" matches, and so does
                // "7050", so it does not matter whether the level's reward was already in the
                // upload.
                game.Until(() => server.Backend.Operator.Get($"{copy}/gold") is ['"', '7', ..]);
                // The login record holds the social id in protected form. The plain text is what
                // must not appear on the disk, so that is what the search needs.
                return Platform.KeyStore.Unprotect(StoredLogin.Read()!.SocialId)!;
            }
        );
        var secondToken = Play.Game(
            online with
            {
                DataFolder = second.Path,
            },
            game =>
            {
                OpenAccountPopup(game);
                SignIn(game, "signInButton");
                Assert.Equal(["Lovelace"], game.Texts("usernameText"));
                Assert.Equal(["LEVEL 2"], game.Texts("playButton"));
                // The level's own reward may or may not have landed before the upload.
                Assert.InRange(PlayerProgress.CurrentGoldAmount(), 7000, 7100);
                return Platform.KeyStore.Unprotect(StoredLogin.Read()!.SocialId)!;
            }
        );

        var files = new[] { first, second }.SelectMany(folder =>
            Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories)
        );
        // Latin-1 turns each byte into one character, so binary files can be read as text too, and
        // an ASCII secret inside them would still be found.
        foreach (var content in files.Select(file => File.ReadAllText(file, Encoding.Latin1)))
            Assert.All([token, secondToken, Password], secret => Assert.DoesNotContain(secret, content));
    }

    [Fact]
    public void A_damaged_login_record_keeps_nobody_from_playing_or_from_signing_in_again() =>
        Play.Game(
            Players.Returning(_ => PlayerProgress.SetLoginInfo("{oops")),
            game =>
            {
                OpenAccountPopup(game);
                // The broken text is still stored after the start and after opening the popup, so
                // the sign-in below really begins from a damaged record and not from one cleared
                // on the way.
                Assert.Equal("{oops", PlayerProgress.GetLoginInfo());
                SignIn(game, "createButton");
            }
        );

    [Fact]
    public void A_Facebook_player_of_an_earlier_version_is_asked_to_log_in_once_more() =>
        Play.Game(
            Players.Returning(_ => PlayerProgress.SetSocialId("1234567")),
            game =>
            {
                // No popup is opened first: with a social id stored but no login record, the login
                // fields are already on the way when the game starts.
                game.Run($"tap nameField\ntype ada\ntap passwordField\ntype {Password}\ntap createButton");
                game.Until(() => game.Database.Get("users/ada") is not null);
                game.UntilGone("ProgressIndicator");
                // The account is new, yet the login type is Facebook, taken over from the stored
                // social id and not from any button tapped here.
                Assert.Equal((AuthType.Facebook, "ada"), (StoredLogin.LoginType, LSh.UserName));
            }
        );

    [Fact]
    public void An_earlier_Facebook_player_gets_back_the_name_and_passcode_of_the_cloud_copy()
    {
        using var data = new TempFolder();
        // The test owns the folder and gives it to both runs, so the second starts on what the
        // first left behind.
        var options = Players.Returning() with { DataFolder = data.Path };
        var passcode = Play.Game(
            options,
            game =>
            {
                OpenAccountPopup(game);
                game.Run($"tap fbConnectButton\ntap nameField\ntype ada\ntap passwordField\ntype {Password}");
                game.Run("tap createButton\nuntil fbCheckMark");
                Rename(game, "Grace");
                // The copy has to hold the new name before the local values are wiped below, since
                // the second run can get them back from nowhere else.
                var upload = PlayerProgressSync.Send();
                game.Until(() => upload.IsCompleted);
                var passcode = CurrentMatch.MyPasscode;
                // As an installation of an earlier version would be: a social id, and nothing else of the account.
                PlayerProgress.SetLoginInfo("");
                PlayerProgress.Set(PPK.MultiplayerPasscode, "");
                LS.Set(SKe.UserName, UserNames.Default);
                return passcode;
            }
        );
        Play.Game(
            options,
            game =>
            {
                // Signs in to the account made in the first run; createButton would ask for a new
                // one under a name already in use.
                game.Run($"tap nameField\ntype ada\ntap passwordField\ntype {Password}\ntap signInButton");
                game.Until(() => StoredLogin.LoginType == AuthType.Facebook);
                game.UntilGone("ProgressIndicator");
                game.Wait(1);
                Assert.Equal(("Grace", passcode), (LSh.UserName, CurrentMatch.MyPasscode));
            }
        );
    }

    [Fact]
    public void A_cancelled_login_warns_and_a_guest_is_led_on_to_multiplayer() =>
        Play.Game(
            Players.Returning(game => game.Preferences.SetInt("EN_level_number", 20)),
            game =>
            {
                game.Tap("multiplayerButton");
                game.Until("WarningWindow");
                game.UntilGone("WarningWindow");
                game.Tap("fbConnectButton");
                game.Until("AccountDialog");
                game.Tap("closeButton");
                game.Until($"\"{TextLocalisation.Text(TextNames.multitext53)}\"");
                Assert.False(PlayerProgress.IsRegisteredUser());

                // A rename does not count as choosing a login: a second later the register popup
                // is still there, and it is anonButton that leads on.
                Rename(game, "Grace");
                game.Wait(1);
                Assert.True(game.IsShown("RegisterPopupView"));

                game.Tap("anonButton");
                game.Until("UnlockMultiplayer");
                Assert.Equal(AuthType.Anonymous, StoredLogin.LoginType);
            }
        );

    [Fact]
    public void A_new_name_trades_the_old_passcode_for_a_new_one() =>
        Play.Game(
            Players.Returning(),
            game =>
            {
                OpenAccountPopup(game);
                Rename(game, "Red Fox");
                // The space is dropped from the typed name, so "Red Fox" is registered as RedFox.
                Assert.NotNull(game.Database.Get("users/RedFox"));

                // Escape abandons the edit, so the name shown stays the one saved before.
                game.Run("tap editUserNameButton\ntype Nobody\nkey Escape");
                Assert.Equal(["RedFox"], game.Texts("usernameText"));

                // 37 characters are typed and 25 are kept: the 6 of RedFox and 19 of the 30 x.
                Rename(game, "RedFox/" + new string('x', 30));
                // The field refuses the slash as it is typed, so the name fills the field.
                Assert.Equal(["RedFox" + new string('x', 19)], game.Texts("usernameText"));
                // Taking the longer name has given up the entry of the former one.
                Assert.Null(game.Database.Get("users/RedFox"));

                Rename(game, "PLAYER");
                game.Until($"\"{TextLocalisation.Text(TextNames.multitext127)}\"");
            }
        );

    [Fact]
    public void A_name_chosen_after_the_first_upload_reaches_the_cloud_copy() =>
        Play.Game(
            Players.Returning(),
            game =>
            {
                OpenAccountPopup(game);
                SignIn(game, "createButton");
                // Two names in turn, because the second has to replace one that an earlier upload
                // already put into the copy.
                foreach (var name in new[] { "Ada", "Lovelace" })
                {
                    Rename(game, name);
                    _ = PlayerProgressSync.Send();
                    game.Wait(1);
                    Assert.Equal(
                        $"\"{name}\"",
                        game.Database.Get($"playerProgress/{Platform.Accounts.RequireUserId()}/user_nickname")
                    );
                }
            }
        );

    [Fact]
    public void A_name_shows_as_it_is_typed_what_will_be_stored() =>
        Play.Game(
            Players.Returning(),
            game =>
            {
                OpenAccountPopup(game);
                game.Run("tap editUserNameButton\ntype Grey Owl-?*|");
                // Checked before saving: the space and the signs -?*| are gone from the field
                // while the edit is still open.
                game.Until("\"GreyOwl\"");
                game.Run("tap saveUserNameButton");
                game.UntilGone("ProgressIndicator");
                Assert.Equal("GreyOwl", LSh.UserName);
                Assert.Equal(["GreyOwl"], game.Texts("usernameText"));
            }
        );

    [Fact]
    public void A_rename_is_seen_through_although_its_popup_is_closed_meanwhile() =>
        Play.Game(
            Players.Returning(),
            game =>
            {
                OpenAccountPopup(game);
                game.Run("tap editUserNameButton\ntype Grace");
                // Rename is not used here, as it would wait for the end. The popups have to close
                // while the progress indicator is still up.
                game.Press(Key.Enter);
                game.Until("ProgressIndicator");
                GameBootstrap.GetNavigation().CloseAllPopups();

                game.UntilGone("ProgressIndicator", seconds: 5);
                Assert.NotNull(game.Database.Get("users/Grace"));
            }
        );

    [Fact]
    public void A_restore_that_comes_late_moves_the_board_on_to_the_restored_level() =>
        Play.Game(
            Players.Returning(),
            game =>
            {
                OpenAccountPopup(game);
                SignIn(game, "createButton");
                game.Database.Set($"playerProgress/{Platform.Accounts.RequireUserId()}/EN_level_number", "\"7\"");
                game.Online = false;
                // The cloud copy says level 7, but the restore fails for want of a connection. The
                // test does not call it again, so the level has to arrive by itself once the game
                // is online.
                var restore = PlayerProgressSync.Revert();
                game.Until(() => restore.IsFaulted);
                game.Online = true;

                // The account popup goes back to the settings, which close in turn.
                game.Tap("closeButton");
                game.Tap("closeButton");
                game.Tap("playButton");
                game.Until(() => GameBootstrap.LevelInformation is { LevelId: 7 }, seconds: 5);
                game.Play(1);
                Assert.Equal(8, LSh.CurrentLevel);
            }
        );

    private static void OpenAccountPopup(GameDriver game) => game.Run("tap settingsButton\ntap loginButton");

    /// <summary>
    /// The button decides the case: createButton registers "ada", signInButton expects her to
    /// exist. The check mark appears only after a login that worked, so a refused one ends here as
    /// a timeout.
    /// </summary>
    private static void SignIn(GameDriver game, string button)
    {
        game.Run($"tap googleConnectButton\ntap nameField\ntype ada\ntap passwordField\ntype {Password}\ntap {button}");
        game.Until("googleCheckMark");
    }

    /// <summary>
    /// Returns when the progress indicator is gone, whether the name was taken or refused. The
    /// caller has to check the outcome.
    /// </summary>
    private static void Rename(GameDriver game, string name)
    {
        game.Run($"tap editUserNameButton\ntype {name}\ntap saveUserNameButton");
        game.UntilGone("ProgressIndicator");
    }
}
