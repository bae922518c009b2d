namespace Vantrel.Challenges;

// PENDING(challenges)
public sealed class ChallengeSolutionManager : GameplayObject<ChallengeSolutionManager>
{
    public static float Interval { get; set; }
    public static float Duration { get; set; }
    public static int PowerupCount { get; set; }
    public static int WordFormCount { get; set; }

    public void Solve(Cell position, bool playerSolved) { }
}
