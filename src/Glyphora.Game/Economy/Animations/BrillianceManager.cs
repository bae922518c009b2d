namespace Vantrel.Anim;

/// <summary>
/// Lights a tiny sparkle on every spawn point in the scene, and two seconds later the glow they feed. What it lit goes
/// when it is hidden, so that every showing starts afresh.
/// </summary>
public sealed class BrillianceManager : Component
{
    public const float GlowDelay = 2;

    private readonly List<Node> spawned = [];

    public Brilliance SpawnBrilliance()
    {
        var glow = Node.Spawn(new Brilliance());
        spawned.Add(glow.Node);
        return glow;
    }

    protected override void OnShown()
    {
        Clear();
        foreach (var point in Scene.FindAll<TinyBrillinaceSpawnPoint>())
        {
            var sparkle = Node.Spawn(new TinyBrilliance());
            sparkle.Node.WorldPosition = point.Node.WorldPosition;
            spawned.Add(sparkle.Node);
        }
        After(GlowDelay, () => SpawnBrilliance().AnimateBrilliance());
    }

    protected override void OnHidden() => Clear();

    private void Clear()
    {
        foreach (var node in spawned)
            node.Destroy();
        spawned.Clear();
    }
}
