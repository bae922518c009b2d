namespace Vantrel.Cards;

/// <summary>How a category looks and what it is called.</summary>
/// <param name="Icon">The name of its plain icon.</param>
/// <param name="Blurb">A sentence about it, for the back of its cards.</param>
public sealed record CardStyle(Color Color, string Icon, TextNames Name, TextNames Blurb)
{
    private static readonly Dictionary<CardCategory, CardStyle> Styles = new()
    {
        [CardCategory.Art] = new(Color.Hex(0x5c50ad), "palette", TextNames.ingame121, TextNames.AboutArt),
        [CardCategory.Cities] = new(Color.Hex(0x0075cc), "buildings", TextNames.ingame120, TextNames.AboutCities),
        [CardCategory.Wildlife] = new(Color.Hex(0x2f9a4f), "paw-print", TextNames.ingame119, TextNames.AboutWildlife),
        [CardCategory.Famous] = new(Color.Hex(0xcb1f30), "crown", TextNames.ingame117, TextNames.AboutFamous),
        [CardCategory.Wonders] = new(Color.Hex(0xe0821a), "mountains", TextNames.Wonders, TextNames.AboutWonders),
    };

    /// <summary>The dark tone that the category's cards are laid out on.</summary>
    public Color Ground => Color.Lerp(Color, Palette.Night, 0.68f);

    public static CardStyle Of(CardCategory category) => Styles[category];
}
