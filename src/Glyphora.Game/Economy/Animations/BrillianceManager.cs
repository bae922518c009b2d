namespace Vantrel.Anim;

/// <summary>Lights a tiny sparkle on every spawn point in the scene, and two seconds later the glow they feed.</summary>
public sealed class BrillianceManager : Component
{
    public Brilliance SpawnBrilliance() => Node.Spawn(new Brilliance());

    protected override void OnShown()
    {
        foreach (var point in Scene.FindAll<TinyBrillinaceSpawnPoint>())
            Node.Spawn(new TinyBrilliance()).Node.WorldPosition = point.Node.WorldPosition;
        After(2, () => SpawnBrilliance());
    }
}
