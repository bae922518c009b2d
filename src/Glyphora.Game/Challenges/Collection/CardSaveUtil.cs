/*
 * Tells whether to show the info, and the answer is always no.
 */
namespace Vantrel.Cards;

// PENDING(collection)
public static class CardSaveUtil
{
    public static bool ShouldShowInfo() => false;
}
