namespace Vantrel.Cards;

// PENDING(collection)
public sealed class CardThumbView : VantrelGameObject
{
    private readonly Image cardImage = new();

    public CardThumbView() => Node.Sized(300, 514).With(cardImage);

    public void SetCard(int cardId) => cardImage.Picture = Assets.Picture($"CardImages/Thumb/{cardId}");

    public void ShowTitle(string title) { }

    public void PreventWallpaper() { }
}
