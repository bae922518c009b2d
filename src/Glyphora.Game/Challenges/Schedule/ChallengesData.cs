namespace Vantrel.Challenges;

// PENDING(challenges)
public static class ChallengesData
{
    public static Challenge? CurrentChallenge { get; set; }

    public static void UnusedPowerup(PowerUpType powerUpType) { }
}
