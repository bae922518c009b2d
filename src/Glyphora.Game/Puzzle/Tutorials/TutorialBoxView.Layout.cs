/*
 * Builds the guide's shade, text box and hand; the class's other methods aim, fill and animate
 * them.
 */
namespace Vantrel.Gameplay;

public sealed partial class TutorialBoxView
{
    /// <summary>
    /// Radius of the lit circle while a word is traced; the smaller one below serves when a button
    /// is pointed at.
    /// </summary>
    private const float WheelLight = 420;
    private const float ButtonLight = 125;

    private readonly Spotlight shadeBackground;
    private readonly Box box;
    private readonly Label text;
    /// <summary>
    /// An empty node that carries the picture off-centre, so moves place this node's origin, not
    /// the picture's middle, on the target.
    /// </summary>
    private readonly Node hand;

    // Nothing here stops the pointer: the player follows the hand on the real wheel.
    public TutorialBoxView() =>
        this.DrawnAt(BoardLayout.MessageOrder - 1)
            .Add(
                new Spotlight().As(out shadeBackground),
                new Box(Palette.Paper, 52) { Shadow = 16, Lip = 10 }
                    .Sized(1120, 180)
                    .OnBoard(new Vector2(0, 1125))
                    .As(out box)
                    .Add(Kit.Heading("", 54).Stretched(40, 10, 40, 20).As(out text)),
                new Node().As(out hand).Add(Kit.Art("pointing-hand", 210).Rotated(22).At(78, -112))
            );
}
