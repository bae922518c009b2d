/*
 * Works a text field, a toggle group and nested layouts through the stage's own input and frames,
 * as a player would. Events are noted in Seen, while layouts are judged by the sizes and positions
 * they give after a frame.
 */
using System.Numerics;

namespace Glyphora.Engine.Tests;

public sealed class WidgetTests : StageTest
{
    [Fact]
    public void A_field_edits_whole_characters_pastes_within_its_limit_and_cancels()
    {
        var field = Show(new TextField { MaxLength = 6 }.Sized(600, 100));
        field.EditEnded += text => Seen.Add($"{field.Status} {text}");
        // The field goes through these steps: the typed text replaces the composed accent;
        // Backspace takes the whole emoji, two chars, leaving "éa"; Shift and Left select "a",
        // which Cut removes and Paste puts in front, giving "aé". Of the next text the line break
        // is dropped and four characters fit the limit of 6: "a<b>lé".
        Click(field);
        Stage.Input.Compose("´");
        Stage.Input.Type("éa😀");
        Stage.Input.Key(Key.Backspace);
        Stage.Input.Key(Key.Left, shift: true);
        Stage.Input.Key(Key.Cut);
        Stage.Input.Key(Key.Home);
        Stage.Input.Key(Key.Paste);
        Stage.Input.Type("\n<b>long");
        Stage.Input.Key(Key.Enter);
        Play();
        AssertSeen("Done a<b>lé");
        Assert.Equal("a<b>lé", field.Label.PlainText);

        field.BeginEdit();
        Stage.Input.Type("other");
        Stage.Input.Key(Key.Escape);
        Play();
        // Escape brings back the text from before this edit.
        AssertSeen("Canceled a<b>lé");
    }

    [Fact]
    public void One_toggle_of_a_group_stays_on()
    {
        var group = new ToggleGroup();
        var first = Show(new Toggle { Group = group, IsOn = true }.Sized(100));
        var second = Show(
            new Toggle { Group = group }
                .Sized(100)
                .At(200, 0)
        );
        // Subscribing after the set-up keeps the initial state out of the notes. The second click
        // on the toggle that is on changes nothing, as the group would be left without one.
        first.Changed += on => Seen.Add($"first {on}");
        second.Changed += on => Seen.Add($"second {on}");
        Click(second);
        Click(second);
        AssertSeen("first False, second True");
    }

    [Fact]
    public void Nested_layouts_follow_their_children()
    {
        var cells = Enumerable.Range(0, 4).Select(_ => new Node()).ToArray();
        var grid = new GridLayout(3, new Vector2(100), new Vector2(10)) { FitsContent = true }
            .Sized(320, 0)
            .Add(cells);
        var column = Show(new StackLayout(Axis.Vertical, 20) { FitsContent = true }.Add(grid, new Node().Sized(50)));
        Play();
        // Four cells in three columns make two rows: 2 * 100 + 10 = 210, plus the gap of 20 and
        // the node of 50.
        Assert.Equal(280, column.Node.Height);
        Assert.Equal(new Vector2(0, -110), cells[3].WorldPosition - cells[0].WorldPosition);

        cells[1].Active = false;
        Play();
        // A hidden cell gives up its place, so one row remains: 100 + 20 + 50. The last cell moves
        // up to the third column, 2 * 110 to the right of the first.
        Assert.Equal(170, column.Node.Height);
        Assert.Equal(new Vector2(220, 0), cells[3].WorldPosition - cells[0].WorldPosition);
    }
}
