namespace Vantrel.Gameplay;

// PENDING(downloads)
public sealed class LevelServer : VantrelSingleton<LevelServer>
{
    public IEnumerator CheckAndDownloadLevels(Language language)
    {
        yield return WaitForFirebase();
        ABTest.ToHundoOrNotToHundoABTest.Initialize(language, -1);
    }
}
