/*
 * Builds one body-text label at construction, stretched inside its margins, and lets the owner
 * replace its words through SetText.
 */
namespace Vantrel.Cards;

/// <summary>One page of a carousel.</summary>
public sealed class CardCarouselItem : Component
{
    private readonly Label textContent;

    public CardCarouselItem(Words words) => Node.Add(Kit.Body(words, 54).Stretched(48, 30, 48, 20).As(out textContent));

    public void SetText(string carouselText) => textContent.Say(carouselText);
}
