namespace Vantrel.Cards;

// PENDING(collection)
public sealed class CollectionServer : VantrelGameObject
{
    public void HandleRemoteCards() { }
}
