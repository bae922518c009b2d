/*
 * Plays tweens and sequences for set times and checks the node's values and the callbacks at those
 * moments. Most of them run linearly, so an expected value is simply the share of the time that
 * has passed. Play's frames of 1/64 s add up exactly, which lets many values be compared without a
 * tolerance.
 */
using System.Numerics;

namespace Glyphora.Engine.Tests;

public sealed class TweenTests : StageTest
{
    [Fact]
    public void A_tween_outlives_a_hidden_target_and_ends_quietly_with_a_destroyed_one()
    {
        var (hidden, destroyed) = (Show(new Node()), Show(new Node()));
        hidden.ScaleTo(2, 1).OnComplete(() => Seen.Add("hidden"));
        destroyed.ScaleTo(2, 1).OnComplete(() => Seen.Add("destroyed"));
        // With its target gone, this sequence has nothing left to move and would loop for ever, so
        // it must end by itself. The finite one below still runs through to its callback.
        var endless = Tween.Sequence().Append(destroyed.FadeTo(0, 1)).AppendInterval(1).SetLoops(Tween.Forever);
        Tween.Sequence().Append(destroyed.FadeTo(0, 1)).AppendCallback(() => Seen.Add("sequence"));
        Play(0.5f);
        hidden.Active = false;
        destroyed.Destroy();
        Play(0.5f);

        AssertSeen("hidden, sequence");
        Assert.Equal(new Vector2(2), hidden.Scale);
        Assert.False(endless.IsActive);
    }

    /// <summary>
    /// Stopped after 0.25 s of a linear second, x stays at 25. Completing instead jumps to the end
    /// of the last step, 200, and runs the callbacks passed on the way.
    /// </summary>
    [Theory]
    [InlineData(false, 25, "")]
    [InlineData(true, 200, "between, done")]
    public void Killing_stops_short_or_completes_everything_owed(bool complete, float x, string callbacks)
    {
        var node = Show(new Node());
        var sequence = Tween
            .Sequence()
            .Append(node.SlideTo(new Vector2(100, 0), 1).SetEase(Ease.Linear))
            .AppendCallback(() => Seen.Add("between"))
            .Append(node.SlideTo(new Vector2(200, 0), 1))
            .OnComplete(() => Seen.Add("done"));
        Play(0.25f);
        sequence.Kill(complete);
        // A sequence already killed ignores this, so the first case stays at 25 and the second
        // does not repeat its callbacks.
        sequence.Kill(complete: true);
        Play(3);

        Assert.Equal(x, node.Position.X);
        AssertSeen(callbacks);
    }

    [Fact]
    public void A_step_of_a_sequence_starts_from_where_the_last_one_ended_in_every_round()
    {
        var node = Show(new Node());
        Tween
            .Sequence()
            .Append(node.RotateTo(100, 1).SetEase(Ease.Linear))
            .Join(node.FadeTo(0, 0.5f))
            .AppendInterval(1)
            .Append(node.RotateTo(300, 1).SetEase(Ease.Linear))
            .AppendCallback(() => Seen.Add("round"))
            .SetLoops(2);
        // A round lasts 3 s: a turn to 100, a pause, a turn to 300. Sampling at 0.5, 1.5 and 2.5 s
        // gives 50, 100 and 100 + 200 / 2 = 200. The second round gives the same because it sets
        // out from 0 again, not from 300.
        foreach (var expected in new[] { 50, 100, 200, 50, 100, 200 })
        {
            Play(0.5f);
            Assert.Equal((expected, 0), (node.Rotation, node.Alpha));
            Play(0.5f);
        }
        AssertSeen("round, round");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_yoyo_comes_back_and_sets_out_again(bool inSequence)
    {
        var node = Show(new Node());
        var turn = node.RotateTo(100, 1).SetEase(Ease.Linear);
        (inSequence ? Tween.Sequence().Append(turn) : turn).SetLoops(Tween.Forever, LoopType.Yoyo);
        // Samples fall at 0.75, 1.5, 2.25, 3 and 3.75 s. Odd seconds climb and even ones fall, so
        // 1.5 s is halfway back at 50 and 2.25 s is a quarter into the third leg at 25.
        foreach (var expected in new[] { 75, 50, 25, 100, 25 })
        {
            Play(0.75f);
            Assert.Equal(expected, node.Rotation);
        }
    }

    [Fact]
    public void Overlapping_and_killed_shakes_leave_the_node_where_it_was()
    {
        var node = Show(new Node().Sized(10));
        var rest = node.WorldRect;
        node.Shake(0.6f, 20);
        Play(0.1f);
        Assert.NotEqual(rest, node.WorldRect);
        // The second shake begins while the first still holds the node off its place. It must not
        // take that displaced spot for the place to return to when it is killed.
        var second = node.Shake(5, 20);
        Play(1);
        second.Kill();
        Assert.Equal(rest, node.WorldRect);
    }

    [Fact]
    public void A_path_passes_through_its_points()
    {
        var node = Show(new Node());
        node.WorldPosition = Vector2.Zero;
        // The two legs are equally long, so half the time ends at the first point.
        node.MoveAlong([new(100, 100), new(200, 0)], 1).SetEase(Ease.Linear);
        Play(0.5f);
        Assert.Equal(new Vector2(100, 100), Vector2.Round(node.WorldPosition));
        Play(0.5f);
        Assert.Equal(new Vector2(200, 0), node.WorldPosition);
    }
}
