/*
 * Covers the box that gathers gold for bonus and secret words. Tests store an amount or capacity,
 * play words on the STEAM level or in a duel, and read Box back from the player's stored progress.
 * A full box must wait for the result screen before it opens, and it is emptied only by
 * collecting.
 */
using Glyphora.Engine;
using Glyphora.Playtest;
using Vantrel;
using Vantrel.Gameplay;
using Vantrel.Gameplay.Multiplayer.Models;
using Vantrel.Init;
using Vantrel.Storage;

namespace Glyphora.Journeys;

public sealed class CacheBoxTests
{
    private const string Popup = "BonusWordsPopupView";

    /// <summary>
    /// Reads by literal key, while the tests write through PPK, so both must name the same entries.
    /// A player with nothing stored counts as having 0 gold in a box of 10.
    /// </summary>
    private static (int Gold, int Capacity) Box =>
        (PlayerProgress.Get("bonus_cache_gold_amount", 0), PlayerProgress.Get("cache_box_max_gold", 10));

    [Fact]
    public void Bonus_and_secret_words_bring_in_the_button_fill_the_box_and_are_listed() =>
        Board.OnSteam(game =>
        {
            Assert.False(game.IsShown("bonusWordButton"));
            game.Word("TEAMS");
            game.Until("TutorialBoxView", 1);
            game.Wait(1);
            // TEAMS adds 1. STEAM is a grid word and adds nothing, and the secret MAT adds 3,
            // which makes 4. The button shows 2, the number of words and not the gold.
            Assert.Equal((1, 10), Box);
            game.Word("STEAM");
            game.Word("MAT");
            game.Wait(1);
            Assert.False(game.IsShown("TutorialBoxView"));
            Assert.Equal((4, 10), Box);
            Assert.Equal(["2"], game.Texts("bonusWordButton"));

            game.Tap("bonusWordButton");
            game.Wait(1);
            // The flag reads the red part of the label's colour, by which the list sets secret
            // words apart.
            Assert.Equal(
                [("TEAMS", false), ("MAT", true)],
                game.Until("bonusWordsList").GetAllInChildren<Label>().Select(word => (word.Text, word.Color.R > 0.8f))
            );
            game.Tap("buyButton");
            game.UntilGone(Popup, 6);
            game.Wait(2);
            // The 4 gold joins the 500 in the purse. The box was not full, so its capacity stays
            // at 10.
            Assert.Equal(((0, 10), 504), (Box, PlayerProgress.CurrentGoldAmount()));
        });

    /// <summary>
    /// The two rows show growth from 10 to 20 and a stop at 40.
    /// </summary>
    [Theory]
    [InlineData(10, 20)]
    [InlineData(40, 40)]
    public void A_box_that_fills_opens_by_itself_once_on_the_result_and_grows_when_it_is_emptied(
        int capacity,
        int grown
    ) =>
        Board.OnSteam(game =>
        {
            PlayerProgress.Set(PPK.CacheBoxMaxGold, capacity);
            // One below full, so the 3 gold of MAT overshoots. The box stops at its capacity: 9
            // and 3 make 10, not 12.
            PlayerProgress.Set(PPK.BonusCacheGoldAmount, capacity - 1);
            PlayerProgress.AddEvent(GameEvent.FirstExtraWord);
            game.OpenLevel(Board.QuietLevel, Board.Steam());
            game.Word("STEAM");
            game.Word("MAT");
            game.Wait(2);
            Assert.False(game.IsShown(Popup));
            Assert.True(game.IsShown("bonusAnimation"));

            // Held back while the board is in play, it opens over the result.
            game.Solve();
            game.Until(Popup, 5);
            Assert.True(game.IsShown("LevelCompleteView"));
            game.Wait(1);
            // Closing does not collect, so the box is still full on the next board. Another bonus
            // word then adds nothing and must not open the popup a second time.
            game.Tap("closeButton");
            game.Wait(1);
            Assert.True(game.IsShown("LevelCompleteView"));
            game.OpenLevel(Board.QuietLevel, Board.Steam());
            game.Word("TEAMS");
            game.Wait(1);
            Assert.Equal(((capacity, capacity), false), (Box, game.IsShown(Popup)));
            Assert.True(game.IsShown("bonusAnimation"));

            // Taken only now, because the finished level has paid its own gold in the meantime.
            var gold = PlayerProgress.CurrentGoldAmount();
            game.Tap("bonusWordButton");
            game.Tap("x2buyButton");
            game.Until("VideoDialog");
            // Leaving the video early must keep the gold in the box. The second try lets it run
            // and pays double, so 10 in the box adds 20 to the purse.
            game.Tap("closeButton");
            game.Wait(1);
            Assert.Equal((capacity, capacity), Box);

            game.Tap("x2buyButton");
            game.Until(() => Box.Gold == 0);
            game.Wait(0.7);
            game.Wait(8);
            Assert.Equal(((0, grown), gold + 2 * capacity), (Box, PlayerProgress.CurrentGoldAmount()));
            Assert.False(game.IsShown("bonusAnimation"));
        });

    [Fact]
    public void A_box_that_fills_during_a_duel_leaves_the_board_free_and_opens_on_the_result() =>
        Matches.Alone(game =>
        {
            // TEAMS adds the one gold that is missing. The board must stay playable, since a popup
            // would hold the player up in the middle of the duel.
            PlayerProgress.Set(PPK.BonusCacheGoldAmount, 9);
            PlayerProgress.AddEvent(GameEvent.FirstExtraWord);
            game.PlayWithBob(MultiplayerGameType.OneVOne);
            game.Word("TEAMS");
            game.Wait(2);
            Assert.Equal((10, 10), Box);
            Assert.False(game.IsShown(Popup));
            Assert.True(game.IsBoardReady);

            game.Solve();
            game.Result();
            game.Until(Popup, 5);
            game.Tap("closeButton");
            game.Wait(1);
            Assert.True(game.IsShown("MultiplayerCompleteView"));
        });

    [Fact]
    public void Collecting_closes_no_popup_but_its_own() =>
        Board.OnSteam(game =>
        {
            game.Word("TEAMS");
            game.Tap("bonusWordButton");
            game.Tap("buyButton");
            // Back closes the popup while the collecting is still under way. The shop is opened in
            // that time, and the 8 s wait lets the collecting finish, so a late close that hits
            // whichever popup is on top would show here.
            game.Tap("backButton");
            game.UntilGone(Popup, 1);
            Assert.True(game.IsBoardReady);
            game.Tap("shopButton");
            game.Wait(8);
            Assert.True(game.IsShown("ShopView"));
        });
}
