using System.Numerics;

namespace Glyphora.Engine.Tests;

public sealed class PointerTests : StageTest
{
    [Fact]
    public void An_overlay_blocks_a_click_unless_the_button_is_lifted_over_it()
    {
        var button = Show(NewButton("click"));
        var overlay = Show(new Box(Color.Black).CoveringWindow());
        Click(button);
        AssertSeen("click");

        overlay.Blocking();
        Click(button);
        AssertSeen("");

        button.DrawnAt(1);
        Click(button);
        AssertSeen("click");
    }

    [Fact]
    public void There_is_no_click_when_the_pointer_leaves_or_the_panel_takes_no_input()
    {
        var button = NewButton("click");
        var panel = Show(new Node().Add(button));
        Drag(button.Node.WorldPosition, new Vector2(400, 0));
        panel.Interactable = false;
        Click(button);
        AssertSeen("");
    }

    [Fact]
    public void A_whole_drag_between_two_frames_is_still_seen_point_by_point()
    {
        Stage.Input.Press(new Vector2(1));
        Stage.Input.Move(new Vector2(2));
        Stage.Input.Release(new Vector2(3));
        for (var frame = 0; frame < 3; frame++)
        {
            Play();
            Seen.Add($"{Pointer.IsDown} {string.Concat(Pointer.Trail.Select(point => point.X))}");
        }
        AssertSeen("True 1, True 123, False 3");
    }

    [Fact]
    public void A_list_scrolls_instead_of_clicking_and_its_clipped_rows_cannot_be_hit()
    {
        var list = Show(new ScrollView().Sized(400, 400));
        var rows = Enumerable.Range(0, 10).Select(row => NewButton($"row {row}")).ToArray();
        list.Content.With(new StackLayout(Axis.Vertical) { FitsContent = true }).Add(rows);
        Play();
        Click(rows[3]);
        Click(rows[1]);
        AssertSeen("row 1");

        Drag(rows[1].Node.WorldPosition, new Vector2(0, 150));
        var released = list.Offset;
        Play(4);
        AssertSeen("");
        Assert.InRange(list.Offset, released + 50, list.MaxOffset);

        Stage.Input.Wheel(-100);
        Play(2);
        Assert.Equal(1600, list.Offset);

        list.Reveal(rows[3].Node);
        Click(rows[3]);
        AssertSeen("row 3");
    }

    private Button NewButton(string note)
    {
        var button = new Button().Sized(200);
        button.Clicked += () => Seen.Add(note);
        return button;
    }
}
