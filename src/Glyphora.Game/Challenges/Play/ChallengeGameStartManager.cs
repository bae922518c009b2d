namespace Vantrel.Challenges;

/// <summary>Takes the life that a challenge game is played for, and counts down to its start.</summary>
public sealed class ChallengeGameStartManager : GameplayObject<ChallengeGameStartManager>
{
    private const float CountdownSeconds = 5;

    // The shade lifts first; the digits begin when this much is left.
    private const float FirstDigitAt = 3.8f;

    private double? targetStartTime;

    private GameLockView GameLock => field ??= Scene.Find<GameLockView>(includeHidden: true)!;

    public void StartTheGame()
    {
        GameLock.Reveal();
        targetStartTime = Clock.Time + CountdownSeconds;
        ChallengesData.Playing.Lives--;
        ChallengesData.SaveChallenge(ChallengesData.Playing);
    }

    protected override void OnFrame()
    {
        var remaining = targetStartTime - Clock.Time;
        if (remaining < 0)
            EndCountdown();
        else if (remaining < 1)
            GameLock.Go();
        else if (remaining < FirstDigitAt)
            GameLock.Count((int)remaining.Value);
    }

    // A game left during its countdown must not leave a digit standing behind the result.
    protected override void OnHidden() => EndCountdown();

    private void EndCountdown()
    {
        if (targetStartTime is not null)
            GameLock.Unlock();
        targetStartTime = null;
    }
}
