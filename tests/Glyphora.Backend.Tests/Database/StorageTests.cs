/*
 * Checks what a CloudBackend answers after writes, after a restart, and for paths whose content
 * comes from the resources folder. A restart is played by disposing one backend and opening
 * another with the same options, so the second sees what the first left in the data folder. Writes
 * go through the Operator, except where a value needs an owner and is committed to the tree
 * itself. The constructor fills a temporary folder with test resources, and Dispose clears it
 * away; xUnit builds a new instance for each test case, so cases do not see each other's data.
 */
using System.Text.Json.Nodes;
using CsCheck;

namespace Glyphora.Backend.Tests;

/// <summary>What is stored, and what is served from the resources.</summary>
public sealed class StorageTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly BackendOptions options;

    public StorageTests() => options = new(folder["data"], Resources.WriteTo(folder["resources"]));

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Any_series_of_writes_reads_the_same_after_a_restart()
    {
        // So few keys make paths collide often, with one write landing on, above or below another.
        // The digits also serve as indexes into the arrays among the values.
        var key = Gen.OneOf("a", "a-b", "0", "1", "2");
        var path = key.Array[0, 3].Select(keys => string.Join('/', ["top", .. keys]));
        // Null is two of the six choices, so about a third of the writes carry no value.
        var json = Gen.OneOf<string?>(null, null, "1", "[1,[2,3]]", """{"a":{"0":4,"a":5}}""", """{"a-b":"x"}""");
        // One thread, because the samples share one data folder and each opens a backend on it.
        Gen.Select(path, json)
            .Array[1, 25]
            .Sample(
                writes =>
                {
                    string? before;
                    using (var backend = CloudBackend.OpenStopped(options))
                    {
                        // The folder outlives a sample, so what the previous one stored under top
                        // must go first.
                        backend.Operator.Remove("top");
                        foreach (var (where, value) in writes)
                            backend.Operator.Set(where, value);
                        before = backend.Operator.Get("top");
                    }
                    using var reopened = CloudBackend.OpenStopped(options);
                    // DeepEquals ignores the order of an object's members. A missing top is parsed
                    // as "null" on both sides, so a series that ends with nothing stored compares
                    // equal too.
                    return JsonNode.DeepEquals(
                        JsonNode.Parse(before ?? "null"),
                        JsonNode.Parse(reopened.Operator.Get("top") ?? "null")
                    );
                },
                iter: 300,
                threads: 1
            );
    }

    /// <summary>
    /// A write that goes through a plain value, or below one, replaces it: what the player stored counts what is there,
    /// before and after a restart. Each argument is one write of the player's, a path and its JSON.
    /// </summary>
    [Theory]
    [InlineData("top/a=5", "top/a/b=1")]
    [InlineData("top=5", "top/a/b/c=[1]")]
    [InlineData("top/a=[1,2]", "top/a/0/x=3", "top/a/1/y/z=4")]
    [InlineData("""top/a={"b":"x"}""", "top/a/b/c=2", "top/a/d=3")]
    public void A_players_usage_counts_what_stands_after_writes_through_plain_values(params string[] writes)
    {
        using (var backend = CloudBackend.OpenStopped(options))
        {
            // Committed below the Operator so that the values can be marked as ann's, which is why
            // the gate is taken here.
            lock (backend.Gate)
                foreach (var write in writes.Select(write => write.Split('=', 2)))
                    backend.Tree.Commit(new Change(write[0], NodeJson.Parse(write[1], 0).OwnedBy("ann")));
            // After top/a=5 and then top/a/b=1, for instance, the 5 is gone and must no longer
            // count.
            Assert.Equal(Tree.Measure("top", backend.Tree.Root["top"], "ann"), backend.Tree.UsageOf("ann"));
        }
        using var reopened = CloudBackend.OpenStopped(options);
        // Both figures come from the reopened tree; they are compared with each other, not with
        // those from before the restart.
        Assert.Equal(Tree.Measure("top", reopened.Tree.Root["top"], "ann"), reopened.Tree.UsageOf("ann"));
    }

    /// <summary>
    /// Levels are keyed from 1 in levelSet, nextLevels and challengeLevels2 but from 0 in
    /// levelRepository, where a count of 3 goes with a last key of 2. A language without content
    /// reads as null, not as an empty object.
    /// </summary>
    [Theory]
    [InlineData("levelSet/EN/meta", """[{"LevelsetName":"standard","Weight":1,"LevelCount":2}]""")]
    [InlineData("levelSet/EN/standard", """{"1":"LEVEL","2":"LEVEL"}""")]
    [InlineData("nextLevels/EN", """{"1":"LEVEL","count":1}""")]
    [InlineData("challengeLevels2/EN/Easy", """{"1":{"LevelData":"LEVEL","ActionInterval":7.5},"count":1}""")]
    [InlineData("levelRepository/EN", """{"0":"LEVEL","1":"LEVEL","2":"LEVEL","count":3}""")]
    [InlineData("multiplayerAvailability", """{"EN":true}""")]
    [InlineData("questions/EN", """{"1":{"Question":"Why?"}}""")]
    [InlineData("levelSet/DE/meta", null)]
    public void Content_is_served_from_the_resources(string path, string? json)
    {
        using var backend = CloudBackend.OpenStopped(options);
        Assert.Equal(json?.Replace("LEVEL", Resources.LevelText), backend.Operator.Get(path));
    }

    [Fact]
    public void The_games_own_resources_are_served_for_every_language_with_multiplayer()
    {
        using var backend = CloudBackend.OpenStopped(options with { ResourcesFolder = Repository.Resources });
        var available = At("multiplayerAvailability").Children.Select(flag => Enum.Parse<Language>(flag.Key)).ToList();
        // Without this, an empty list of languages would pass, as the loop below would check
        // nothing.
        Assert.Contains(Language.EN, available);
        foreach (var language in available)
        {
            var last = At($"levelRepository/{language}/count").As<int>() - 1;
            Assert.NotEmpty(Level.FromBase64(language, At($"levelRepository/{language}/{last}").Json!).GridWords);
            // The same number must name the same level in the pack and in the served path, so
            // numbering that slips by one on either side shows up here.
            Assert.Equal(
                LevelPack.Load(Repository.Resources, language).GetRecord(LevelPack.BuiltInLevels),
                Level
                    .FromBase64(language, At($"levelSet/{language}/standard/{LevelPack.BuiltInLevels}").Json!)
                    .ByteArray
            );
            Assert.True(At($"questions/{language}/1").HasChild("CorrectAnswer"));
        }

        DatabaseSnapshot At(string path) => new("", backend.Operator.Get(path));
    }

    [Fact]
    public void What_an_operator_writes_wins_over_the_content_while_the_rest_follows_the_resources()
    {
        using (var backend = CloudBackend.OpenStopped(options))
        {
            backend.Operator.Set("questions/EN/1/Question", "\"How?\"");
            // The resources still list EN, so the removal itself has to be stored to outlast the
            // restart.
            backend.Operator.Remove("multiplayerAvailability/EN");
        }
        // Changed between the two backends: question 2 must come from the new text, while question
        // 1 keeps the operator's.
        File.WriteAllText(
            folder["resources/LanguageData/EN/questions.json"],
            """[{"Question":"Why?"},{"Question":"New?"}]"""
        );

        using var reopened = CloudBackend.OpenStopped(options);
        Assert.Equal("""{"1":{"Question":"How?"},"2":{"Question":"New?"}}""", reopened.Operator.Get("questions/EN"));
        Assert.Null(reopened.Operator.Get("multiplayerAvailability/EN"));
    }
}
