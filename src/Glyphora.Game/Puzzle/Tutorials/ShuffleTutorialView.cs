/*
 * Sets the level's letters in a circle on a white disc, slides them all half-way round and back;
 * the base class loops the scene.
 */
namespace Vantrel.Gameplay;

/// <summary>Introduces the shuffle, on level 2.</summary>
public sealed class ShuffleTutorialView() : TutorialPopupView(TextNames.ShuffleTitle, TextNames.Intro3Text, "shuffle")
{
    protected override Vector2 ButtonPlace => BoardLayout.ShuffleButton;

    protected override void Demonstrate(Sequence timeLine, char[] letters)
    {
        var wheel = Stage.Spawn(new Circle(Color.White).Sized(350));
        // Read once, before the inserts can lengthen the timeline, so that all letters move
        // together.
        var start = timeLine.Duration;
        foreach (var (index, letter) in letters.Index())
        {
            // Four letters get the full 92, five get 80.
            var field = wheel.Node.Spawn(Kit.Heading($"{letter}", Math.Min(92, 400f / letters.Length)));
            field.Node.Position = Place(index);
            timeLine
                .Insert(start, field.SlideTo(Place(index + letters.Length / 2), 0.5f))
                .Insert(start + 1.4f, field.SlideTo(Place(index), 0.5f));
        }

        // An index past the last letter wraps round: with five letters, 6 lands on 1.
        Vector2 Place(int index)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * index / letters.Length);
            return new Vector2(sin, cos) * 108;
        }
    }
}
