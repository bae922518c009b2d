namespace Vantrel.Gameplay;

/// <summary>A count on the corner of a board button, in the colour of the level's theme.</summary>
public sealed class AmountIndicatorView : Component
{
    private readonly Box circle = new(Palette.Ink, Box.Round) { BorderWidth = 5, BorderColor = Color.White };
    private readonly Label text = Kit.Light("", 38).Sized(0, 54).Hugging();

    public AmountIndicatorView() =>
        Node.Sized(64)
            .At(Anchor.TopRight, -14, -10)
            .With(circle, new StackLayout(Axis.Horizontal) { FitsContent = true, Padding = 20 })
            .Add(text);

    /// <summary>The badge shows only while there is something to count.</summary>
    public void SetAmount(int amount)
    {
        Write(amount);
        Active = amount > 0;
    }

    public void Write(int amount)
    {
        circle.Color = GameUITestService.Instance.SelectedWheelLetterBGColor(GameBootstrap.ThemeInformation.ThemeName);
        text.On(circle.Color).Text = $"{amount}";
    }
}
