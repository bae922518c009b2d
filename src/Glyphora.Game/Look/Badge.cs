namespace Vantrel.Look;

/// <summary>A count or a short word on a corner of something; it widens with its text.</summary>
public sealed class Badge : Component
{
    /// <summary>White with dark text, unless it is given a colour.</summary>
    public Badge(Words words = default, Color? color = null, float height = 62)
    {
        Label = color is null ? Kit.Heading(words, height * 0.6f) : Kit.Light(words, height * 0.6f).On(color.Value);
        Node.Sized(height)
            .With(
                new Box(color ?? Color.White, Box.Round) { Shadow = 5 },
                new StackLayout(Axis.Horizontal) { FitsContent = true, Padding = height * 0.31f }
            )
            .Add(Label.Hugging());
    }

    public Label Label { get; }

    public string Text
    {
        get => Label.Text;
        set => Label.Say(value);
    }
}
