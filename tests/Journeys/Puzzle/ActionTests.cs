/*
 * Plays the buttons around the wheel: hints, targeted hints, shuffle and the tutorials that
 * introduce them. Most tests open the STEAM level through Board, press buttons as a player would,
 * and then compare Purse, Opened or the grid. Those values are read afresh from the game's static
 * state at each use, so they mean something only inside a running journey. The last test calls the
 * tutorial's spelling rule directly and needs no game.
 */
using Glyphora.Engine;
using Glyphora.Playtest;
using Vantrel;
using Vantrel.Gameplay;
using Vantrel.Init;
using Vantrel.Storage;

namespace Glyphora.Journeys;

public sealed class ActionTests
{
    /// <summary>
    /// The order matters: the tutorial test filters this array and joins the names, so its expected
    /// strings must list the buttons in the same order.
    /// </summary>
    private static readonly string[] Buttons = ["shuffleButton", "bonusWordButton", "hintButton", "targetedHintButton"];

    /// <summary>
    /// A new player's purse is (1, 1, 500), which is what the expected tuples below count down
    /// from.
    /// </summary>
    private static (int Hints, int Targeted, int Gold) Purse =>
        (
            PlayerProgress.PowerUpAmount(PowerUpType.Hint),
            PlayerProgress.PowerUpAmount(PowerUpType.TargetedHint),
            PlayerProgress.CurrentGoldAmount()
        );

    private static int Opened => GameBootstrap.Puzzle.SolvedPositionCount;

    [Fact]
    public void The_first_hint_is_free_the_second_costs_100_gold_and_one_beyond_the_purse_opens_nothing() =>
        Play.Game(game =>
        {
            // The first tap uses the free hint and shows no price, the second takes 100 of the 500
            // gold. With 99 gold the third is one short, so the opened count stays at 2 and a
            // popup appears instead. The inner quotes make the driver look for shown text and not
            // a node name.
            game.OpenLevel(3);
            game.Tap("hintButton");
            Assert.Equal(((0, 1, 500), 1, false), (Purse, Opened, game.IsShown("\"-100\"")));
            game.Tap("hintButton");
            Assert.Equal(((0, 1, 400), 2, true), (Purse, Opened, game.IsShown("\"-100\"")));

            PlayerProgress.SetGold(99);
            game.Tap("hintButton");
            Assert.Equal(((0, 1, 99), 2, false), (Purse, Opened, GameBootstrap.IsPowerUpMode));
            Assert.True(GameBootstrap.GetNavigation().IsAnyPopupOpen());
        });

    [Theory]
    [InlineData("targetedHintButton")]
    [InlineData("shuffleButton")]
    [InlineData("hintButton")]
    [InlineData("backButton")]
    public void An_armed_targeted_hint_is_given_back_by_any_button_Back_too(string button) =>
        Board.OnSteam(game =>
        {
            game.Tap("targetedHintButton");
            // One animation for each closed box: STEAM has 5 cells and EAT 3, and they share the
            // E, which gives 7.
            Assert.Equal(7, game.FindAll("TargetedHintAnimation").Count());
            game.Tap(button);

            // Arming must cost nothing in the end, so both the hint and the gold are back at their
            // starting values. The count of plain hints is not compared here.
            Assert.Equal((1, 500, false), (Purse.Targeted, Purse.Gold, GameBootstrap.IsPowerUpMode));
            Assert.False(game.IsShown("TargetedHintAnimation"));
        });

    [Fact]
    public void A_landing_shot_leaves_the_next_hint_armed_and_a_finished_level_sells_none() =>
        Board.OnSteam(game =>
        {
            game.Tap("targetedHintButton");
            game.Click(Board.Box(0, 0).Node.WorldPosition);
            // There is no wait after the first click, so the second hint is armed while the first
            // shot is still on its way. Its landing must not disarm the new one.
            game.Tap("targetedHintButton");
            game.Wait(2);
            game.Click(Board.Box(2, 2).Node.WorldPosition);
            game.Wait(2);
            // The first shot uses up the targeted hint in the purse and the second is bought for
            // 200 gold, leaving 300. The plain hint is untouched.
            Assert.Equal(("S____ .._.. ..T..", (1, 0, 300)), (Board.Grid, Purse));

            game.Solve();
            game.Tap("targetedHintButton");
            game.Tap("hintButton");
            Assert.Equal((1, 0, 300), Purse);
        });

