namespace Vantrel.Cards;

// PENDING(collection)
public static class CardImages
{
    public static bool IsBigImageDownloaded(int cardId) => true;
}
