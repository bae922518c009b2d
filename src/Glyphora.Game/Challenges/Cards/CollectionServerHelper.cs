namespace Vantrel.Cards;

// PENDING(collection)
public static class CollectionServerHelper
{
    public static Task DownloadForce(int cardId) => Task.CompletedTask;
}
