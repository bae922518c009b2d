using System.Text.Json.Nodes;

namespace Glyphora.Services.Tests;

public sealed class TelemetryTests : IDisposable
{
    private readonly Desk desk = new();

    [Fact]
    public void Nothing_is_written_while_collection_is_off()
    {
        var (analytics, crashes) = (desk.Services.Analytics, desk.Services.Crashes);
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
        attribution.LogEvent("early", new Dictionary<string, object?> { ["amount"] = float.NaN });
        Assert.Empty(Lines("attribution"));

        if (refused)
            attribution.StopAllTracking();
        attribution.Start();
        attribution.LogEvent("late", new Dictionary<string, object?> { ["price"] = 0.99m, ["none"] = null });

        Assert.Equal(expected, Lines("attribution").Count);
    }

    [Fact]
    public void A_log_stays_under_a_megabyte_and_keeps_its_newest_lines()
    {
        for (var i = 0; i < 300; i++)
            desk.Services.Analytics.LogEvent(new string('x', 10_000) + i);

        Assert.InRange(new DirectoryInfo(desk.Data["logs"]).GetFiles().Sum(file => file.Length), 500_000, 1 << 20);
        Assert.EndsWith("x299", (string?)Lines("analytics")[^1]["event"]);
    }

    [Fact]
    public void A_log_that_cannot_be_written_resumes_when_it_can()
    {
        File.WriteAllText(desk.Data["logs"], "a file in the folder's place");
        desk.Services.Analytics.LogEvent("lost");
        File.Delete(desk.Data["logs"]);
        desk.Services.Analytics.LogEvent("kept");

        Assert.Single(Lines("analytics"));
    }

    public void Dispose() => desk.Dispose();

    private List<JsonNode> Lines(string log) =>
        desk.Data[$"logs/{log}.jsonl"] is var path && File.Exists(path)
            ? [.. File.ReadLines(path).Select(line => JsonNode.Parse(line)!)]
            : [];
}
