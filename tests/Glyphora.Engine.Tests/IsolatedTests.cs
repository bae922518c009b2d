/*
 * Checks `Isolated`, which runs a delegate against statics of its own: a fresh start for each run,
 * values passed in and out, and exceptions handed back to the caller.
 */
namespace Glyphora.Engine.Tests;

/// <summary>Every game test leans on <see cref="Isolated"/>: if it shared statics or swallowed failures, all would lie.</summary>
public sealed class IsolatedTests
{
    private static int runs;

    [Fact]
    public void Each_run_has_statics_of_its_own()
    {
        // Shared statics would give 1, 2, 2. Here both runs count from zero, and this test's own
        // field stays untouched.
        Assert.Equal((1, 1, 0), (Isolated.Run(static () => ++runs), Isolated.Run(static () => ++runs), runs));
        Assert.NotEqual(
            typeof(Preferences).TypeHandle.Value,
            Isolated.Run(static () => typeof(Preferences).TypeHandle.Value)
        );
    }

    [Fact]
    public void Captured_values_go_in_and_the_result_comes_out()
    {
        using var folder = new TempFolder();
        List<Sample> samples = [new(Kind.Second, "a")];

        // `Kind.Second` is not the enum's default, so a value lost on the way in or out would
        // show.
        var result = Isolated.Run(() => samples[0] with { Name = folder[samples[0].Name] });

        Assert.Equal(new Sample(Kind.Second, folder["a"]), result);
    }

    [Fact]
    public async Task Failures_reach_the_test()
    {
        Assert.Throws<FormatException>(() => Isolated.Run("x", static text => int.Parse(text)));
        await Assert.ThrowsAsync<FormatException>(() =>
            Isolated.Start(static async () =>
            {
                // The yield makes the failure come after the first await, so it has to travel
                // through the returned task.
                await Task.Yield();
                throw new FormatException();
            })
        );
    }

    private enum Kind
    {
        First,
        Second,
    }

    private sealed record Sample(Kind Kind, string Name);
}
