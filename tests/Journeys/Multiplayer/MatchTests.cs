/*
 * Plays matches between the player, Ada, and Bob, whose moves are written into the match database.
 * Matches.Alone starts the game, and PlayWithBob opens a match and returns the handle through
 * which Bob sends cells, reacts, leaves or comes back. The tests act from both sides, wait for the
 * game to take the changes in, and compare the screen, the database and the stored progress.
 * CurrentMatch, GameBootstrap and PlayerProgress are static, so they are read while the game of
 * that test runs, and the booked result only once the match is over.
 */
using Glyphora.Engine;
using Vantrel;
using Vantrel.Cards;
using Vantrel.Economy;
using Vantrel.Gameplay;
using Vantrel.Gameplay.Multiplayer;
using Vantrel.Gameplay.Multiplayer.Models;
using Vantrel.Init;
using Vantrel.Look;
using Vantrel.Storage;
using static Vantrel.Gameplay.Multiplayer.Models.MultiplayerGameType;

namespace Glyphora.Journeys;

public sealed class MatchTests
{
    /// <summary>
    /// Falls back to -1 when nothing is stored, which the tests use as the sign that no result has
    /// been booked.
    /// </summary>
    private static DuelResult Booked => (DuelResult)PlayerProgress.Get(PPK.GainedScoreFromLastGame, -1);

    [Fact]
    public void The_first_entry_for_a_cell_scores_and_entries_that_fit_no_board_are_dropped() =>
        Matches.Alone(game =>
        {
            var bob = game.PlayWithBob(OneVOne, name: "<b>Bob</b>");
            // A good entry is "0|S|0|0|Bob||1", with the letter second and the column and row
            // after it. These break it in turn: fields missing, two letters, a column that is no
            // number, a blank letter, a cell without a box, a column off the board, and for the
            // kind that starts with 1, column 5 and row -1.
            string[] unfit =
            [
                "0|S|0|0|Bob",
                "0|ST|0|0|Bob||1",
                "0|S|x|0|Bob||1",
                "0| |0|0|Bob||1",
                "0|S|0|1|Bob||1",
                "0|S|9|0|Bob||1",
                "1|S|5|0|Bob|S|1",
                "1|S|0|-1|Bob|S|1",
            ];
            Array.ForEach(unfit, bob.Send);
            // Valid JSON of the wrong shape must not stop the reading either, since the good entry
            // sent next still has to score.
            Array.ForEach(["7", "[1]", """{"data":3}""", """{"serverTime":1}"""], bob.SendJson);
            bob.Send("0|S|0|0|Bob||1");
            game.Word("TEAMS");
            game.Word("STEAM");
            game.Wait(1);
            // The S is Bob's already and STEAM gave the player the other four. Bob's whole word
            // now meets only filled cells, so the score stays 4 to 1.
            bob.FindSteam();
            game.Wait(2);

            Assert.Equal("Ada 4 <b>Bob</b> 1", game.ScoreBox);
            Assert.Equal("STEAM .._.. .._..", Board.Grid);
            Assert.DoesNotContain("TEAMS", game.Database.Get(Matches.GamePath + "/SolvedPositions"));
            Assert.Empty(game.Errors);
        });

    // A Famous card's picture is a framed card with its dates on a ribbon at the top, which the header and the scores
    // would hide: in a match it lies whole below the scores, and any other card still covers the window.
    [Theory]
    [InlineData(COOP, 1006, true)]
    [InlineData(OneVOne, 1033, true)]
    [InlineData(COOP, 3001, false)]
    public void A_famous_card_lies_whole_below_the_scores(MultiplayerGameType type, int card, bool framed) =>
        Matches.Alone(game =>
        {
            game.PlayWithBob(type);
            // The picture has to be downloaded before GetImage is asked for it below.
            var download = CollectionServerHelper.DownloadCard(card, thumb: false);
            game.Until(() => download.IsCompleted);
            var texture = Scene.Find<CardTexture>()!;
            texture.Set(CardImages.GetImage(card));
            game.Wait(0.5);

            var covering = texture.Node.Get<Image>()!;
            Assert.Equal((framed, !framed), (texture.Framed.Picture is not null, covering.Picture is not null));
            // Up is positive: the picture's top edge is no higher than the bottom of the scores.
            if (framed)
                Assert.InRange(
                    texture.Framed.Node.WorldRect.Max.Y,
                    0,
                    game.Until(nameof(MultiplayerBoxView)).WorldRect.Min.Y
                );
        });

