namespace Vantrel.Gameplay;

// PENDING(challenges)
public sealed partial class LevelServer
{
    public void DownloadChallengeLevels() { }

    private void RestartChallengeDownloads(Language language) { }
}
