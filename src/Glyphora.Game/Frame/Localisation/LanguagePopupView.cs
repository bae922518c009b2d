namespace Vantrel;

// PENDING(frame)
public sealed class LanguagePopupView : PopupView;
