namespace Vantrel;

/// <summary>One sound: its clip, if it has one, and how loud to play it.</summary>
public readonly record struct AudioItem(AudioId Id, SoundClip? Clip, float Volume = 0)
{
    /// <summary>Without a volume of its own, a clip plays as it was recorded.</summary>
    public float VolumeScale => Volume > 0 ? Volume : 1;
}
