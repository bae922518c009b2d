namespace Glyphora.Engine;

/// <summary>Adds up overlapping one-shot sounds. The game plays on its thread; the sound card reads on its own.</summary>
public sealed class Mixer
{
    // Also bounds the list when there is no sound card and nobody reads.
    private const int MaxVoices = 24;

    private readonly List<Voice> voices = [];
    private readonly Lock gate = new();

    /// <summary>Raised on the playing thread for each sound that starts.</summary>
    public event Action<SoundClip>? Played;

    /// <summary>Starts a sound over those already playing; when there are too many, the oldest gives way.</summary>
    public void Play(SoundClip clip, float volume = 1)
    {
        lock (gate)
        {
            if (voices.Count == MaxVoices)
                voices.RemoveAt(0);
            voices.Add(new(clip, volume / short.MaxValue));
        }
        Played?.Invoke(clip);
    }

    /// <summary>Fills the buffer with the next samples, between -1 and 1.</summary>
    public void Read(Span<float> buffer)
    {
        buffer.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
                voice.AddTo(buffer);
            voices.RemoveAll(static voice => voice.HasEnded);
        }
        foreach (ref var sample in buffer)
            sample = Limit(sample);
    }

    // Rounds off the peaks of a pile of sounds, which cutting them flat would turn into crackle.
    private static float Limit(float sample)
    {
        const float knee = 0.8f;
        var excess = MathF.Abs(sample) - knee;
        return excess <= 0 ? sample : MathF.CopySign(knee + (1 - knee) * MathF.Tanh(excess / (1 - knee)), sample);
    }

    private sealed class Voice(SoundClip clip, float gain)
    {
        private int position;

        public bool HasEnded => position == clip.Samples.Length;

        public void AddTo(Span<float> buffer)
        {
            var rest = clip.Samples[position..];
            var count = Math.Min(rest.Length, buffer.Length);
            for (var i = 0; i < count; i++)
                buffer[i] += rest[i] * gain;
            position += count;
        }
    }
}
