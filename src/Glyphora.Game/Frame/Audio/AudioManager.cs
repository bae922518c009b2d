namespace Vantrel;

/// <summary>Plays the game's short sounds, which may overlap. The clips come at their final loudness.</summary>
public sealed class AudioManager : VantrelSingleton<AudioManager>
{
    public const string SoundKey = "SoundKey";
    public const string MusicKey = "MusicKey";

    public bool IsSoundEnabled { get; set; } = true;

    /// <summary>Kept for the player's setting; the game has no music.</summary>
    public bool IsMusicEnabled { get; set; } = true;

    public void Initialize()
    {
        IsMusicEnabled = PlayerProgress.HasEnabledMusic();
        IsSoundEnabled = PlayerProgress.HasEnabledSounds();
    }

    public AudioItem GetAudioItem(AudioId id) => new(id, Assets.Sound($"Audio/{id}"));

    /// <summary>An id without a clip is silent.</summary>
    public void PlaySound(AudioId id)
    {
        if (id != AudioId.None && IsSoundEnabled && GetAudioItem(id) is { Clip: { } clip } item)
            App.Mixer.Play(clip, item.VolumeScale);
    }
}
