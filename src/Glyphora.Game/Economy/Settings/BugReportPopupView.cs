namespace Vantrel.Economy;

// PENDING(wheel)
public sealed class BugReportPopupView : PopupView;
