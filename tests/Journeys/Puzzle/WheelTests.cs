/*
 * Drives the wheel with raw pointer events and checks the line, the letters in the bubble, the
 * notes and what reaches the puzzle. Hold presses on the first letter and moves through the rest
 * without letting go, so a test can look at a drag in progress; game.Word and game.Drag perform
 * whole ones. Input is queued on the stage and takes effect with the next frame, so each check has
 * to come after a Frame or Wait.
 */
using System.Numerics;
using Glyphora.Engine;
using Glyphora.Playtest;
using Vantrel;
using Vantrel.Gameplay;
using Vantrel.Init;
using Vantrel.Storage;
using static Glyphora.Journeys.Board;

namespace Glyphora.Journeys;

/// <summary>The pointer on the wheel.</summary>
public sealed class WheelTests
{
    [Fact]
    public void The_line_ends_at_the_pointer_in_the_frame_that_moves_it() =>
        OnSteam(game =>
        {
            var outside = new Vector2(600, 1900);
            Hold(game, "S");
            game.Stage.Input.Move(outside);
            game.Frame();

            var line = Scene.Find<PolyLine>()!;
            var end = game.Until("lineEnd");
            // The points of the line are in its own coordinates and must be converted before they
            // can be compared with the pointer.
            Assert.InRange(Vector2.Distance(outside, line.Node.ToWorld(line.Points[^1])), 0, 0.01);
            Assert.InRange(Vector2.Distance(outside, end.WorldPosition), 0, 0.01);
            game.Stage.Input.Release(outside);
            game.Frame();
            Assert.Empty(line.Points);
            Assert.False(game.IsShown("lineEnd"));
        });

    [Fact]
    public void A_flick_takes_the_letters_between_its_events() =>
        OnSteam(game =>
        {
            // Each stroke runs from the hub to three times the letter's distance, so it crosses
            // the letter a third of the way along. The letters can only be found by following the
            // stroke between its ends.
            var hub = Scene.Find<WheelView>()!.Node.WorldPosition;
            game.Stage.Input.Press(WheelLetter('E'));
            game.Frame();

            // All in one frame, and no event on a letter.
            foreach (
                var point in (Vector2[])
                    [hub, hub + 3 * (WheelLetter('A') - hub), hub, hub + 3 * (WheelLetter('T') - hub)]
            )
                game.Stage.Input.Move(point);
            game.Frame();

            Assert.Equal("EAT", Bubble);
        });

    [Fact]
    public void A_letter_taken_back_sounds_its_falling_note_and_can_be_taken_again() =>
        OnSteam(game =>
        {
            var heard = Listen(game);
            Hold(game, "EAT");
            // Going back to the first letter changes nothing; only the letter before the last,
            // here A, takes the last one back.
            MoveTo(game, 'E');
            Assert.Equal("EAT", Bubble);
            MoveTo(game, 'A');
            Assert.Equal("EA", Bubble);
            MoveTo(game, 'T');

            Assert.Equal("EAT", Bubble);
            // The first two sounds belong to E and A and are skipped. T then sounds forward,
            // backward and forward again, each time as the third letter.
            Assert.Equal(
                [AudioId.LetterForward_Three, AudioId.LetterBackward_Three, AudioId.LetterForward_Three],
                heard[2..]
            );
        });

    [Fact]
    public void The_shake_of_a_wrong_word_does_not_wipe_the_next_one() =>
        OnSteam(game =>
        {
            game.Word("TSE");
            // The new drag begins while the wrong word is still shaking, and the second of waiting
            // lets the shake end during it.
            Hold(game, "EA");
            game.Wait(1);

            Assert.Equal("EA", Bubble);
        });

    [Fact]
    public void The_note_on_the_first_bonus_word_makes_way_for_the_next_word() =>
        OnSteam(game =>
        {
            game.Word("TEAMS");
            game.Wait(1);
            Assert.NotEmpty(game.Texts(nameof(TutorialBoxView)));
            Hold(game, "EA");

            Assert.Empty(game.Texts(nameof(TutorialBoxView)));
        });

