/*
 * Drives screens, popups, the progress bar, warnings, toasts, background jobs and sound without
 * loading the whole game. InSmallScene builds a scene with just those components and runs the
 * test's script in it. First and Second get their look and close button from PlainPopup, while
 * Home and Away are bare screens. Many checks bracket a duration, with one wait that ends just
 * before something should vanish and a short limit just after.
 */
using Glyphora.Engine;
using Glyphora.Playtest;
using Vantrel;
using Vantrel.Init;
using Vantrel.Look;
using Vantrel.Navigation;
using Vantrel.Utils;

namespace Glyphora.Journeys.Frame;

/// <summary>Navigation and the overlays, in a scene of two empty screens and two plain popups.</summary>
public sealed class NavigationTests
{
    /// <summary>
    /// Looked up anew on each use, so a test gets the component of its own scene and not one left
    /// from an earlier test.
    /// </summary>
    private static NavigationComponent Navigation => GameBootstrap.GetNavigation();

    [Fact]
    public void Popups_stack_above_whichever_screen_is_current() =>
        InSmallScene(game =>
        {
            List<string> events = [];
            NavigationComponent.OnPopupOpen += () => events.Add("opened");
            NavigationComponent.OnAllPopupsClosed += () => events.Add("all closed");
            (Action Step, string Shown)[] steps =
            [
                (() => Navigation.ToScreen<Home>(), "Home"),
                (() => Navigation.ToScreen<First>(), "Home First"),
                (() => Navigation.ToScreen<First>(), "Home First"),
                (() => Navigation.ToScreen<Second>(), "Home Second"),
                (() => Navigation.ToScreen<Away>(), "Away Second"),
                (Navigation.ClosePopup, "Away First"),
                (() => Navigation.ToScreen<Second>(closePopup: false), "Away First Second"),
                (() => Assert.Throws<KeyNotFoundException>(() => Navigation.ToScreen<Worker>()), "Away First Second"),
                (Navigation.CloseAllPopups, "Away"),
                (Navigation.ClosePopup, "Away"),
            ];

            // The steps build on each other. Second replaces First, yet closing Second brings
            // First back; closePopup: false keeps both in sight; changing the screen leaves the
            // popup alone; and asking for Worker, which is no screen, throws and changes nothing.
            foreach (var (step, shown) in steps)
            {
                step();
                // Names are joined in child order. Second is handed to the component before First,
                // so "Away First Second" needs the newly opened popup to be moved above the
                // others.
                Assert.Equal(
                    shown,
                    string.Join(' ', Navigation.Node.Children.Where(n => n.IsShown).Select(n => n.Name))
                );
            }
            // Only three opens count: asking for First while it is open and its return after
            // Second closes raise nothing. Closing with no popup left raises nothing either.
            Assert.Equal(["opened", "opened", "opened", "all closed"], events);
        });

    [Fact]
    public void A_closing_popup_takes_no_input_and_closes_only_itself() =>
        InSmallScene(game =>
        {
            Navigation.ToScreen<First>();
            Navigation.ToScreen<Second>();

            game.Tap("closeButton");
            Assert.False(game.CanTap("closeButton"));
            // Second is still closing here. A second Dismiss must not fall through to First, which
            // waits beneath it.
            Navigation.Get<Second>().Close();
            game.Wait(1);
            Assert.IsType<First>(Navigation.CurrentPopup);

            // Opened again, the popup must take input again, so its closing state may not stick.
            Navigation.ToScreen<Second>();
            game.Tap("closeButton");
            game.UntilGone(nameof(Second));
        });

    [Fact]
    public void Every_popup_can_warn_and_the_warning_goes_although_its_popup_has_closed() =>
        InSmallScene(game =>
        {
            Navigation.ToScreen<First>();
            Navigation.CurrentPopup.Warn("Early");
            // The first warning is at the end of its time here, so the second one meets it as it
            // goes.
            game.Wait(3.2);
            Navigation.ToScreen<Second>();
            Navigation.ShowProgressBar();
            game.Wait(0.1);
            // The progress bar covers the popup and keeps taps from it.
            Assert.False(game.CanTap("closeButton"));

            Navigation.CurrentPopup.Warn("Late");
            Navigation.CloseAllPopups();
            game.Wait(2.9);
            Assert.Equal(["Late"], game.Texts(nameof(WarningWindow)));
            // The test never hides the progress bar by name; it must be gone once all popups are
            // closed.
            Assert.False(game.IsShown(nameof(ProgressIndicator)));

            // Counted from "Late", the warning is there at 2.9 seconds and gone by 3.5, although
            // its popup closed at once.
            game.UntilGone(nameof(WarningWindow), seconds: 0.6);
        });

