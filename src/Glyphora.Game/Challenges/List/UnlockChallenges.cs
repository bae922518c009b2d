namespace Vantrel.Challenges;

// PENDING(challenges)
public sealed class UnlockChallenges : PopupView;
