namespace Vantrel.Gameplay;

/// <summary>Empties the cache box; it names the gold that it pays, and is off while there is none.</summary>
public sealed class CollectButton : KitButton
{
    private readonly Label collectText;
    private readonly Label goldAmountText;

    public CollectButton(Color color, string? icon = null)
        : base(color, 460, 200, 52)
    {
        goldAmountText = Kit.Light("", 58).Sized(0, 76).Hugging();
        var amount = new Node().Sized(420, 76).At(0, -40).With(Kit.Across(12)).Add(Gem, goldAmountText);
        Face.Add(Kit.Light("", 54).Sized(410, 76).At(0, 42).As(out collectText), amount);
        if (icon is not null)
            amount.Spawn(Kit.Icon(icon, 66)).Node.SiblingIndex = 0;
    }

    /// <summary>Where the gold flies from.</summary>
    public Image Gem { get; } = Kit.Coin(66);

    public void Show(string caption, int gold)
    {
        Interactable = gold > 0;
        collectText.On(Tone).Text = caption;
        goldAmountText.On(Tone).Text = $"x{Numbers.Amount(gold)}";
    }
}