    [Fact]
    public void A_new_toast_takes_over_the_timing_and_every_action_runs_once() =>
        InSmallScene(game =>
        {
            List<string> done = [];
            ToastMessageGlobal.Show("First", 3, () => done.Add("first"));
            game.Wait(3.2);
            ToastMessageGlobal.Show("Second", 3, () => done.Add("second"));

            game.Wait(2.9);
            // Full alpha shows that the end of the first toast, whose three seconds were over when
            // the second came, does not fade the new one.
            Assert.Equal(1, game.Until("\"Second\"").GetInParents<ToastMessageGlobal>()!.Node.Alpha);
            game.UntilGone(nameof(ToastMessageGlobal), seconds: 0.7);
            ToastMessageGlobal.Show("Third", 1);
            game.Wait(2);

            // The third toast has no action, so it must not run the second one's again.
            Assert.Equal(["first", "second"], done);
        });

    [Fact]
    public void Workers_take_three_jobs_a_second_off_the_main_thread_and_outlive_a_failure() =>
        InSmallScene(game =>
        {
            // Jobs run on other threads, possibly side by side, so the list has to be thread-safe.
            var threads = new System.Collections.Concurrent.ConcurrentBag<int>();
            Worker.AddJob(new Action(() => throw new IOException("The disk is full.")));
            for (var i = 0; i < 3; i++)
                Worker.AddJob(() => threads.Add(Environment.CurrentManagedThreadId));

            game.Wait(1.5);
            // The failed job takes one of the first three places, so two of the others are done by
            // now and the last waits for the next second.
            Assert.Equal(2, threads.Count);
            game.Wait(1);

            Assert.Equal(3, threads.Count);
            Assert.DoesNotContain(Environment.CurrentManagedThreadId, threads);
            Assert.Contains("The disk is full.", Assert.Single(game.Errors));
        });

    [Fact]
    public void Sound_follows_the_stored_switch_once_it_has_been_read() =>
        InSmallScene(game =>
        {
            var played = 0;
            game.Stage.Mixer.Played += _ => played++;
            game.Preferences.SetInt(AudioManager.SoundKey, 0);

            AudioManager.Instance.PlaySound(AudioId.None);
            AudioManager.Instance.PlaySound(AudioIdHelper.GetLetterSound(9, isForward: false));
            AudioManager.Instance.Initialize();
            AudioManager.Instance.PlaySound(AudioId.Coins1);

            // Only one sound counts among the two asked for before Initialize. The stored 0 is
            // read there, so Coins1 adds nothing.
            Assert.Equal(1, played);
        });

    private static void InSmallScene(Action<GameDriver> test) =>
        Play.Game(
            new()
            {
                Scene = () =>
                    Scene.Root.Add(
                        new AudioManager(),
                        new Worker(),
                        new NavigationComponent(new Home(), new Away(), new Second(), new First()),
                        new ProgressIndicator().Hidden(),
                        new WarningWindow().Hidden(),
                        new ToastMessageGlobal().Hidden()
                    ),
            },
            test
        );

    /// <summary>
    /// The class serves as the key for ToScreen, and its name becomes the node name that the tests
    /// compare.
    /// </summary>
    private sealed class Home : VantrelGameObject;

    private sealed class Away : VantrelGameObject;

    private sealed class First : PlainPopup;

    private sealed class Second : PlainPopup;

    /// <summary>
    /// Clicking the button and calling Close both end in Dismiss, so a test can close the popup
    /// with or without input.
    /// </summary>
    private abstract class PlainPopup : PopupView
    {
        protected PlainPopup()
        {
            this.Add(Kit.Shade(), Kit.Popup("Title", 800, 800).Add(Kit.CloseButton().As(out var closeButton)));
            closeButton.Clicked += Dismiss;
        }

        /// <summary>As the header's back button does, from outside the popup.</summary>
        public void Close() => Dismiss();

        protected override void OnShown() => Appear();
    }
}
