namespace Vantrel.Cards;

/// <summary>
/// The scrolling grid of one category: the owned cards in the order they were won, then closed ones. Its first
/// screenful of thumbnails is kept; the rest are made, a few a frame, while it is open.
/// </summary>
public sealed partial class CardGridLayoutView : VantrelGameObject
{
    private const int KeptThumbnails = 15;
    private const int ThumbnailsPerFrame = 6;

    private readonly CardCollectionView cardCollectionView;
    private readonly List<CardThumbView> cardViews = [];
    private Routine? createRoutine;
    private Tween? slide;

    /// <summary>Makes the next grids write their names anew.</summary>
    public static bool LanguageChanged { get; set; }

    public CardCategory Category { get; }

    /// <summary>In the grid's order, also those that are switched off for being out of view.</summary>
    public IReadOnlyList<CardThumbView> Thumbnails => cardViews;

    public void OnChange(bool open)
    {
        if (open)
            Open();
        else
            Close();
    }

    public void Open()
    {
        // It is opened again, without having been closed, when the player comes back from the shop.
        Close();
        cardCollectionView.Current = this;
        MoveBackgroundImageScrollView();
        createRoutine = Run(CreateCards(createAll: true));
    }

    public void Close()
    {
        createRoutine?.Stop();
        slide?.Kill();
        scrollRect.ScrollTo(0);
        while (cardViews.Count > KeptThumbnails)
        {
            cardViews[^1].Node.Destroy();
            cardViews.RemoveAt(cardViews.Count - 1);
        }
    }

    public void MoveBackgroundImageScrollView() => slide = cardCollectionView.Strip.SlideToPage(Category);

    /// <param name="createAll">False stops after the thumbnails that are kept.</param>
    public IEnumerator CreateCards(bool createAll)
    {
        var owned = CardsManager.ClaimedCards;
        var cards = CardsConfig.AllCards.Where(card => card.Category == Category).Select(card => card.CardId).ToList();
        foreach (var (position, cardId) in owned.Intersect(cards).Union(cards).Index())
        {
            if (position == cardViews.Count)
                cardViews.Add(CreateThumbnail(position));
            Fill(cardViews[position], cardId, owned.Contains(cardId));

            if (position == KeptThumbnails - 1)
            {
                if (!createAll)
                    yield break;
                yield return Wait.Seconds(slide?.Duration ?? 0);
            }
            else if (position >= KeptThumbnails && position % ThumbnailsPerFrame == 0)
            {
                yield return null;
            }
        }
        LanguageChanged = false;
    }

    protected override void OnLateFrame()
    {
        HandleMask();
        HideWhatIsOutOfView();
    }

    protected override void OnHidden() => Assets.ReleaseUnused();

    private void Fill(CardThumbView thumbnail, int cardId, bool isOwned)
    {
        if (!isOwned)
        {
            thumbnail.CardId = 0;
            thumbnail.SetEmpty(Category);
        }
        else if (thumbnail.CardId != cardId || LanguageChanged)
        {
            thumbnail.SetCard(cardId, Category);
            thumbnail.ShowTitle(CardsData.GetCardInfo(cardId).CardName);
        }
    }
}