    [Theory]
    [InlineData(OneVOne, ThemeName.Famous)]
    [InlineData(COOP, ThemeName.Cities)]
    public void A_rival_wears_red_and_a_partner_a_friendly_blue(MultiplayerGameType type, string theme) =>
        Matches.Alone(game =>
        {
            var bob = game.PlayWithBob(type);
            bob.FindSteam();
            game.Wait(2);

            var box = SolutionManager.Instance.GetBoxAtPosition(new Cell(0, 0))!;
            // Besides its "cell" node the box has exactly one child, the tile whose picture shows
            // who filled it.
            var tile = box.Node.Children.Single(node => node.Name != "cell").Get<Image>()!;
            var skins = GameUITestService.Instance;
            Assert.Same(skins.GetLetterSprite(theme, box.GetType().Name, isEmpty: false), tile.Picture);
            var disc = game.Until("otherPlayerBox").Subtree().Single(node => node.Name == "disc").Get<Box>()!;
            Assert.Equal(type == OneVOne ? Palette.Red : Palette.Blue, disc.Color);
        });

    /// <summary>
    /// In the second case Bob holds S, T, E and A, which leaves the player M from STEAM and A and T
    /// from EAT: 3 to 4, lost. In the last case Bob has S, T, E and the entry at 4,2, while the
    /// player gets A and M, then A and T: 4 to 4, drawn. Entries that start with 1 thus count as
    /// boxes too. A draw pays 10 gold like a defeat, a win 50.
    /// </summary>
    [Theory]
    [InlineData("0|S|0|0 0|T|1|0", "MAT STEAM EAT", DuelResult.Won, 50)]
    [InlineData("0|S|0|0 0|T|1|0 0|E|2|0 0|A|3|0", "STEAM EAT", DuelResult.Lost, 10)]
    [InlineData("0|S|0|0 1|M|0|2 1|A|1|2 1|T|2|2 0|A|2|1 1|S|4|2", "STEAM", DuelResult.Lost, 10)]
    [InlineData("0|S|0|0 0|T|1|0 0|E|2|0 1|S|4|2", "STEAM EAT", DuelResult.Drawn, 10)]
    public void A_duel_goes_to_whoever_filled_more_boxes(
        string bobsCells,
        string words,
        DuelResult expected,
        int gold
    ) =>
        Matches.Alone(game =>
        {
            var bob = game.PlayWithBob(OneVOne);
            var goldBefore = PlayerProgress.CurrentGoldAmount();
            foreach (var cell in bobsCells.Split(' '))
                bob.Send($"{cell}|Bob||1");
            foreach (var word in words.Split(' '))
                game.Word(word);

            game.Result();
            Assert.Equal(expected, Booked);
            Assert.Equal(goldBefore + gold, PlayerProgress.CurrentGoldAmount());
            Assert.NotNull(game.Database.Get($"processedGame/{CurrentMatch.GameId}"));
        });

    [Fact]
    public void Opponents_start_five_seconds_after_the_first_ping_whoever_sent_it() =>
        Matches.Alone(game =>
        {
            LS.AddEvent(GameEvent.MultiplayerFirstGamePlay);
            game.Until(GameBootstrap.IsFirebaseReady);
            var id = Rival.Host(game.Database, OneVOne, "OneVOne3/EN");
            // Bob's ping is dated one second back, so the start must come five seconds after that
            // moment and not five seconds after the player arrives.
            var bobsStart = Clock.Provider.GetUtcNow().AddSeconds(-1);
            game.Database.Set($"game/{id}/Pings/Bob", $"{bobsStart.ToUnixTimeMilliseconds()}");
            game.Search(OneVOne);

            game.Until("\"Fill 4 boxes to win\"");
            game.Until(() => !GameBootstrap.IsGameplayLocked);
            Assert.InRange((Clock.Provider.GetUtcNow() - bobsStart).TotalSeconds, 4.9, 5.2);
            Assert.False(CurrentMatch.AmIHosting);
        });

