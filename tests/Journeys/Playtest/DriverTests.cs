/*
 * Runs the scripted player against a scene built by FormView, whose controls stand for ways a tap
 * can succeed or fail. Its buttons and its text field record themselves in the preference "last",
 * so a test learns what was really reached by reading that key back. Steps that must fail are
 * judged by the start of the exception message. One test leaves the form and uses the STEAM level,
 * because it needs a real board.
 */
using Glyphora.Engine;
using Glyphora.Playtest;

namespace Glyphora.Journeys;

/// <summary>The driver on a small scene: a journey proves something only if the driver fails where a player would.</summary>
public sealed class DriverTests
{
    private static readonly PlaytestOptions Form = new() { Scene = () => Scene.Root.Add(new FormView()) };

    /// <summary>
    /// The list shows 400 of its 40 rows of 120, so row39 must be scrolled into view and row2 back
    /// again. In the last case two backspaces take "x" and the space off "Əli x", and enter ends
    /// the edit, which writes "Əli".
    /// </summary>
    [Theory]
    [InlineData("tap okButton", "okButton")]
    [InlineData("tap \"Fine by me\"", "okButton")]
    [InlineData("tap row39\ntap row2", "row2")]
    [InlineData("until FormView\ntap lateButton", "lateButton")]
    [InlineData("tap field\ntype Əli x\nkey backspace\nkey Backspace\nkey enter", "Əli")]
    public void Steps_reach_their_target(string script, string last) =>
        Play.Game(Form, game => Assert.Equal($"last={last}", game.Run($"{script}\npref last")));

    [Theory]
    [InlineData(
        "tap coveredButton",
        "line 1: tap coveredButton: Gave up after 60 s waiting for coveredButton, which is covered"
    )]
    [InlineData(
        "tap deadButton",
        "line 1: tap deadButton: Gave up after 60 s waiting for deadButton, which is covered or dead"
    )]
    [InlineData("# a comment\n\nuntil hiddenButton", "line 3: until hiddenButton: Gave up")]
    [InlineData("tap okButton\ntap brokenButton", "line 2: tap brokenButton: The game threw FormatException")]
    [InlineData("wait soon", "line 1: wait soon: The step takes a number")]
    [InlineData("dance", "line 1: dance: There is no such step")]
    public void A_step_that_a_player_could_not_do_fails_and_names_its_line(string script, string message) =>
        Assert.StartsWith(
            message,
            Play.Game(Form, game => Assert.Throws<PlaytestException>(() => game.Run(script)).Message)
        );

    [Fact]
    public void Closing_keeps_what_was_not_yet_saved()
    {
        using var folder = new TempFolder();
        // The copy leaves the shared Form without a data folder, so other tests don't write into
        // this one.
        var options = Form with { DataFolder = folder.Path };

        Play.Game(options, game => game.Tap("okButton"));

        Assert.Equal("last=okButton", Play.Game(options, game => game.Run("pref last")));
    }

    [Fact]
    public void Background_work_takes_no_game_time() =>
        Play.Game(
            Form,
            game =>
            {
                // The sleep takes 0.1 s of real time, twice the tolerance below, so the last check
                // fails if it leaks into the game clock. A single frame must be enough to see the
                // work done.
                var work = Background.Run(() => Thread.Sleep(100));
                game.Frame();
                Assert.True(work.IsCompleted);
                game.Wait(3);
                Assert.Equal(Form.Now.AddSeconds(3), Clock.Now, TimeSpan.FromSeconds(0.05));
            }
        );

    [Fact]
    public void The_way_back_to_the_wheel_takes_back_an_armed_targeted_hint() =>
        Board.OnSteam(game =>
        {
            game.Tap("targetedHintButton");
            // Playing a level afterwards shows that the board still takes words once the hint is
            // disarmed.
            game.ReachBoard();
            Assert.False(Vantrel.Init.GameBootstrap.IsPowerUpMode);
            game.Play(1);
        });

    private sealed class FormView : Component
    {
        private readonly Button late;

        public FormView()
        {
            var list = new ScrollView().Sized(600, 400).At(0, -700);
            list.Content.With(new StackLayout(Axis.Vertical) { FitsContent = true })
                .Add(Enumerable.Range(0, 40).Select(row => Noting($"row{row}", 0)));
            var field = new TextField().Named("field").Sized(600, 100).At(0, -300);
            field.EditEnded += text => App.Preferences.SetString("last", text);
            var broken = Noting("brokenButton", -150);
            broken.Clicked += () => throw new FormatException();
            var dead = Noting("deadButton", 0);
            dead.Interactable = false;

            // The plain label at the top has the same words as okButton's caption, so a tap by
            // text has to pass it over and match the caption without its markup. The blocking node
            // follows coveredButton and is larger, 700 by 150 over 500 by 120.
            Node.Stretched()
                .Add(
                    new Label("Fine by me").At(0, 900).Sized(600, 100),
                    Noting("okButton", 700).Add(new Label("Fine<br>by <color=#ff0000>me</color>").Stretched()),
                    Noting("coveredButton", 500),
                    new Node().Sized(700, 150).At(0, 500).Blocking(),
                    Noting("hiddenButton", 350).Hidden(),
                    late = Noting("lateButton", 200).Hidden(),
                    dead,
                    broken,
                    field,
                    list
                );
        }

        /// <summary>
        /// Thirty seconds is well inside the 60 s after which the driver gives up, so a tap on
        /// lateButton must wait and not fail.
        /// </summary>
        protected override void OnStart() => After(30, () => late.Active = true);

        private static Button Noting(string name, float y)
        {
            var button = new Button().Named(name).Sized(500, 120).At(0, y);
            button.Clicked += () => App.Preferences.SetString("last", name);
            return button;
        }
    }
}
