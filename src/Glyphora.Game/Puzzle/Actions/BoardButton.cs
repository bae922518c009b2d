/*
 * Draws a button as an icon on a plate, both inside Face, which carries the hover and press
 * scaling. The plate has no picture until Dress is called with a theme name, and a new theme needs
 * another call.
 */
namespace Vantrel.Gameplay;

/// <summary>A button beside the wheel: a white icon on a plate that the skin and the level's theme supply.</summary>
public class BoardButton : Button
{
    private readonly string spriteName;
    private readonly Image plate = new();
    private Tween? pressAnimation;

    public BoardButton(string spriteName, string icon, float size = BoardLayout.ButtonSize)
    {
        this.spriteName = spriteName;
        Icon = Kit.Icon(icon, size * 0.54f).At(0, 3);
        Node.Sized(size).Add(Face.Stretched().With(plate).Add(Icon));
    }

    public Image Icon { get; }

    protected Node Face { get; } = new("Face");

    public void Dress(string themeName) =>
        plate.Picture = GameUITestService.Instance.GetButtonSprite(themeName, spriteName);

    public void PlayPress()
    {
        // Completing the running punch returns the icon to its resting scale, so quick presses do
        // not build on a half-finished one.
        pressAnimation?.Kill(complete: true);
        pressAnimation = Icon.PunchScale(new Vector2(0.4f), 0.5f, vibrato: 5);
    }

    /// <summary>
    /// Pressed is tested first, since a pressed button is usually hovered too. Scaling Face leaves
    /// the button's own scale free for the layout to set.
    /// </summary>
    protected override void OnStateChanged() =>
        Face.Scaled(
            IsPressed ? 0.92f
            : IsHovered ? 1.06f
            : 1
        );
}
