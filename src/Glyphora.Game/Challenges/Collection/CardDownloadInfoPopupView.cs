namespace Vantrel.Cards;

// PENDING(collection)
public sealed class CardDownloadInfoPopupView : PopupView;
