namespace Vantrel.Cards;

// PENDING(collection)
public sealed class CardTexture : VantrelGameObject
{
    private readonly Image rawImage = new() { Fit = ImageFit.Cover };

    public CardTexture() => Node.With(rawImage);

    public IEnumerator Init(int cardId)
    {
        rawImage.Picture = Assets.Picture($"CardImages/Image/{cardId}");
        yield break;
    }
}