    [Fact]
    public void A_player_who_walks_out_loses_once_whatever_happens_afterwards() =>
        Matches.Alone(game =>
        {
            game.PlayWithBob(OneVOne);
            game.Word("STEAM");
            game.Tap("backButton");
            Assert.Equal("+0", game.Result().Gold);
            Assert.Equal("true", game.Database.Get(Matches.GamePath + "/Host/Exited"));

            // Wiping the booked result makes a second booking visible: the forced-off completion
            // that follows must leave the -1 in place.
            PlayerProgress.Set(PPK.GainedScoreFromLastGame, -1);
            GameBootstrap.Broker.CompleteTheGame(isForced: false, showCompleteScreen: true);
            game.Wait(3);
            Assert.Equal(-1, (int)Booked);
        });

    [Fact]
    public void An_opponent_who_leaves_while_ahead_loses_even_if_the_player_is_in_the_shop() =>
        Matches.Alone(game =>
        {
            var bob = game.PlayWithBob(OneVOne);
            bob.FindSteam();
            game.Tap("shopButton");
            game.Until<ShopView>();
            // Bob leads with the five boxes of STEAM when he goes. The match is not finished while
            // the shop is open; it ends once the player is back, and as a win.
            bob.Sit(exited: true);
            game.Wait(5);
            Assert.False(GameBootstrap.IsLevelFinished);

            game.Tap("backButton");
            Assert.Equal("+50", game.Result().Gold);
        });

    [Fact]
    public void A_friend_who_leaves_is_announced_and_the_game_is_offered_to_strangers() =>
        Matches.Alone(game =>
        {
            var bob = game.PlayWithBob(WFriend);
            game.Wait(1);
            bob.Leave();
            game.Until("\"Bob left the game\"");
            // By now the same game must stand in the queue for strangers under Ada's passcode,
            // with the friend's passcode forgotten. When a player sits down again, the entry has
            // to go within a second, or others could still find a game that is full.
            game.Wait(30);

            Assert.Equal("Ada 0", game.ScoreBox);
            Assert.Equal($"\"{CurrentMatch.GameId}\"", game.Database.Get("gameQueue/COOP/EN/Ada/GameId"));
            Assert.Equal("", PlayerProgress.GetOpponentPasscode());

            bob.Sit();
            game.Until("\"Bob joined the game\"");
            game.Until(() => game.Database.Get("gameQueue/COOP/EN/Ada") is null, seconds: 1);
        });

    [Theory]
    [InlineData(OneVOne, false)]
    [InlineData(COOP, false)]
    [InlineData(COOP, true)]
    public void A_player_who_was_away_or_cut_off_too_long_is_told_and_goes_back_to_the_menu(
        MultiplayerGameType type,
        bool isCutOff
    ) =>
        Matches.Alone(game =>
        {
            game.PlayWithBob(type);
            game.Online = !isCutOff;
            // Two ways to lose the match: 12 seconds without a connection while the game runs, or
            // a minute in the background with the connection up.
            if (isCutOff)
                game.Wait(12);
            else
                game.Minimise(TimeSpan.FromMinutes(1));
            game.Until("\"The connection to the match was lost.\"", seconds: 6);
            game.Until<MainMenuView>(seconds: 1);
        });

    [Theory]
    [InlineData("partner", 1)]
    [InlineData("connection", 1)]
    [InlineData("shot", 0)]
    public void An_armed_hint_comes_back_unless_its_own_shot_ends_the_match(string endedBy, int hintsLeft) =>
        Matches.Alone(game =>
        {
            PlayerProgress.SetLevel(20);
            var bob = game.PlayWithBob(COOP);
            // STEAM and the A below its E leave one empty box, at 2,2, so whoever fills it ends
            // the match. The amount is read with the hint armed: it must rise by 1 when the
            // partner or the lost connection ends the match, and stay the same when the hint fills
            // the box.
            bob.FindSteam();
            bob.Send("0|A|2|1|Bob||1");
            game.Tap("targetedHintButton");
            game.Wait(1);
            var whileArmed = GameBootstrap.Broker.PowerUpAmount(PowerUpType.TargetedHint);

            if (endedBy == "partner")
                bob.Send("0|T|2|2|Bob||1");
            else if (endedBy == "shot")
                game.Tap(Board.Box(2, 2));
            else
                game.Online = false;
            game.UntilGone("targetedHintButton");

            Assert.Equal(whileArmed + hintsLeft, GameBootstrap.Broker.PowerUpAmount(PowerUpType.TargetedHint));
        });

