using System.Collections.Concurrent;

namespace Vantrel.Cards;

/// <summary>Fetches card pictures in the background, one at a time. What fails is left for the next pass.</summary>
public static class CollectionServerHelper
{
    /// <summary>Ids above this are splash pictures, which have no thumbnail.</summary>
    private const int LastCardId = 10000;
    private const int DownloadsPerCategory = 3;

    private static readonly int[] SplashIds = [10002, 10003, 20002, 20003];

    /// <summary>The cards fetched in this run.</summary>
    private static readonly ConcurrentDictionary<int, int> SecureCards = [];

    /// <summary>Queues a pass. It gets a copy of the list, which the main thread may go on to extend.</summary>
    public static void CheckAndDownloadDownload(
        Language language,
        List<int> claimedCards,
        int targetSinglePlayerCard,
        int targetChallengeCard
    )
    {
        List<int> claimed = [.. claimedCards];
        Worker.AddJob(() => Download(language, claimed, targetSinglePlayerCard, targetChallengeCard));
    }

    /// <summary>Fetches what is missing of the owned cards and of those whose unlock order is below their target.</summary>
    public static Task Download(
        Language language,
        List<int> claimedCards,
        int targetSinglePlayerCard,
        int targetChallengeCard
    )
    {
        var wanted = CardsConfig.AllCards.Where(card =>
            card.CardUnlockOrder
                < (card.Category == CardCategory.Wonders ? targetChallengeCard : targetSinglePlayerCard)
            || claimedCards.Contains(card.CardId)
        );
        return DownloadMissing(wanted.Select(card => card.CardId));
    }

    /// <summary>Never fails.</summary>
    public static async Task DownloadCard(int cardId, bool thumb)
    {
        try
        {
            await CardImages.DownloadCardImage(cardId, thumb && cardId < LastCardId);
            SecureCards[cardId] = cardId;
        }
        catch (Exception)
        {
            // Being offline is ordinary, and the next pass tries again.
        }
    }

    /// <summary>Fetches a card now, without queueing behind other downloads.</summary>
    public static Task DownloadForce(int cardId) =>
        IsImageDownloaded(cardId) ? Task.CompletedTask : DownloadCard(cardId, thumb: true);

    public static bool IsImageDownloaded(int cardId) =>
        CardImages.IsBigImageDownloaded(cardId) && (cardId > LastCardId || CardImages.IsThumbDownloaded(cardId));

    public static void HandleCategory(CardCategory category, List<int> claimedCards)
    {
        List<int> claimed = [.. claimedCards];
        Worker.AddJob(() => HandleCategoryClaim(category, claimed));
    }

    /// <summary>Fetches the next few cards of a category that are still to be won.</summary>
    public static Task HandleCategoryClaim(CardCategory category, List<int> claimedCards)
    {
        var coming = CardsConfig
            .AllCards.Where(card => card.Category == category)
            .OrderBy(card => card.CardUnlockOrder);
        return DownloadMissing(coming.Select(card => card.CardId).Except(claimedCards), DownloadsPerCategory);
    }

    public static void DownloadSplashCards() => Worker.AddJob(DownloadSplash);

    public static Task DownloadSplash() => DownloadMissing(SplashIds);

    private static async Task DownloadMissing(IEnumerable<int> cardIds, int most = int.MaxValue)
    {
        foreach (var cardId in cardIds.Where(id => !SecureCards.ContainsKey(id) && !IsImageDownloaded(id)).Take(most))
            await DownloadCard(cardId, thumb: true);
    }
}
