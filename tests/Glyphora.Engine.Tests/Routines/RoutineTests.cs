/*
 * Drives routines, waits and background work on a stage where frames pass only as a test steps
 * them. Each test starts work on an actor or on the stage, plays frames with the base class's
 * Play, and compares the notes gathered in Seen, which AssertSeen then empties. Notes checked
 * before the first Play show what ran inside the call itself; later ones show which frame let a
 * step go on.
 */
using System.Collections;

namespace Glyphora.Engine.Tests;

public sealed class RoutineTests : StageTest
{
    /// <summary>
    /// Run goes as far as the first yield before it returns, so "began" is noted without a frame.
    /// Hiding the owner lets the current step finish but drops the routine, and showing it again
    /// within that step does not revive it: 64 frames later "went on" is still missing.
    /// </summary>
    [Fact]
    public void Hiding_the_owner_ends_a_routine_after_the_step_under_way()
    {
        var owner = Show(new Actor());
        owner.Run(Steps());
        AssertSeen("began");

        Play(1);
        AssertSeen("step finished");

        IEnumerator Steps()
        {
            Seen.Add("began");
            yield return null;
            owner.Active = false;
            owner.Active = true;
            Seen.Add("step finished");
            yield return null;
            Seen.Add("went on");
        }
    }

    [Fact]
    public void A_failing_nested_routine_is_reported_and_its_parent_goes_on()
    {
        Show(new Actor()).Run(Parent());
        Play();
        AssertSeen("parent went on");
        // Taking the fault out proves that it was reported once, and empties the list for the
        // check in Dispose.
        Assert.Equal(1, Faults.RemoveAll(fault => fault is TimeoutException));

        IEnumerator Parent()
        {
            yield return Child();
            Seen.Add("parent went on");
        }

        static IEnumerator Child()
        {
            yield return null;
            throw new TimeoutException();
        }
    }

    [Fact]
    public void Waits_due_in_one_frame_fire_in_the_order_of_their_deadlines()
    {
        var owner = Show(new Actor());
        owner.After(0.2f, () => Seen.Add("late"));
        owner.After(0.1f, () => Seen.Add("early"));
        owner.After(0.1f, () => Seen.Add("early too"));
        owner.After(0.4f, () => Seen.Add("not due"));
        // One step of 0.3 s passes three deadlines: 0.1, 0.1 and 0.2. The two equal ones keep the
        // order in which they were asked for, and 0.4 stays waiting.
        Stage.Step(0.3f);
        AssertSeen("early, early too, late");
    }

    [Fact]
    public void A_wait_tested_at_once_that_holds_takes_no_frame_and_only_a_few_pass_in_one()
    {
        var ready = false;
        Show(new Actor()).Run(Steps());
        AssertSeen("began, went on at once");

        Play();
        AssertSeen("a plain wait took a frame");
        Play();
        AssertSeen("");
        ready = true;
        Play();
        AssertSeen($"ready, {string.Join(", ", Enumerable.Range(1, Routine.MostWaitsAtOnce))}");
        Play();
        AssertSeen($"{Routine.MostWaitsAtOnce + 1}, {Routine.MostWaitsAtOnce + 2}");

        IEnumerator Steps()
        {
            Seen.Add("began");
            yield return Wait.UntilOrAtOnce(() => true);
            Seen.Add("went on at once");
            // Until costs a frame even though its condition already holds, unlike UntilOrAtOnce
            // above it.
            yield return Wait.Until(() => true);
            Seen.Add("a plain wait took a frame");
            yield return Wait.UntilOrAtOnce(() => ready);
            Seen.Add("ready");
            // The frame that finds ready true also passes waits 1 to MostWaitsAtOnce. The next
            // wait is put off by a frame, which then notes the last two numbers. Without such a
            // cap, a routine whose waits all hold could keep a frame from ending.
            for (var step = 1; step <= Routine.MostWaitsAtOnce + 2; step++)
            {
                yield return Wait.UntilOrAtOnce(() => true);
                Seen.Add($"{step}");
            }
        }
    }

    /// <summary>
    /// FrameAtOnce leaves posted work on the stage while it waits, which the host can see in
    /// HasPostedWork. NextFrame takes whatever frame comes and posts nothing.
    /// </summary>
    [Fact]
    public void A_frame_asked_for_at_once_is_asked_of_the_host_for_the_next_frame_only()
    {
        Show(new Actor()).Run(Steps());
        Assert.True(Stage.HasPostedWork);

        Play();
        AssertSeen("went on");
        Assert.False(Stage.HasPostedWork);
        Play();
        AssertSeen("a plain frame passed");

        IEnumerator Steps()
        {
            yield return Wait.FrameAtOnce;
            Seen.Add("went on");
            yield return Wait.NextFrame;
            Seen.Add("a plain frame passed");
        }
    }

    [Fact]
    public void What_waits_for_the_screen_runs_once_when_the_host_has_shown_a_frame_and_not_before()
    {
        Stage.WhenShown(() => Seen.Add("shown"));
        Play();
        using (var pixels = new SkiaSharp.SKBitmap(8, 8))
        using (var canvas = new SkiaSharp.SKCanvas(pixels))
            Stage.Draw(canvas);
        // Neither the step nor the drawing has released the callback; the first Shown does, and
        // the second finds nothing left to run.
        AssertSeen("");
        Stage.Shown();
        Stage.Shown();
        AssertSeen("shown");
    }

    [Fact]
    public void The_time_scale_stops_game_seconds_but_not_real_ones()
    {
        var owner = Show(new Actor());
        Clock.TimeScale = 0;
        owner.After(0.1f, () => Seen.Add("game"));
        owner.Run(Real());
        Play(1);
        AssertSeen("real");

        IEnumerator Real()
        {
            yield return Wait.RealSeconds(0.5f);
            Seen.Add("real");
        }
    }

    [Fact]
    public void Background_work_comes_back_to_the_main_thread_in_a_frame()
    {
        // This has to come before the await, which captures the current context and posts its
        // continuation there.
        SynchronizationContext.SetSynchronizationContext(Stage.Context);
        var resumedOn = ThreadAfterWork();
        // The work is over once the stage is not busy, but the continuation stays queued until a
        // frame runs it.
        SpinWait.SpinUntil(() => !Stage.IsBusy);
        Assert.False(resumedOn.IsCompleted);

        Play();
        Assert.True(resumedOn.IsCompletedSuccessfully);

        async Task ThreadAfterWork()
        {
            var main = Environment.CurrentManagedThreadId;
            await Background.Run(() => { });
            // A wrong thread throws inside the task, so it shows up as IsCompletedSuccessfully
            // being false.
            Assert.Equal(main, Environment.CurrentManagedThreadId);
        }
    }
}
