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
        IsMusicEnabled = App.Preferences.GetInt(MusicKey, 1) == 1;
        IsSoundEnabled = App.Preferences.GetInt(SoundKey, 1) == 1;
    }

    /// <summary>An id without a clip is silent.</summary>
    public void PlaySound(AudioId id)
    {
        if (IsSoundEnabled && Assets.Sound($"Audio/{id}") is { } clip)
            App.Mixer.Play(clip);
    }
}
