/*
 * Builds the thumbnail's face at the full card size and scales it as a whole to the node, so that
 * inset, title and icon keep their proportions at any width. OnResized does the fitting: the
 * constructor calls it once, and it also runs when the button's state changes, which is how
 * hovering enlarges the card.
 */
namespace Vantrel.Cards;

public sealed partial class CardThumbView
{
    private readonly Node face;
    private readonly Image cardImage;
    private readonly Image frameImage;
    private readonly Box titleContainer;
    private readonly Label titleText;
    private readonly Image icon;
    private readonly Button button;

    /// <summary>It may be given any size later: the card is scaled to fit.</summary>
    public CardThumbView(float width = CardArt.Width)
    {
        face = new Node("face")
            .Sized(CardArt.Width, CardArt.Height)
            .Add(
                new Image { Fit = ImageFit.Stretch }
                    .Stretched(CardArt.PictureInset)
                    .As(out cardImage),
                new Image { Fit = ImageFit.Stretch }
                    .Stretched()
                    .As(out frameImage),
                Kit.Pill(308, 68)
                    .Docked(Anchor.Bottom, 0, 24)
                    .Add(Kit.Light("", 34).Stretched(16, 1, 16, 1).As(out titleText))
                    .Hidden()
                    .As(out titleContainer),
                new Image().Sized(58).Docked(Anchor.TopLeft, 24, -24).Hidden().As(out icon)
            );
        // Not clickable until Dress marks the thumbnail as collected.
        Node.With(button = new Button { Interactable = false }).Add(face);
        Node.Size = face.Size * (width / CardArt.Width);
        OnResized();
    }

    protected override void OnResized()
    {
        // The smaller ratio keeps the whole card inside the node: a face of 400 by 600 in a node
        // of 200 by 240 gets min(0.5, 0.4) = 0.4.
        var room = Node.Size / face.Size;
        face.Scaled(Math.Min(room.X, room.Y) * (button is { IsHovered: true, IsUsable: true } ? 1.025f : 1));
    }
}
