using Glyphora.Engine;
using Vantrel;

namespace Glyphora.Game.Tests;

public sealed class SoundDataTests
{
    [Fact]
    public void Every_sound_has_an_audible_clip_with_headroom_and_silent_ends()
    {
        var files = Enum.GetValues<AudioId>()
            .Where(id => id is not (AudioId.None or >= AudioId.GlyphoraMusic_One and <= AudioId.GlyphoraMusic_Four))
            .Select(id => Path.Combine(Repository.Resources, "Audio", $"{id}.wav"));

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
