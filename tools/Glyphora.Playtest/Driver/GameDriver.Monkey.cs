/*
 * Plays random actions, weighted towards clicking controls, with a random pause after each.
 * Control clicks use AimAt to find a point that reaches its target; other clicks, drags and
 * scrolls land anywhere in the visible area.
 */
using System.Numerics;
using Glyphora.Engine;

namespace Glyphora.Playtest;

// A player who does anything, at any moment.
public sealed partial class GameDriver
{
    private static readonly string[] MonkeyTexts =
    [
        "a",
        "42",
        "Əli Ж",
        " ",
        "<color=red>",
        "../$#[]",
        "🙂",
        new('W', 80),
    ];

    public void Monkey(double seconds)
    {
        (int Weight, Action Do)[] habits =
        [
            (10, () => Click(SomeControl())),
            (3, () => Click(SomePoint())),
            (4, () => Drag([.. Enumerable.Range(0, chance.Next(2, 8)).Select(_ => SomePoint())])),
            (2, () => Scroll(SomePoint(), chance.Next(-6, 7))),
            (2, () => Act(input => input.Type(OneOf(MonkeyTexts)))),
            (2, () => Press(OneOf(Enum.GetValues<Key>()), shift: chance.Next(4) == 0)),
            (1, () => Minimise(TimeSpan.FromSeconds(chance.NextDouble() * (simulatedTime is null ? 1 : 30)))),
        ];
        // Each action is repeated by its weight, so a uniform draw respects the weights: 10 of the
        // 24 lots click a control.
        var lots = habits.SelectMany(habit => Enumerable.Repeat(habit.Do, habit.Weight)).ToArray();
        // The time is checked only between rounds, so the last action and its pause may run past
        // the end.
        for (var end = Seconds + seconds; Seconds < end; )
        {
            OneOf(lots)();
            // Mostly short, to catch screens in the middle of their animations.
            Wait(0.5 * Math.Pow(chance.NextDouble(), 3));
        }
    }

    private T OneOf<T>(T[] choices) => choices[chance.Next(choices.Length)];

    private Vector2 SomePoint() =>
        Stage.Viewport.Visible.Min
        + Stage.Viewport.Visible.Size * new Vector2(chance.NextSingle(), chance.NextSingle());

    private Vector2 SomeControl()
    {
        // Shuffled first, so that taking the first control within reach is a random pick. With
        // none in reach, any visible point serves.
        var controls = Stage.Root.GetAllInChildren<Control>().ToArray();
        chance.Shuffle(controls);
        return controls.Select(control => AimAt(control.Node)).FirstOrDefault(aim => aim is not null) ?? SomePoint();
    }
}
