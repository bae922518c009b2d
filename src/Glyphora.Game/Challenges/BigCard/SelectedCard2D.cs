namespace Vantrel.Cards;

/// <summary>A card's thumbnail picture on its own, without frame or animation.</summary>
public sealed class SelectedCard2D : Image
{
    public void LoadImage(int cardId) => Picture = CardImages.GetThumbTexture(cardId);

    public void CloseSelectedCardViewButton() => Active = false;
}
