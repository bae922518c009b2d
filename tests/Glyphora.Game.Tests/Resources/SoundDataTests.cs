/*
 * Loads the clip of each sound id but None and the music, and checks the samples for duplicates,
 * loudness and clicks at the ends.
 */
using System.Runtime.InteropServices;
using Glyphora.Engine;
using Vantrel;

namespace Glyphora.Game.Tests;

public sealed class SoundDataTests
{
    [Fact]
    public void Every_sound_has_an_audible_clip_of_its_own_with_headroom_and_silent_ends() =>
        Installation.Run(_ =>
        {
            // Only the music is never played.
            var clips = Enum.GetValues<AudioId>()
                .Where(id => id is not (AudioId.None or >= AudioId.GlyphoraMusic_One and <= AudioId.GlyphoraMusic_Four))
                .Select(id => new AudioManager().GetAudioItem(id).Clip)
                .ToList();

            Assert.DoesNotContain(null, clips);
            // Base64 turns the samples into strings, so that clips are compared by content.
            Assert.Distinct(clips.Select(clip => Convert.ToBase64String(MemoryMarshal.AsBytes(clip!.Samples))));
            Assert.All(
                clips,
                clip =>
                {
                    var levels = clip!.Samples.ToArray().Select(sample => Math.Abs(sample / 32768.0)).ToList();
                    Assert.InRange(levels.Max(), 0.05, 0.51);
                    // At most 0.003 of full scale is a sample of 98 in the first 4 and last 20.
                    Assert.InRange(levels.Take(4).Concat(levels.TakeLast(20)).Max(), 0, 0.003);
                }
            );
        });
}
