namespace Vantrel.Challenges;

// PENDING(challenges)
public sealed class ChallengePopupView : PopupView;
