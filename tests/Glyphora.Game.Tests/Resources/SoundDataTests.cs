using Glyphora.Engine;

namespace Glyphora.Game.Tests;

public sealed class SoundDataTests
{
    [Fact]
    public void Every_clip_is_audible_leaves_headroom_and_starts_and_ends_in_silence()
    {
        var files = Directory.GetFiles(Path.Combine(Repository.Resources, "Audio"), "*.wav");

        Assert.NotEmpty(files);
        Assert.All(
            files,
            file =>
            {
                var levels = SoundClip
                    .FromWav(File.ReadAllBytes(file))
                    .Samples.ToArray()
                    .Select(sample => Math.Abs(sample / 32768.0))
                    .ToList();
                Assert.InRange(levels.Max(), 0.05, 0.51);
                Assert.InRange(levels.Take(4).Concat(levels.TakeLast(20)).Max(), 0, 0.003);
            }
        );
    }
}