    [Theory]
    [InlineData("not a level")]
    [InlineData("AAAA")]
    public void An_unreadable_level_leads_back_to_the_menu(string level) =>
        Matches.Alone(game =>
        {
            Matches.StockPool(game.Database, level);
            game.Search(COOP);
            game.Until("\"This level could not be loaded.\"");
            game.Until<MainMenuView>(seconds: 1);
            // The failed start must also release the lock on play, not only return to the menu.
            Assert.False(GameBootstrap.IsGameplayLocked);
        });

    [Fact]
    public void Each_reaction_takes_its_own_picture_away_and_muting_hides_them() =>
        Matches.Alone(game =>
        {
            var bob = game.PlayWithBob(OneVOne);
            // Only one of these four brings up a picture; the others name no reaction and must be
            // ignored.
            Array.ForEach(["1", "6", "-1", "wow"], bob.React);
            game.Wait(2);
            GameplayActionsManager.Instance.OnReactionsButtonClick();
            game.Tap("LoveButton");
            // Bob's picture came two seconds before the player's own. Both are up 3 seconds after
            // his, at 5 only the player's is left, and at 7 none, so each picture runs on its own
            // time and does not clear the other.
            AssertPictures(after: 1, 2);
            Assert.True(MultiplayerReactionsManager.Instance.IsReacting);
            AssertPictures(after: 2, 1);
            AssertPictures(after: 2, 0);
            Assert.False(MultiplayerReactionsManager.Instance.IsReacting);

            GameplayActionsManager.Instance.OnReactionsButtonClick();
            game.Tap("muteButton");
            bob.React("2");
            AssertPictures(after: 1, 0);
            Assert.True(game.IsBoardReady);

            void AssertPictures(double after, int count)
            {
                game.Wait(after);
                Assert.Equal(count, game.FindAll("reaction").Count());
            }
        });

    [Theory]
    [InlineData(COOP)]
    [InlineData(OneVOne)]
    public void A_tap_meant_for_the_board_as_the_match_ends_leaves_the_result_up(MultiplayerGameType type) =>
        Matches.Alone(game =>
        {
            game.PlayWithBob(type);
            game.Solve();
            var next = game.Until("nextButton", seconds: 5).WorldRect.Center;
            // The press lands on the button as soon as it appears, as a tap aimed at the board
            // would. It must do nothing; the same button works later through LeaveResult.
            game.Stage.Input.Press(next);
            game.Frame();
            game.Stage.Input.Release(next);
            game.Wait(1.5);
            Assert.True(game.IsShown("MultiplayerCompleteView"));
            Assert.False(game.IsShown("InterstitialDialog") || game.IsShown(nameof(MultiPlayerGameSearch)));

            game.LeaveResult("nextButton");
            game.Until<MultiPlayerGameSearch>();
        });

    [Fact]
    public void The_scores_fade_while_the_player_drags_even_when_they_change() =>
        Matches.Alone(game =>
        {
            var bob = game.PlayWithBob(COOP);
            var plates = game.Until("plates");
            // The wheel letter is held and not released, which counts as dragging. Bob's word
            // changes the scores meanwhile, and that must not bring the plates back to full
            // strength.
            game.Stage.Input.Press(Board.WheelLetter('S'));
            bob.FindSteam();
            game.Wait(1);
            Assert.Equal(0.1f, plates.Alpha, 0.01f);

            game.Stage.Input.Release(Board.WheelLetter('S'));
            game.Wait(1);
            Assert.Equal(1, plates.Alpha);
        });
}
