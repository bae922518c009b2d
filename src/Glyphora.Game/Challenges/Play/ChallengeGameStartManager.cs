namespace Vantrel.Challenges;

// PENDING(challenges)
public sealed class ChallengeGameStartManager : GameplayObject<ChallengeGameStartManager>
{
    public void StartTheGame() { }
}
