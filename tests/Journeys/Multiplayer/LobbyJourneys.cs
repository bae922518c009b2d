/*
 * Walks through the lobby as a player does: sign-in and introduction on the first visit, the pages
 * that start each kind of match, joining a friend by passcode, and the menu button that leads
 * there. Every journey starts at the menu with Lobby.OnMenu, and most pass EnterAsGuest before
 * they go on. Outcomes are read from the current screen, from the database and from CurrentMatch,
 * whose GameId is empty while there is no match.
 */
using Glyphora.Engine;
using Glyphora.Journeys.Economy;
using Glyphora.Levels;
using Glyphora.Services;
using Vantrel;
using Vantrel.Economy;
using Vantrel.Gameplay.Multiplayer;
using Vantrel.Gameplay.Multiplayer.Models;
using Vantrel.Navigation;
using Vantrel.Storage;

namespace Glyphora.Journeys;

public sealed class LobbyJourneys
{
    [Fact]
    public void The_lobby_is_introduced_once_and_left_by_the_back_button() =>
        Lobby.OnMenu(game =>
        {
            // The request to sign in goes once the player has.
            game.Tap("multiplayerButton");
            game.Until("\"Please sign in with an account to continue.\"");
            game.Tap("anonButton");
            game.Until<UnlockMultiplayer>();
            Assert.False(game.IsShown(nameof(WarningWindow)));
            game.Tap("acceptButton");
            game.UntilLoaded();
            Assert.True(game.IsShown("OneVOneView"));
            Assert.Equal("backButton shopButton", game.Header());
            Assert.NotNull(game.Database.Get($"users/{CurrentMatch.MyPasscode}"));

            // The shop leads back to the lobby, so only the second tap on the back button leaves
            // for the menu, whose header has no such button.
            game.Tap("shopButton");
            game.Until<ShopView>();
            game.Tap("backButton");
            game.UntilLoaded();
            game.Tap("backButton");
            Assert.Equal("shopButton", game.Header());
            Assert.False(Shopper.Navigation.IsAnyPopupOpen());

            // No sign-in and no introduction this time: the lobby is the current screen right
            // after the tap.
            game.Tap("multiplayerButton");
            Assert.IsType<MultiPlayerPopupView>(Shopper.Navigation.CurrentScreen);
            Assert.Empty(game.Errors);
        });

    /// <summary>
    /// The second row taps publicToggle twice to show that another tap does not switch the page
    /// back to friends.
    /// </summary>
    [Theory]
    [InlineData("playButton", MultiplayerGameType.OneVOne)]
    [InlineData("coopButton privateToggle publicToggle publicToggle playButton", MultiplayerGameType.COOP)]
    [InlineData("coopButton privateToggle playButton", MultiplayerGameType.WFriend)]
    public void Each_page_starts_its_own_kind_of_match(string buttons, MultiplayerGameType type) =>
        Lobby.OnMenu(game =>
        {
            game.EnterAsGuest();
            foreach (var button in buttons.Split(' '))
                game.Tap(button);

            Assert.False(Shopper.Navigation.IsAnyPopupOpen());
            game.Until(() => CurrentMatch.GameId != "");
            Assert.Equal($"{(int)type}", game.Database.Get($"game/{CurrentMatch.GameId}/GameType"));
        });

    [Fact]
    public void Joining_needs_a_passcode_and_comes_back_to_the_friends_page_when_it_finds_nobody() =>
        Lobby.OnMenu(game =>
        {
            game.EnterAsGuest();
            game.Tap("coopButton");
            game.Tap("privateToggle");
            game.Tap("joinButton");
            // With no passcode the join button starts nothing, so the lobby is still the current
            // screen after 1.5 seconds.
            game.Wait(1.5);
            Assert.IsType<MultiPlayerPopupView>(Shopper.Navigation.CurrentScreen);

            game.Tap("passcodeInput");
            // A slash separates the parts of a database path; typed into a passcode it must still
            // lead to an ordinary search that finds nobody.
            game.Type("../Bob/#");
            game.Press(Key.Enter);
            Assert.IsType<MultiPlayerGameSearch>(Shopper.Navigation.CurrentScreen);
            game.Until<WithFriendsView>();
            Assert.Equal("", CurrentMatch.GameId);
        });

    [Fact]
    public void A_code_with_spaces_around_it_is_looked_up_in_sight_and_joins_the_friend() =>
        Lobby.OnMenu(game =>
        {
            game.EnterAsGuest();
            game.Tap("coopButton");
            game.Tap("privateToggle");
            game.Tap("passcodeInput");
            game.Type(" Bob \n");
            game.Press(Key.Enter);
            game.Until("\"Looking for your friend's game...\"", seconds: 0.5);

            // Bob hosts only after three seconds, so joining him shows that the search goes on
            // looking instead of asking once.
            game.Wait(3);
            var id = Rival.Host(game.Database, MultiplayerGameType.WFriend, "WFriend");
            game.Until(() => CurrentMatch.GameId == id, seconds: 5);
        });

    [Fact]
    public void After_the_last_of_two_results_the_score_is_fetched_and_then_the_queues_are_left() =>
        Lobby.OnMenu(game =>
        {
            game.EnterAsGuest();
            game.Tap("backButton");
            PlayerProgress.AddEvent(GameEvent.MultiplayerFirstGamePlay);
            game.Database.Set($"scores/2026/1/EN/{Lobby.MyUserId}/Points", "40");
            var open = Rival.Host(game.Database, MultiplayerGameType.COOP, "COOP/EN");
            string[] entries =
            [
                .. new[] { "WFriend", "COOP/EN", "OneVOne3/EN" }.Select(queue =>
                    $"gameQueue/{queue}/{CurrentMatch.MyPasscode}"
                ),
            ];
            foreach (var entry in entries)
                game.Database.Set(entry, Json.Serialize(new RatingAwareQueueItem { GameId = open }));

            MultiplayerServer.Instance.SendScore();
            game.Wait(0.5);
            MultiplayerServer.Instance.SendScore();
            // The looks come 0.8, 1.6 and 2.4 seconds after the second call. At the first nothing
            // has happened, though the first call is 1.3 seconds old; at the second the 40 points
            // are in and all three entries remain; at the third the entries are gone. The sequence
            // is lazy, so the waits run once, inside ToList.
            var states = Enumerable
                .Range(0, 3)
                .Select(_ =>
                {
                    game.Wait(0.8);
                    var points = PlayerProgress.Get(PPK.PlayerScore, new PlayerScore()).Points;
                    return (points, entries.Count(entry => game.Database.Get(entry) is not null));
                });
            Assert.Equal([(0, 3), (40, 3), (40, 0)], states.ToList());
        });

    [Fact]
    public void Multiplayer_is_offered_only_in_the_servers_languages_and_stays_locked_below_its_level() =>
        Lobby.OnMenu(game =>
        {
            // Without its availability entry German gets no button at all, while French is offered
            // but shows the lock.
            game.Database.Remove("multiplayerAvailability/DE");
            (Language Language, string Shown)[] cases =
            [
                (Language.DE, ""),
                (Language.EN, "multiplayerButton"),
                (Language.FR, "mpLocked"),
            ];
            foreach (var (language, shown) in cases)
            {
                LSh.SetLanguage(language);
                game.Until<MainMenuView>().Draw();
                game.Wait(0.5);
                Assert.Equal(shown, string.Concat(new[] { "multiplayerButton", "mpLocked" }.Where(game.IsShown)));
            }
        });
}
