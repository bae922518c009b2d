/*
 * Checks how presses, drags, the wheel and keys reach buttons, a scrolling list and a text field.
 * Input is queued on `Stage.Input` and takes effect as `Play` runs frames. Buttons from
 * `NewButton` add their note to `Seen`, and `AssertSeen` compares what has been noted since the
 * previous check, so its calls split a test into steps.
 */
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

        // The overlay still blocks; the button is reached only because it is now drawn above it.
        button.DrawnAt(1);
        Click(button);
        AssertSeen("click");
    }

    [Fact]
    public void There_is_no_click_when_the_pointer_leaves_or_the_panel_takes_no_input()
    {
        var button = NewButton("click");
        var panel = Show(new Node().Add(button));
        // The drag ends 400 away from the middle of a button 200 wide, so the release falls
        // outside it.
        Drag(button.Node.WorldPosition, new Vector2(400, 0));
        // The input is turned off on the parent, and the button inside has to obey it.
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
        // The press gets a frame of its own. The second frame shows the whole path 1, 2, 3 with
        // the pointer still down, and the release becomes visible in the third, so code that looks
        // once a frame misses neither state.
        AssertSeen("True 1, True 123, False 3");
    }

    [Fact]
    public void A_list_scrolls_instead_of_clicking_and_its_clipped_rows_cannot_be_hit()
    {
        var list = Show(new ScrollView().Sized(400, 400));
        var rows = Enumerable.Range(0, 10).Select(row => NewButton($"row {row}")).ToArray();
        // Ten rows of 200 make 2000 of content in a window of 400: two rows show at first, and the
        // furthest offset is 1600.
        list.Content.With(new StackLayout(Axis.Vertical) { FitsContent = true }).Add(rows);
        Play();
        // Row 3 starts at 600, below the visible part, so this click must hit nothing.
        Click(rows[3]);
        Click(rows[1]);
        AssertSeen("row 1");

        Drag(rows[1].Node.WorldPosition, new Vector2(0, 150));
        var released = list.Offset;
        Play(4);
        AssertSeen("");
        // The list glides on after the release, by at least 50, but not past its end.
        Assert.InRange(list.Offset, released + 50, list.MaxOffset);

        Stage.Input.Wheel(-100);
        Play(2);
        Assert.Equal(1600, list.Offset);

        list.Reveal(rows[3].Node);
        Click(rows[3]);
        AssertSeen("row 3");
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    public void Escape_and_Enter_click_the_frontmost_way_back_or_on_that_a_click_would_reach(Key key)
    {
        var isBack = key == Key.Escape;
        var under = Show(NewButton("under"));
        var front = Show(NewButton("front").At(Anchor.Center, 300, 0));
        var plain = Show(NewButton("plain").DrawnAt(3).At(Anchor.Center, 0, -300));
        var other = Show(NewButton("other").DrawnAt(4).At(Anchor.Center, -300, 300));
        var field = Show(new TextField().Sized(600, 100).At(Anchor.Center, 0, 400));
        foreach (var button in (Button[])[under, front])
            (button.AnswersBack, button.IsDefault) = (isBack, !isBack);
        // The frontmost button of the other kind is never the one.
        (other.AnswersBack, other.IsDefault) = (!isBack, isBack);
        // Both candidates could answer the key, so the drawing order has to decide between them.
        front.Node.DrawnAt(2);

        (string Shown, Action Change)[] cases =
        [
            ("front", () => { }),
            ("under", () => front.Node.Active = false),
            // Covered: a click on it would not reach it, and neither does the key.
            ("", () => plain.Node.At(Anchor.Center, 0, 0)),
            ("front", () => front.Node.Active = true),
            ("", () => front.Interactable = false),
        ];
        // Each change stays in force for the later cases. In the third, `front` is still inactive
        // and `plain` moves over `under`, so nothing answers; in the last, `front` is back but
        // takes no input, and `under` is still covered.
        foreach (var (shown, change) in cases)
        {
            change();
            Stage.Input.Key(key);
            if (isBack)
                Stage.Input.Key(Key.Back);
            Play(0.1f);
            AssertSeen(
                shown == "" ? ""
                : isBack ? $"{shown}, {shown}"
                : shown
            );
        }

        // A field that holds the keyboard keeps its key; the back key still goes back.
        front.Interactable = true;
        // The click gives the field the keyboard, so the next key ends its editing and does not
        // reach `front`.
        Click(field);
        Stage.Input.Key(key);
        Play();
        AssertSeen("");
        Assert.Equal(isBack ? EditStatus.Canceled : EditStatus.Done, field.Status);
        Stage.Input.Key(isBack ? Key.Back : key);
        Play();
        AssertSeen("front");

        // Not while the button is held over the wheel, which the pointer owns.
        Stage.Input.Press(new Vector2(0, -600));
        // The key arrives between press and release, while the pointer is down.
        Stage.Input.Key(key);
        Stage.Input.Release(new Vector2(0, -600));
        Play(0.1f);
        AssertSeen("");
    }

    private Button NewButton(string note)
    {
        var button = new Button().Sized(200);
        button.Clicked += () => Seen.Add(note);
        return button;
    }
}
