namespace Vantrel.Challenges;

// PENDING(challenges)
public sealed class ChallengeBroker : GameBroker;
