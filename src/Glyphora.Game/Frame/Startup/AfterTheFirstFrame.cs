namespace Vantrel.Init;

/// <summary>Adds what the first frame does not show to its node at the start of the second, before anything else in it.</summary>
public sealed class AfterTheFirstFrame(Func<IEnumerable<IElement>> make) : Component
{
    private bool made;

    protected override void OnStart() => MainThread.Post(Make);

    private void Make()
    {
        if (made || IsDestroyed)
            return;
        made = true;
        Node.Add(make());
    }
}
