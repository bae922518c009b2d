/*
 * Checks when nodes and their components get their hooks, how the scene's lookups treat hidden and
 * destroyed nodes, and how a node's place is worked out from its parent's. The hook tests build
 * small trees of Probe components that write "name hook" into a list, so one joined string proves
 * both which hooks ran and in what order.
 */
using System.Numerics;

namespace Glyphora.Engine.Tests;

public sealed class SceneTests : StageTest
{
    [Fact]
    public void Hooks_run_inside_the_switch_reach_the_children_and_start_once()
    {
        // The child "off" is hidden itself, so it gets no hook even when its parent is shown; its
        // name is missing from all the lists below.
        var parent = Show(new Probe("a", Seen).Add(new Probe("b", Seen), new Probe("off", Seen).Hidden()).Hidden());
        AssertSeen("");

        parent.Active = true;
        // The setter runs the hooks before it returns. The whole tree is created before any of it
        // is shown, and parents come before children.
        AssertSeen("a created, b created, a shown, b shown");
        Play();
        AssertSeen("a start, b start, a frame, b frame");

        parent.Active = false;
        parent.Active = true;
        Play();
        // The second showing brings neither "created" nor "start" again, as both belong to the
        // first time.
        AssertSeen("a hidden, b hidden, a shown, b shown, a frame, b frame");

        Stage.Pause();
        Stage.Resume();
        Stage.Quit();
        AssertSeen("a pause, b pause, a resume, b resume, a quit, b quit");
    }

    [Fact]
    public void A_hook_that_hides_its_node_keeps_the_children_from_being_shown()
    {
        // The node hides itself from within its own OnShown. Its child has been created by then
        // but gets neither shown nor hidden, and the frame that follows starts nothing.
        var parent = new Probe("a", Seen) { WhenShown = self => self.Active = false };
        Show(parent.Add(new Probe("b", Seen)));
        Play();
        AssertSeen("a created, b created, a shown, a hidden");
    }

    [Fact]
    public void A_failing_hook_is_reported_and_the_others_still_run()
    {
        Show(new Probe("a", Seen) { WhenShown = _ => throw new InvalidOperationException() }.Add(new Probe("b", Seen)));
        Assert.Contains("b shown", Seen);
        Assert.Equal(1, Faults.RemoveAll(fault => fault is InvalidOperationException));
    }

    [Fact]
    public void Lookups_lose_a_destroyed_object_at_once_and_the_scene_at_the_end_of_the_frame()
    {
        // This probe writes to a list of its own, so its notes stay out of Seen. It carries the
        // same tag and comes first in the scene, which proves that FindByTag passes over hidden
        // nodes.
        var hidden = Show(new Probe("hidden", []).Tagged("tag").Hidden());
        var shown = Show(new Probe("shown", Seen).Tagged("tag"));
        Play();
        Seen.Clear();
        Assert.Same(shown, Scene.Find<Probe>());
        Assert.Same(shown.Node, Scene.FindByTag("tag"));
        Assert.Equal([hidden, shown], Scene.FindAll<Probe>(includeHidden: true));

        shown.Node.Destroy();
        Assert.Null(Scene.Find<Probe>());
        Assert.Null(Scene.FindByTag("tag"));
        // Destroy leaves the node among its parent's children until the frame ends, so code that
        // walks Children can still meet it.
        Assert.Contains(shown.Node, Scene.Root.Children);

        Play();
        Assert.Equal("shown hidden", Seen[^1]);
        Assert.Equal([hidden.Node], Scene.Root.Children);
    }

    [Fact]
    public void Anchors_pivots_scale_and_rotation_place_a_node()
    {
        var corner = new Node().Sized(20).Docked(Anchor.TopRight, -10, -10);
        var panel = Show(new Node().Stretched(left: 100, top: 208, right: 142, bottom: 0).Add(corner));
        // The root is 1242 by 2208 with y pointing up: 1242 - 100 - 142 = 1000 wide, 2208 - 208 =
        // 2000 high.
        Assert.Equal(new Rect(100, 0, 1000, 2000), panel.WorldRect);
        Assert.Equal(new Rect(1070, 1970, 20, 20), corner.WorldRect);

        panel.Scaled(0.5f).Rotated(90);
        // The corner's position is its top right pivot, (1090, 1990), which lies (490, 990) from
        // the panel's centre at (600, 1000). Halved and turned by 90 degrees that becomes (-495,
        // 245), hence (105, 1245).
        Assert.Equal(new Vector2(105, 1245), Vector2.Round(corner.WorldPosition));
        corner.WorldPosition = new Vector2(600, 1000);
        Assert.Equal(Vector2.Zero, Vector2.Round(corner.LocalPosition));
    }

    private sealed class Probe(string name, List<string> seen) : Component
    {
        public Action<Probe>? WhenShown { get; init; }

        protected override void OnCreated() => seen.Add($"{name} created");

        protected override void OnShown()
        {
            seen.Add($"{name} shown");
            WhenShown?.Invoke(this);
        }

        protected override void OnStart() => seen.Add($"{name} start");

        protected override void OnFrame() => seen.Add($"{name} frame");

        protected override void OnHidden() => seen.Add($"{name} hidden");

        protected override void OnPause() => seen.Add($"{name} pause");

        protected override void OnResume() => seen.Add($"{name} resume");

        protected override void OnQuit() => seen.Add($"{name} quit");
    }
}
