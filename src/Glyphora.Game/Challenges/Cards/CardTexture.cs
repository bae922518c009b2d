namespace Vantrel.Cards;

/// <summary>
/// The card's picture behind the board, a little dimmed so that the grid stands out on a pale sky. It covers the window,
/// but for a Famous card where the scores take a strip below the header: that picture is a framed card with its dates
/// on a ribbon at the top, which the header and the scores would hide, so it lies whole in the board's free room, on a
/// plain ground, as <see cref="Framed"/>.
/// </summary>
public sealed class CardTexture : VantrelGameObject
{
    private const float DownloadPatience = 4;
    private const float FirstLevelPause = 0.4f;
    private const float FirstRetrySeconds = 5;
    private const float LastRetrySeconds = 60;

    private readonly Image rawImage = new() { Fit = ImageFit.Cover };
    private readonly Box ground = new(Color.Clear);
    private bool isFullRes;

    public CardTexture() => Node.With(ground, rawImage, new Box(Palette.Night.WithAlpha(0.24f)));

    /// <summary>The framed picture, for the board to place below everything else in its own room.</summary>
    public Image Framed { get; } = new() { Fit = ImageFit.Contain };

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

    public void Set(CardImage image)
    {
        (LoadedCardId, isFullRes) = (image.CardId, image.IsFullRes);
        var isFramed =
            BoardLayout.HasScoreStrip
            && image.CardId is > 1000 and <= 6000
            && CardsData.GetCardCategory(image.CardId) == CardCategory.Famous;
        rawImage.Picture = isFramed ? null : image.Texture2D;
        Framed.Picture = isFramed ? image.Texture2D : null;
        ground.Color = isFramed ? Palette.Night : Color.Clear;
        Framed.Stretched(0, BoardLayout.FreeTop, 0, BoardLayout.BannerHeight);
    }

    public void DestroyOld()
    {
        StopAllRoutines();
        rawImage.Unload();
        Framed.Unload();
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
