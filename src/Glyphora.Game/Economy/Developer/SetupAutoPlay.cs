namespace Vantrel.Economy;

/// <summary>
/// The settings of an automatic play-through, in force once it has been shown. Showing it also sets the sound and the
/// music for this run, without storing them.
/// </summary>
public sealed class SetupAutoPlay(int level, Language language, bool music, bool sound) : Component
{
    private static (int Level, Language Language)? self;

    public static bool IsOn => self is not null;

    public static int Level => self?.Level ?? 0;

    public static Language Language => self?.Language ?? Language.EN;

    public static IEnumerator Execute(TutorialBoxView view)
    {
        yield return Wait.Seconds(1);
    }

    protected override void OnShown()
    {
        self = (level, language);
        (AudioManager.Instance.IsMusicEnabled, AudioManager.Instance.IsSoundEnabled) = (music, sound);
    }
}
