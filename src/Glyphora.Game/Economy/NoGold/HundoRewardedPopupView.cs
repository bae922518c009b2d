namespace Vantrel.Economy;

// PENDING(wheel)
public sealed class HundoRewardedPopupView : PopupView;
