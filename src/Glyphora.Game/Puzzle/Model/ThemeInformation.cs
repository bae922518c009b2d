using SkiaSharp;

namespace Vantrel.Gameplay;

/// <summary>What dresses a board: a theme, its colour as <c>#RRGGBB</c>, and the card shown behind the grid.</summary>
public sealed record ThemeInformation(string ThemeName, string ColorHex, int BackgroundCardId)
{
    public Color Color =>
        SKColor.TryParse(ColorHex, out var color)
            ? Color.Bytes(color.Red, color.Green, color.Blue, color.Alpha)
            : Color.Clear;
}
