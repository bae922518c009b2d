/*
 * Keeps a factory for each state, so each Play kills the running tween and builds a fresh one.
 * Hiding the component stops it as well.
 */
namespace Glyphora.Engine;

/// <summary>Named animations of one object, of which one plays at a time.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, Func<Tween>> states = [];
    private Tween? playing;

    /// <summary>
    /// Keeps its name after the tween has run out, until Stop or another Play.
    /// </summary>
    public string? State { get; private set; }

    public Animator Define(string state, Func<Tween> animation)
    {
        states[state] = animation;
        return this;
    }

    public void Play(string state)
    {
        Stop();
        State = state;
        playing = states[state]();
    }

    public void Stop()
    {
        playing?.Kill();
        (State, playing) = (null, null);
    }

    protected override void OnHidden() => Stop();
}
