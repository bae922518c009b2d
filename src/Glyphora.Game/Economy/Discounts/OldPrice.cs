namespace Vantrel.Economy;

/// <summary>The full price of something discounted, struck through.</summary>
public sealed class OldPrice : Component
{
    private readonly Label text;
    private readonly Box stroke;

    public OldPrice(float size) =>
        this.Add(
            Kit.Note("", size).Verbatim().Sized(size * 6, size * 1.4f).As(out text),
            new Box(Palette.Red, Box.Round).Sized(size / 9).Rotated(7).As(out stroke)
        );

    /// <summary>Shows nothing for a product that the store does not list.</summary>
    public void Show(StoreProduct? product)
    {
        Active = product is not null;
        text.Text = product?.Metadata.LocalizedPriceString ?? "";
        stroke.Node.Width = Math.Min(text.PreferredWidth, text.Node.Width) + 16;
    }
}
