namespace Vantrel.Cards;

/// <summary>The card's picture behind the board, a little dimmed so that the grid stands out on a pale sky.</summary>
public sealed class CardTexture : VantrelGameObject
{
    private const float DownloadPatience = 4;
    private const float FirstLevelPause = 0.4f;
    private const float FirstRetrySeconds = 5;
    private const float LastRetrySeconds = 60;

    private readonly Image rawImage = new() { Fit = ImageFit.Cover };
    private bool isFullRes;

    public CardTexture() => Node.With(rawImage, new Box(Palette.Night.WithAlpha(0.24f)));

    /// <summary>The card that is shown; 0 when there is none.</summary>
    public int LoadedCardId { get; private set; }

    /// <summary>
    /// Shows the card's picture, as a step of the caller's routine. A missing one is waited for a short while; after
    /// that the level starts on the best there is.
    /// </summary>
    public IEnumerator Init(int cardId)
    {
        if (LoadedCardId == cardId && isFullRes)
            yield break;
        DestroyOld();

        var image = CardImages.LoadImage(cardId);
        yield return image;
        if (!Loaded(image).IsFullRes)
        {
            yield return WaitForTask(CollectionServerHelper.DownloadCard(cardId, thumb: true), DownloadPatience);
            yield return image = CardImages.LoadImage(cardId);
        }
        if (LSh.CurrentLevel == 1)
            yield return Wait.Seconds(FirstLevelPause);
        Set(Loaded(image));

        // Only now, or a quick download would be covered again by the stand-in.
        if (!isFullRes)
            Run(TryDownload(cardId));
    }

    public void Set(CardImage image) =>
        (rawImage.Picture, LoadedCardId, isFullRes) = (image.Texture2D, image.CardId, image.IsFullRes);

    public void DestroyOld()
    {
        StopAllRoutines();
        rawImage.Unload();
        (LoadedCardId, isFullRes) = (0, false);
    }

    // A download fails on a connection that comes and goes, and then the thumbnail would stand in, blown up to the
    // whole window, for as long as the board is up: a duel and its result included. So it asks again, ever less often.
    private IEnumerator TryDownload(int cardId)
    {
        for (var pause = FirstRetrySeconds; ; pause = Math.Min(pause * 2, LastRetrySeconds))
        {
            yield return CollectionServerHelper.DownloadCard(cardId, thumb: true);
            var image = CardImages.LoadImage(cardId);
            yield return image;
            if (Loaded(image).IsFullRes || pause == FirstRetrySeconds)
                Set(Loaded(image));
            if (isFullRes)
                yield break;
            yield return Wait.Seconds(pause);
        }
    }

    private static CardImage Loaded(Task<CardImage> image) => image.GetAwaiter().GetResult();
}
