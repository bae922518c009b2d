/*
 * Takes the card that a thumbnail asks to open large; the call changes nothing.
 */
namespace Vantrel.Cards;

// PENDING(collection)
public sealed class SelectedCardView : VantrelGameObject
{
    public void OpenCard(SelectedCard card) { }
}
