namespace Vantrel.Cards;

/// <summary>
/// A small framed card, or the closed face of its category. A click on a card opens it large. It holds its picture
/// only while it is shown, and decodes it off the frame, so a grid of hundreds stays light.
/// </summary>
public sealed partial class CardThumbView : VantrelGameObject
{
    private CardCategory cardCategory;
    private bool preventWallpaper;
    private Routine? loading;

    /// <summary>0 for none.</summary>
    public int CardId { get; set; }

    public CardViewStatus Status { get; private set; }

    public bool IsImageNull => cardImage.Picture is null;

    public void SetEmpty(CardCategory cardCategory)
    {
        Dress(cardCategory, CardViewStatus.Empty);
        cardImage.Picture = CardImages.GetEmpty(cardCategory);
    }

    public void SetCard(int cardId) => SetCard(cardId, CardsData.GetCardCategory(cardId));

    public void SetCard(int cardId, CardCategory cardCategory)
    {
        if (cardId != CardId || Status != CardViewStatus.Collected)
            cardImage.Picture = null;
        CardId = cardId;
        Dress(cardCategory, CardViewStatus.Collected);
        if (IsShown)
            LoadPicture();
    }

    public void ShowTitle(string title)
    {
        titleContainer.Active = icon.Active = true;
        titleContainer.Color = CardStyle.Of(cardCategory).Color;
        titleText.On(titleContainer.Color).Text = title;
        icon.Picture = CardImages.GetCategoryIcon(cardCategory);
    }

    /// <summary>From now on the card that it opens offers no wallpaper.</summary>
    public void PreventWallpaper() => preventWallpaper = true;

    public void ShowBigCard()
    {
        if (CardId != 0 && Status != CardViewStatus.Empty)
            GameBootstrap.SelectedCardView.OpenCard(new(CardId, cardCategory, face.WorldPosition, preventWallpaper));
    }

    protected override void OnCreated()
    {
        button.Clicked += ShowBigCard;
        button.StateChanged += OnResized;
    }

    protected override void OnShown()
    {
        if (Status == CardViewStatus.Collected)
            LoadPicture();
    }

    protected override void OnHidden()
    {
        if (Status == CardViewStatus.Collected)
            cardImage.Unload();
    }

    private void Dress(CardCategory category, CardViewStatus status)
    {
        loading?.Stop();
        (cardCategory, Status) = (category, status);
        frameImage.Picture = CardImages.GetFrontFrame(category);
        titleContainer.Active = icon.Active = false;
        button.Interactable = status == CardViewStatus.Collected;
    }

    private void LoadPicture()
    {
        loading?.Stop();
        loading = Run(Load(CardId));
    }

    /// <summary>A thumbnail that the prefetch has not reached yet, or that was damaged, is fetched on the spot.</summary>
    private IEnumerator Load(int cardId)
    {
        var thumb = CardImages.LoadThumb(cardId);
        yield return thumb;
        if (thumb.GetAwaiter().GetResult() is null)
        {
            cardImage.Picture = CardArt.Blank();
            yield return CardImages.DownloadThumbImage(cardId);
            yield return thumb = CardImages.LoadThumb(cardId);
        }
        cardImage.Picture = thumb.GetAwaiter().GetResult() ?? cardImage.Picture;
    }
}