    [Fact]
    public void The_letter_power_up_opens_and_saves_every_cell_of_its_letter() =>
        Board.OnSteam(game =>
        {
            // T stands at 1,0 in STEAM and at 2,2 in EAT. The save lists cells as column,row,
            // parted by semicolons.
            GameplayActionsManager.Instance.ExecuteLetterPowerUp('T');
            game.Wait(2);

            Assert.Equal(("_T___ .._.. ..T..", "1,0;2,2"), (Board.Grid, game.Preferences.GetString("EN_coordinates")));
        });

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_shuffle_sounds_once_and_moves_every_letter_to_the_place_of_another(int skin) =>
        Board.OnSteam(
            game =>
            {
                var letters = GameBootstrap.Broker.WheelLetters;
                var heard = Board.Listen(game);
                // Chance could hide a letter that stays in place, so one shuffle would prove
                // little.
                for (var shuffle = 0; shuffle < 20; shuffle++)
                {
                    // The targets are copied before the press, and targets are compared instead of
                    // drawn positions because the letters are still moving. Each letter must get a
                    // new target, while the set of targets stays the same, so no two letters share
                    // a place.
                    var before = letters.ConvertAll(letter => letter.TargetPosition);
                    game.Tap("shuffleButton");
                    Assert.All(letters, (letter, i) => Assert.NotEqual(before[i], letter.TargetPosition));
                    Assert.Equal([.. before], letters.Select(letter => letter.TargetPosition).ToHashSet());
                }
                Assert.Equal(20, heard.Count(sound => sound == AudioId.Gameplay_Shuffle));
                // Spelling a word after the shuffles shows that the wheel still follows the
                // letters to their new places.
                game.Word("STEAM");
                Assert.Equal(5, Opened);

                // One letter has nowhere to go, and the press must still return.
                GameBootstrap.Broker.WheelLetters = [letters[0]];
                game.Tap("shuffleButton");
            },
            skin
        );

    [Fact]
    public void A_shuffle_flickers_the_letters_on_their_way_and_they_land_on_their_own() =>
        Board.OnSteam(game =>
        {
            var letters = GameBootstrap.Broker.WheelLetters;
            // Reads what is drawn on each letter, in list order, which the movement does not
            // change. The Letter property gives the true value to compare with.
            string Faces() => string.Concat(letters.Select(letter => letter.Face.Text));
            var own = string.Concat(letters.Select(letter => letter.Letter));

            game.Tap("shuffleButton");
            HashSet<string> seen = [];
            // The first sample is taken before the next frame runs, then one after each frame. At
            // least one must differ from the true letters, yet none may show a letter that the
            // wheel lacks.
            for (var frame = 0; frame < 15; frame++, game.Frame())
                seen.Add(Faces());
            Assert.Contains(seen, faces => faces != own);
            Assert.All(seen, faces => Assert.True(faces.All(own.Contains)));
            game.Wait(0.3);
            Assert.Equal(own, Faces());
            game.Word("STEAM");
            Assert.Equal(5, Opened);
        });

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_buttons_keep_clear_of_the_letters_the_wheel_and_each_other(int skin) =>
        Board.OnSteam(
            game =>
            {
                // The bonus button is missing until a first extra word has been found, so the
                // events are recorded before the level opens and all five buttons can be measured.
                PlayerProgress.AddEvent(GameEvent.FirstExtraWord);
                PlayerProgress.AddEvent(GameEvent.TutorialCompleted);
                // The same level is laid out with 5 and then 11 letters, as a fuller wheel leaves
                // less room between its letters and the buttons.
                foreach (var letters in new[] { "STEAM", "STEAMROLLIN" })
                {
                    game.OpenLevel(Board.QuietLevel, Board.Steam(letters));
                    game.Until("luckyWheelButton");
                    game.Wait(2);
                    List<Rect> round =
                    [
                        .. Buttons.Append("luckyWheelButton").Select(name => game.Until(name).WorldRect),
                    ];
                    var discs = game.FindAll("WheelLetterView").Select(view => view.Child("selectedObject")!.WorldRect);
                    var wheel = game.Until("wheelImage").WorldRect;

                    // A button lies at distance zero from itself, so the single match allowed is
                    // the button itself and any neighbour or letter would make a second. In skin 0
                    // no button reaches the wheel; in the others exactly one does.
                    Assert.All(round, button => Assert.Single(round.Concat(discs), other => Touch(button, other)));
                    Assert.Equal(skin == 0 ? 0 : 1, round.Count(button => Touch(button, wheel)));
                    Assert.All(round, button => Assert.True(button.Min.Y > BoardLayout.BannerHeight));
                }

                // Treats both shapes as circles as wide as their rectangles. With widths 100 and
                // 60 they touch at 79 apart but not at 80.
                static bool Touch(Rect a, Rect b) => (a.Center - b.Center).Length() < (a.Width + b.Width) / 2;
            },
            skin
        );

