namespace Vantrel.Gameplay;

// PENDING(board)
public sealed class ThemeInformation
{
    public Color Color { get; set; }
}
