namespace Glyphora.Engine;

/// <summary>The way back to the thread that owns the scene.</summary>
public static class MainThread
{
    /// <summary>Runs an action at the start of the next frame. Safe on any thread.</summary>
    public static void Post(Action action) => Stage.Current.Context.Post(static state => ((Action)state!)(), action);
}