    [Fact]
    public void Minimising_in_the_middle_of_a_drag_submits_nothing() =>
        OnSteam(game =>
        {
            Hold(game, "EAT");
            // The pointer is still down here, so the drag is broken off without a release.
            game.Minimise(TimeSpan.FromSeconds(1));
            game.Wait(1);

            Assert.False(GameBootstrap.Puzzle.HasSolvedLetters);
            Assert.Equal("", Bubble);
        });

    [Fact]
    public void No_drag_starts_from_a_button_after_a_resume_or_under_a_lock() =>
        OnSteam(game =>
        {
            // Three drags are tried, each barred for another reason: it begins on a button,
            // follows directly on a resume, or falls under a lock. One check covers them, since
            // any drag that got through would have left solved letters. The word at the end shows
            // that input works again.
            var button = Scene.Root.Spawn(new Button().Sized(100).At(0, 300).DrawnAt(1000));
            game.Drag([button.Node.WorldPosition, .. GameDriver.PathOf("EAT")]);
            game.Minimise(TimeSpan.FromSeconds(1));
            game.Drag(GameDriver.PathOf("EAT"));
            game.Wait(0.5);
            DragManager.Instance.LockFor(0.6f);
            game.Drag(GameDriver.PathOf("EAT"));
            Assert.False(GameBootstrap.Puzzle.HasSolvedLetters);

            game.Word("EAT");
            Assert.True(GameBootstrap.Puzzle.IsSolved("EAT"));
        });

    [Fact]
    public void A_targeted_hint_opens_the_box_tapped_and_is_given_back_for_a_blank_cell() =>
        OnSteam(game =>
        {
            // The mode is entered directly, so a hint given back shows as one more than the stock.
            // The second hint opens a box and leaves the count there.
            var stock = PlayerProgress.PowerUpAmount(PowerUpType.TargetedHint);
            GameBootstrap.EnterPowerUpMode(PowerUpType.TargetedHint);
            game.Click(Box(0, 1).Node.WorldPosition);
            game.Wait(0.5);
            Assert.False(GameBootstrap.Puzzle.HasSolvedLetters);
            Assert.Equal(stock + 1, PlayerProgress.PowerUpAmount(PowerUpType.TargetedHint));

            GameBootstrap.EnterPowerUpMode(PowerUpType.TargetedHint);
            game.Click(Box(3, 0).Node.WorldPosition);
            game.Wait(3);
            // Boxes are addressed by column and then row: (3, 0) is the fourth cell of the first
            // row, while (0, 1) is the blank at the start of the second.
            Assert.Equal("___A_ .._.. .._..", Grid);
            Assert.Equal("3,0", game.Preferences.GetString("EN_coordinates"));
            Assert.Equal(stock + 1, PlayerProgress.PowerUpAmount(PowerUpType.TargetedHint));
        });

    [Fact]
    public void A_click_meant_for_a_popup_fires_no_targeted_hint_behind_it() =>
        OnSteam(game =>
        {
            GameBootstrap.EnterPowerUpMode(PowerUpType.TargetedHint);
            GameBootstrap.GetNavigation().ToScreen<LanguagePopupView>();
            // The box lies behind the open popup, so the click must not reach it although the mode
            // is still on.
            game.Click(Box(3, 0).Node.WorldPosition);

            Assert.False(GameBootstrap.Puzzle.HasSolvedLetters);
        });

    private static void Hold(GameDriver game, string letters)
    {
        game.Stage.Input.Press(WheelLetter(letters[0]));
        game.Frame();
        foreach (var letter in letters[1..])
            MoveTo(game, letter);
    }

    /// <summary>
    /// Passes over the hub on the way, so that the stroke from one letter to the next does not
    /// brush a third. Both moves fall into the same frame.
    /// </summary>
    private static void MoveTo(GameDriver game, char letter)
    {
        game.Stage.Input.Move(Scene.Find<WheelView>()!.Node.WorldPosition);
        game.Stage.Input.Move(WheelLetter(letter));
        game.Frame();
    }
}
