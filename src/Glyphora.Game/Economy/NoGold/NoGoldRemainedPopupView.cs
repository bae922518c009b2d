namespace Vantrel.Economy;

// PENDING(wheel)
public sealed class NoGoldRemainedPopupView : PopupView;
