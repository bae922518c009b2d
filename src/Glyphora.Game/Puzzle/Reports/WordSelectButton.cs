/*
 * A toggle that shows one word and passes it on through WordSelected when it is switched on. The
 * base class keeps the state; OnStateChanged only turns it into colours.
 */
namespace Vantrel.Gameplay;

/// <summary>One of the words that can be picked for a report.</summary>
public sealed class WordSelectButton : Toggle
{
    private static readonly Color Unselected = Color.Bytes(36, 36, 36);

    private readonly Box plate = new(Color.White, 30) { Lip = 7 };
    private readonly Label text = Kit.Heading("", 52).Verbatim().Colored(Unselected);

    public WordSelectButton()
    {
        Node.With(plate).Add(text.Stretched(16, 2, 16, 9));
        Changed += isOn =>
        {
            // Switching off raises nothing, so a listener hears of a new choice but not of a
            // withdrawn one.
            if (isOn)
                WordSelected?.Invoke(text.Text);
        };
    }

    public event Action<string>? WordSelected;

    public void SetWord(string? word) => text.Text = word;

    protected override void OnStateChanged()
    {
        plate.Color = IsOn ? Palette.Purple : Palette.Purple.Lighter(IsHovered ? 0.85f : 1);
        text.Color = IsOn ? Color.White : Unselected;
    }
}
