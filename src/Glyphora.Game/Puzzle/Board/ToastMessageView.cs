namespace Vantrel.Gameplay;

/// <summary>A line of news over the board, such as that the opponent has left.</summary>
public sealed class ToastMessageView : PopMessage
{
    private readonly Label label;

    public ToastMessageView() =>
        Node.Add(
            new Box(Palette.Ink, 50) { Shadow = 16, BorderWidth = 4 }
                .Sized(980, 170)
                .Add(
                    new Label("", 52) { Literal = true }
                        .Stretched(40, 12, 40, 12)
                        .As(out label)
                )
        );

    public void ShowMessage(string message)
    {
        label.Text = message;
        Pop(seconds: 2);
    }
}
