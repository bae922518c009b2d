namespace Vantrel.Cards;

// PENDING(collection)
public sealed class CardGridLayoutView : VantrelGameObject
{
    public static bool LanguageChanged { get; set; }
}
