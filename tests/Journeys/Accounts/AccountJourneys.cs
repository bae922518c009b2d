using System.Text;
using Glyphora.Backend;
using Glyphora.Playtest;
using Vantrel;
using Vantrel.Storage;

namespace Glyphora.Journeys;

public sealed class AccountJourneys
{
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
        var online = Returning.Player with { Server = new(server.Urls[0].ToString()) };

        var token = Play.Game(
            online with
            {
                DataFolder = first.Path,
            },
            game =>
            {
                game.OpenAccountPopup();
                SignIn(game, "createButton");
                Rename(game, "Lovelace");
                game.Tap("closeButton");
                game.UntilGone("RegisterPopupView");
                Returning.Navigation.ToGameplayScreen();
                PlayerProgress.SetGold(7000);
                game.Solve();
                game.Until(() => LSh.CurrentLevel == 2);

                // Opening the next level is what uploads the last one's results.
                Returning.Navigation.ToGameplayScreen();
                var copy = $"playerProgress/{Platform.Accounts.RequireUserId()}";
                game.Until(() => server.Backend.Operator.Get($"{copy}/EN_level_number") == "\"2\"");
                game.Until(() => server.Backend.Operator.Get($"{copy}/gold") is ['"', '7', ..]);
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
                game.OpenAccountPopup();
                SignIn(game, "signInButton");
                Assert.Equal(["Lovelace"], game.Texts("usernameText"));
                Assert.Equal(2, LSh.CurrentLevel);
                // The level's own reward may or may not have landed before the upload.
                Assert.InRange(PlayerProgress.CurrentGoldAmount(), 7000, 7100);
                return Platform.KeyStore.Unprotect(StoredLogin.Read()!.SocialId)!;
            }
        );

        var files = new[] { first, second }.SelectMany(folder =>
            Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories)
        );
        foreach (var content in files.Select(file => File.ReadAllText(file, Encoding.Latin1)))
            Assert.All([token, secondToken, Password], secret => Assert.DoesNotContain(secret, content));
    }

    [Fact]
    public void A_damaged_login_record_keeps_nobody_from_playing_or_from_signing_in_again() =>
        Play.Game(
            new()
            {
                Prepare = _ =>
                {
                    LS.AddEvent(GameEvent.LanguageSelected);
                    PlayerProgress.SetLoginInfo("{oops");
                },
            },
            game =>
            {
                game.OpenAccountPopup();
                Assert.Equal("{oops", PlayerProgress.GetLoginInfo());
                SignIn(game, "createButton");
            }
        );

    [Fact]
    public void A_Facebook_player_of_an_earlier_version_is_asked_to_log_in_once_more() =>
        Play.Game(
            new()
            {
                Prepare = _ =>
                {
                    LS.AddEvent(GameEvent.LanguageSelected);
                    PlayerProgress.SetSocialId("1234567");
                },
            },
            game =>
            {
                game.Run($"tap nameField\ntype ada\ntap passwordField\ntype {Password}\ntap createButton");
                game.Until(() => game.Database.Get("users/ada") is not null);
                game.UntilGone("ProgressIndicator");
                Assert.Equal((AuthType.Facebook, "ada"), (StoredLogin.LoginType, LSh.UserName));
            }
        );

    [Fact]
    public void A_cancelled_login_warns_and_a_guest_is_led_on_to_multiplayer() =>
        Play.Game(
            Returning.Player,
            game =>
            {
                game.OpenAccountPopup(onTheWayToMultiplayer: true);
                game.Tap("fbConnectButton");
                game.Until("AccountDialog");
                game.Tap("closeButton");
                game.Until($"\"{TextLocalisation.Text(TextNames.multitext53)}\"");
                Assert.False(PlayerProgress.IsRegisteredUser());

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
            Returning.Player,
            game =>
            {
                game.OpenAccountPopup();
                Rename(game, "Red Fox");
                Assert.NotNull(game.Database.Get("users/RedFox"));

                game.Run("tap editUserNameButton\ntype Nobody\nkey Escape");
                Assert.Equal(["RedFox"], game.Texts("usernameText"));

                Rename(game, "RedFox/" + new string('x', 30));
                Assert.Equal(["RedFox" + new string('x', 18)], game.Texts("usernameText"));
                Assert.Null(game.Database.Get("users/RedFox"));

                Rename(game, "PLAYER");
                game.Until($"\"{TextLocalisation.Text(TextNames.multitext127)}\"");
            }
        );

    [Fact]
    public void A_name_chosen_after_the_first_upload_reaches_the_cloud_copy() =>
        Play.Game(
            Returning.Player,
            game =>
            {
                game.OpenAccountPopup();
                SignIn(game, "createButton");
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

    private static void SignIn(GameDriver game, string button)
    {
        game.Run($"tap googleConnectButton\ntap nameField\ntype ada\ntap passwordField\ntype {Password}\ntap {button}");
        game.Until("googleCheckMark");
    }

    private static void Rename(GameDriver game, string name)
    {
        game.Run($"tap editUserNameButton\ntype {name}\ntap saveUserNameButton");
        game.UntilGone("ProgressIndicator");
    }
}
