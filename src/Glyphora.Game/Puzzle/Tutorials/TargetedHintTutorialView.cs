/*
 * Plays the targeted hint's scene: a crosshair slides from the left box to the right one, whose
 * tile then opens.
 */
namespace Vantrel.Gameplay;

/// <summary>Introduces the targeted hint, on level 4.</summary>
public sealed class TargetedHintTutorialView()
    : TutorialPopupView(TextNames.TargetedHintTitle, TextNames.Intro5Text, "crosshair")
{
    protected override Vector2 ButtonPlace => BoardLayout.LowerRightButton;

    protected override void Demonstrate(Sequence timeLine, char[] letters)
    {
        var tile = SetRow(letters[0], opened: 2);
        var sight = Stage.Spawn(Kit.Icon("crosshair", 130, Palette.Red).At(-186, 0).Scaled(0));
        // The slide aims at the tile's parent, the box, which shares the crosshair's coordinates.
        // The last slide's target is read now, before anything moves, so it returns the shrunken
        // crosshair to -186 for the next loop.
        timeLine
            .Append(sight.ScaleTo(1, 0.2f))
            .Append(sight.SlideTo(tile.Node.Parent!.Position, 0.8f).SetEase(Ease.InOutQuad))
            .Append(tile.ScaleTo(1, 0.4f).SetEase(Ease.OutBack))
            .Join(sight.ScaleTo(0, 0.2f))
            .AppendInterval(1.4f)
            .Append(tile.ScaleTo(0, 0.2f))
            .Join(sight.SlideTo(sight.Node.Position, 0.2f));
    }
}
