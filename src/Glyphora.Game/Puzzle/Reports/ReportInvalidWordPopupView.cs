namespace Vantrel.Gameplay;

// PENDING(actions)
public sealed class ReportInvalidWordPopupView : PopupView;
