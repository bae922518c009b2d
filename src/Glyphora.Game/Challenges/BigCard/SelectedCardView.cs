/*
 * Shows one card large, from the request to its closing. OpenCard puts up the thumbnail, fills in
 * the texts, starts loading the full picture and starts the flight. The animation calls
 * RemoveListeners when it begins and AddListeners when it ends, so the buttons answer only in
 * between. Closing clears cardImage but keeps currentCard, from which ReopenCard opens the same
 * card again.
 */
namespace Vantrel.Cards;

/// <summary>The big card. It flies out of a thumbnail; an owned one can be turned over and saved as a wallpaper.</summary>
public sealed partial class SelectedCardView : VantrelGameObject
{
    private const int SeperatorSweeps = 4;

    private List<Node> seps = [];
    private SelectedCard currentCard;
    private CardImage? cardImage;

    /// <summary>From the request to open until the request to close.</summary>
    public bool IsOpen { get; private set; }

    private bool OffersWallpaper => CardsData.IsCardClaimed(currentCard.CardId) && !currentCard.DontSetWallpaper;

    private (Button Button, Action Handler)[] Handlers =>
        [
            (flipButton, FlipCard),
            (flipButton2, FlipCard),
            (flipButtonBack, FlipCard),
            (flipButtonBack2, FlipCard),
            (closeButton, CloseCard),
            (categoryButton, CardDownloadInit),
        ];

    public void OpenCard(SelectedCard card)
    {
        // Both checks are needed: CloseCard clears IsOpen as the flight back begins, so during
        // that flight only IsAnimating turns a new request away.
        if (IsOpen || selectedCardAnimation.IsAnimating())
            return;
        (currentCard, IsOpen, Active) = (card, true, true);
        SetImagesAndInfo(card);
        // Taken before the sweeps start, so that OnHidden can switch these same nodes on again.
        seps = Scene.FindAllByTag(GameBootstrap.SeperatorTag);
        Run(HideSeperators());
    }

    public void ReopenCard() => OpenCard(currentCard);

    public void CloseCard()
    {
        if (selectedCardAnimation.IsAnimating())
            return;
        Audio.PlaySound(AudioId.Collection_CardZoom);
        selectedCardAnimation.CloseCard();
        // Ends SetImages if the full picture is still on its way; otherwise its Show would set
        // cardImage again after the close.
        StopAllRoutines();
        (cardImage, IsOpen) = (null, false);
    }

    public void FlipCard() => selectedCardAnimation.FlipCard();

    public void CardDownloadInit()
    {
        if (cardImage is null || !OffersWallpaper)
            return;
        // Until SetImages has finished, the image handed over is the thumbnail, marked as not full
        // resolution.
        Navigation.Get<CardDownloadHandlerPopupView>().Initialize(cardImage, this);
        Navigation.ToScreen<CardDownloadHandlerPopupView>(closePopup: false);
    }

    /// <summary>
    /// Adds without checking for handlers already there, so each call must follow a
    /// RemoveListeners; two calls in a row would run each handler twice for one click.
    /// </summary>
    public void AddListeners()
    {
        foreach (var (button, handler) in Handlers)
            button.Clicked += handler;
        Node.Interactable = true;
    }

    public void RemoveListeners()
    {
        foreach (var (button, _) in Handlers)
            button.ClearHandlers();
        Node.Interactable = false;
    }

    protected override void OnHidden()
    {
        seps.ForEach(seperator => seperator.Active = true);
        frontCardImage.Unload();
        backCardImage.Unload();
    }

    private void SetImagesAndInfo(SelectedCard card)
    {
        Show(new CardImage(card.CardId, isFullRes: false, CardImages.GetThumbTexture(card.CardId)));
        frontCardFrame.Trim = CardStyle.Of(card.CardCategory).Color;
        SetInfo(card);
        // Started after the thumbnail is shown, so that the thumbnail cannot replace the full
        // picture.
        Run(SetImages(card));
        Audio.PlaySound(AudioId.Collection_CardZoom);
        selectedCardAnimation.OpenCard(card);
    }

    private void SetInfo(SelectedCard card)
    {
        var (cardId, category) = (card.CardId, card.CardCategory);
        var info = CardsData.GetCardInfo(cardId);
        categoryIcon.Picture = CardImages.GetCardCategoryIconImage(category);
        titlePlate.Color = CardStyle.Of(category).Color;
        // Reads the plate's colour, which therefore has to be set first.
        title.On(titlePlate.Color).Text = info.CardName;
        number.Text = string.Format(
            TextLocalisation.Text(TextNames.CardNumber),
            CardsData.CardIndex(cardId),
            CardsConfig.CardCategoriesCount[category]
        );
        // A card that is not owned, or whose request rules wallpapers out, keeps its category icon
        // but loses the badge and the press.
        downloadBadge.Active = categoryButton.Interactable = OffersWallpaper;
        flipButton.Active = flipButton2.Interactable = CardsData.IsCardClaimed(cardId);

        foreach (var (other, layout) in layouts)
            layout.Info.Active = layout.Carousel.Active = other == category;
        layouts[category].Carousel.SetTextItems(info.Facts);
        layouts[category].Info.SetTitleAndValues(info);
    }

    /// <summary>
    /// The full picture takes the thumbnail's place in mid-flight, once it is decoded and scaled to the card at rest,
    /// so that the growing card is drawn from that copy rather than from the whole photograph.
    /// </summary>
    private IEnumerator SetImages(SelectedCard card)
    {
        var image = CardImages.LoadImage(card.CardId);
        yield return image;
        var full = image.GetAwaiter().GetResult();
        var scale = Stage.Current.Viewport.Scale;
        // Rounds up as CardFrame.Pixels does: at scale 1 a width of 974.4 gives 975. Taking off
        // 0.01 first keeps a tiny float excess, such as 500.004, from adding a pixel.
        yield return full.Texture2D.Prepare(
            Math.Max(1, (int)MathF.Ceiling(frontCardImage.Node.Width * scale - 0.01f)),
            Math.Max(1, (int)MathF.Ceiling(frontCardImage.Node.Height * scale - 0.01f))
        );
        Show(full);
    }

    private void Show(CardImage image) =>
        frontCardImage.Picture = backCardImage.Picture = (cardImage = image).Texture2D;

    private static IEnumerator HideSeperators()
    {
        // The sweeps come about 0, 0.1, 0.2 and 0.3 seconds after opening.
        for (var sweep = 0; sweep < SeperatorSweeps; sweep++)
        {
            GameBootstrap.ClearSeperators();
            yield return Wait.Seconds(0.1f);
        }
    }
}
