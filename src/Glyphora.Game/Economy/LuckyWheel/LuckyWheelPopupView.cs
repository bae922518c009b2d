namespace Vantrel.Economy;

// PENDING(wheel)
public sealed class LuckyWheelPopupView : PopupView;
