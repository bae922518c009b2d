/*
 * Checks the analytics, crash, attribution and social logs: when a line may be written, how large
 * a log grows, and how it gets past failures. Events are logged through the desk's services and
 * written outside the call, so the tests read them back through Lines, which flushes first and
 * parses one JSON object per line.
 */
using System.Text.Json.Nodes;

namespace Glyphora.Services.Tests;

public sealed class TelemetryTests : IDisposable
{
    private readonly Desk desk = new();

    [Fact]
    public void Nothing_is_written_while_collection_is_off()
    {
        var (analytics, crashes) = (desk.Services.Analytics, desk.Services.Crashes);
        // Set while collection is still off, yet the key must appear in the crash logged once it
        // is on.
        crashes.SetCustomKey("device_model", "desk");
        foreach (var on in new[] { false, true })
        {
            analytics.CollectionEnabled = crashes.CollectionEnabled = on;
            analytics.LogEvent($"on is {on}");
            crashes.LogException(new IOException("two\nlines"));
        }

        Assert.Equal("on is True", (string?)Assert.Single(Lines("analytics"))["event"]);
        Assert.Equal("desk", (string?)Assert.Single(Lines("crashes"))["data"]!["keys"]!["device_model"]);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    public void Early_attribution_events_wait_for_the_players_consent(bool refused, int expected)
    {
        var attribution = desk.Services.Attribution;
        // NaN has no JSON number form, but the event must still be counted once tracking starts.
        attribution.LogEvent("early", new Dictionary<string, object?> { ["amount"] = float.NaN });
        Assert.Empty(Lines("attribution"));

        if (refused)
            attribution.StopAllTracking();
        // After a refusal, starting releases neither the early event nor the late one.
        attribution.Start();
        attribution.LogEvent("late", new Dictionary<string, object?> { ["price"] = 0.99m, ["none"] = null });

        Assert.Equal(expected, Lines("attribution").Count);
    }

    [Fact]
    public void A_log_stays_under_a_megabyte_and_keeps_its_newest_lines()
    {
        // This makes about 3,000,000 characters, well past the limit of 1,048,576 bytes, so old
        // lines must go.
        for (var i = 0; i < 300; i++)
            desk.Services.Analytics.LogEvent(new string('x', 10_000) + i);

        desk.Services.FlushLogs();
        Assert.InRange(new DirectoryInfo(desk.Data["logs"]).GetFiles().Sum(file => file.Length), 500_000, 1 << 20);
        Assert.EndsWith("x299", (string?)Lines("analytics")[^1]["event"]);
    }

    [Fact]
    public void A_log_that_cannot_be_written_resumes_when_it_can()
    {
        File.WriteAllText(desk.Data["logs"], "a file in the folder's place");
        desk.Services.Analytics.LogEvent("lost");
        // Flushing while the file blocks the folder forces the failed write now; otherwise the
        // line might still be written after the delete.
        desk.Services.FlushLogs();
        File.Delete(desk.Data["logs"]);
        desk.Services.Analytics.LogEvent("kept");

        Assert.Single(Lines("analytics"));
    }

    [Fact]
    public void Lines_are_written_after_the_call_in_order_and_a_bad_value_loses_only_its_own()
    {
        // Nothing is serialised until the calls are over: a line made during its call would wait in vain.
        using var callsOver = new ManualResetEventSlim();
        var social = desk.Services.Social;
        for (var i = 0; i < 200; i++)
            social.LogEvent(
                $"{i}",
                new Dictionary<string, object?> { ["probe"] = i == 100 ? new Faulty() : new Probe(callsOver) }
            );
        // Releases the probes, which have held up serialisation since the first event.
        callsOver.Set();

        var lines = Lines("social");
        // Event 100 holds the faulty value, so 199 lines remain, in the order of the calls.
        Assert.Equal(
            [.. Enumerable.Range(0, 200).Where(i => i != 100).Select(i => $"{i}")],
            lines.Select(line => (string?)line["event"])
        );
        Assert.All(lines, line => Assert.True((bool)line["data"]!["probe"]!["afterTheCalls"]!));
    }

    public void Dispose() => desk.Dispose();

    /// <summary>
    /// A log with no file yet gives an empty list, so tests can assert that nothing was written.
    /// </summary>
    private List<JsonNode> Lines(string log)
    {
        desk.Services.FlushLogs();
        return desk.Data[$"logs/{log}.jsonl"] is var path && File.Exists(path)
            ? [.. File.ReadLines(path).Select(line => JsonNode.Parse(line)!)]
            : [];
    }

    /// <summary>
    /// Its getter runs during serialisation and gives false after five seconds, so a line
    /// serialised inside its own call would fail the test instead of hanging it.
    /// </summary>
    private sealed class Probe(ManualResetEventSlim callsOver)
    {
        public bool AfterTheCalls => callsOver.Wait(TimeSpan.FromSeconds(5));
    }

    private sealed class Faulty
    {
        public bool AfterTheCalls => throw new InvalidOperationException("not now");
    }
}
