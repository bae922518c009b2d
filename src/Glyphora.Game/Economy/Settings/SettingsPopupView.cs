namespace Vantrel.Economy;

// PENDING(wheel)
public sealed class SettingsPopupView : PopupView;
