namespace Vantrel.Challenges;

// PENDING(challenges)
public sealed class ChallengeLevelManager : GameplayObject<ChallengeLevelManager>;
