/*
 * Shows one category's icon, name and collected count, and drives the grid it was built with. When
 * the toggle changes, its value goes straight to the grid's OnChange, so on opens the grid and off
 * closes it. Colours follow the toggle and hover state, while the count is taken anew whenever the
 * tab is shown.
 */
namespace Vantrel.Cards;

/// <summary>The tab of one category, with how much of it is collected. Turning it on opens its grid.</summary>
public sealed class TabButtonView : Toggle
{
    public const float Height = 226;

    private readonly CardGridLayoutView tabContent;
    private readonly Box plate = new(Palette.Glass, 40);
    private readonly Label name;
    private readonly Label count;

    public TabButtonView(CardGridLayoutView tabContent)
    {
        // Must come first, because Category reads it and the name, icon and heading below depend
        // on Category.
        this.tabContent = tabContent;
        this.Named($"{Category}Tab")
            .Sized(226, Height)
            .With(plate)
            .Add(
                new Image(CardImages.GetCategoryIcon(Category)).Sized(100).Docked(Anchor.Top, 0, -16),
                Kit.Heading(CardStyle.Of(Category).Name, 40).Sized(208, 54).At(0, -32).As(out name),
                Kit.Note("", 32).Sized(208, 42).At(0, -74).As(out count)
            );
        Changed += OnValueChanged;
        // Gives plate and labels their colours now, without waiting for a first change of state.
        OnStateChanged();
    }

    public CardCategory Category => tabContent.Category;

    protected override void OnShown()
    {
        // The set makes each lookup cheap. Only configured cards of this category are counted, so
        // claimed cards of other categories do not add to it.
        var owned = CardsManager.ClaimedCards.ToHashSet();
        var collected = CardsConfig.AllCards.Count(card => card.Category == Category && owned.Contains(card.CardId));
        count.Text = $"{collected}/{CardsConfig.CardCategoriesCount[Category]}";
    }

    protected override void OnStateChanged()
    {
        plate.Color = IsOn ? Palette.Paper : Color.White.WithAlpha(IsHovered ? 0.2f : 0.1f);
        plate.Lip = IsOn ? 9 : 0;
        name.Color = IsOn ? Palette.Ink : Color.White;
        count.Color = IsOn ? Palette.SoftInk : Palette.Row;
    }

    private void OnValueChanged(bool isToggled)
    {
        // The tab that is turned off comes through here too, so the sound is kept to the one
        // turned on.
        if (isToggled)
            AudioManager.Instance.PlaySound(AudioId.Collection_TabClick);
        tabContent.OnChange(isToggled);
    }
}
