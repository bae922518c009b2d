namespace Vantrel.Economy;

// PENDING(wheel)
public sealed class AdminView : PopupView;
