namespace Vantrel.Cards;

// PENDING(collection)
public sealed class CardCollectionView : PopupView
{
    public bool IsGame { get; set; }

    public void Open() => Tracking.TrackViewCollection();
}
