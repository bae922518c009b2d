/*
 * Plays the hint's scene, in which the first of three boxes opens on the level's first letter; the
 * base class loops it.
 */
namespace Vantrel.Gameplay;

/// <summary>Introduces the hint, on level 3.</summary>
public sealed class HintTutorialView() : TutorialPopupView(TextNames.HintTitle, TextNames.Intro4Text, "lightbulb")
{
    protected override Vector2 ButtonPlace => BoardLayout.UpperRightButton;

    protected override void Demonstrate(Sequence timeLine, char[] letters)
    {
        var tile = SetRow(letters[0], opened: 0);
        // Ends at scale 0, as SetRow made it, so each loop starts with an empty box.
        timeLine.Append(tile.ScaleTo(1, 0.4f).SetEase(Ease.OutBack)).AppendInterval(1.6f).Append(tile.ScaleTo(0, 0.2f));
    }
}