    [Fact]
    public void The_first_levels_bring_in_one_button_each_with_its_tutorial_shown_once() =>
        Play.Game(game =>
        {
            // Each pass starts from a finished level, so one level is played here and one at the
            // end of the loop.
            game.Play(1);
            foreach (
                var (tutorial, buttons) in new[]
                {
                    ("ShuffleTutorialView", "shuffleButton"),
                    ("HintTutorialView", "shuffleButton hintButton"),
                    ("TargetedHintTutorialView", "shuffleButton hintButton targetedHintButton"),
                }
            )
            {
                game.Tap("nextButton");
                game.Wait(3);
                // Other screens may stand between the result and the tutorial, so these two taps
                // are made only when needed.
                if (game.IsShown("button1"))
                    game.Tap("button1");
                if (!game.IsShown(tutorial))
                    game.Tap("continueButton");
                game.Until(tutorial);
                game.Wait(1.5);
                game.Tap("gotItButton");
                game.UntilGone(tutorial, 1);
                // Coming back to the same level must show the board without the tutorial, which
                // proves that it was marked as seen.
                GameBootstrap.GetNavigation().ToGameplayScreen();
                game.UntilBoardReady();
                game.Wait(1);
                Assert.False(game.IsShown(tutorial));
                Assert.Equal(buttons, string.Join(' ', Buttons.Where(game.IsShown)));
                game.Play(1);
            }
        });

    [Fact]
    public void Following_the_hand_solves_level_1() =>
        Play.Game(game =>
        {
            game.ReachBoard();
            Assert.DoesNotContain(Buttons, game.IsShown);
            while (GameBootstrap.Puzzle.NextUnsolvedWord is { } word)
            {
                var hand = game.Until("hand");
                Assert.EndsWith($"spell {word}", game.Texts("TutorialBoxView")[0]);
                // The hand moves on by one letter a second, so sampling its position once a second
                // gives the whole path. For a word of three letters that is the starting point and
                // two more.
                var path = new[] { hand.WorldPosition }.ToList();
                while (path.Count < word.Length)
                {
                    game.Wait(1);
                    path.Add(hand.WorldPosition);
                }
                game.Drag(path);
                Assert.True(GameBootstrap.Puzzle.IsSolved(word));
                // The hand must be gone before the next pass, or the search there could find the
                // old one and start the path at the wrong letter.
                game.UntilGone("hand", 1);
            }
            game.UntilGone("TutorialBoxView", 2);
        });

    /// <summary>
    /// A wheel with every letter gives the word alone, in whatever order the wheel holds them. SET
    /// lacks the A, so the part that can be spelled comes first and the full word follows in
    /// brackets.
    /// </summary>
    [Theory]
    [InlineData("TEA", "AET", "TEA")]
    [InlineData("TEA", "SET", "TE (TEA)")]
    public void The_tutorial_names_what_the_wheel_can_spell(string word, string wheel, string shown) =>
        Assert.Equal(shown, TutorialBoxView.Spelling(word, [.. wheel]));
}
