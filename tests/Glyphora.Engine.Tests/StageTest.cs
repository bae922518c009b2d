/*
 * Gives each engine test its own Stage over a temporary folder, with a fake time source and a
 * seeded random one so that runs repeat. Tests put elements on the scene with Show, move time with
 * Play, Click or Drag, and compare the notes in Seen through AssertSeen. Faults that the stage
 * reports pile up in Faults, and any still there at Dispose fails the test.
 */
using System.Numerics;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Time.Testing;

namespace Glyphora.Engine.Tests;

/// <summary>An empty stage for each test. There is one current stage, so these tests take turns.</summary>
[Collection(nameof(StageTest))]
public abstract class StageTest : IDisposable
{
    private readonly TempFolder folder = new();

    protected StageTest()
    {
        Stage = new Stage(
            new StageOptions
            {
                DataFolder = folder.Path,
                ResourceFolder = Repository.Resources,
                Preferences = Preferences.Open(folder["preferences.db"], NullLogger.Instance),
                Time = new FakeTimeProvider(),
                Random = new Random(1),
            }
        );
        Stage.Faulted += Faults.Add;
    }

    protected Stage Stage { get; }

    /// <summary>A test that expects a fault takes it out of here.</summary>
    protected List<Exception> Faults { get; } = [];

    /// <summary>What the test's callbacks noted, in order.</summary>
    protected List<string> Seen { get; } = [];

    public void Dispose()
    {
        Stage.Dispose();
        Stage.Options.Preferences.Dispose();
        folder.Dispose();
        GC.SuppressFinalize(this);
        // This comes last so that a failing check cannot keep the stage, the preferences and the
        // folder from being released.
        Assert.Empty(Faults);
    }

    protected static T Show<T>(T element)
        where T : IElement => Scene.Root.Spawn(element);

    /// <summary>
    /// Steps whole frames of 1/64 s, which a float holds exactly, so the steps add up without
    /// drift. A part of a frame counts as a full one: 0.1 s is 6.4 frames and plays 7.
    /// </summary>
    protected void Play(float seconds = 1 / 64f)
    {
        for (var frame = 0; frame < seconds * 64; frame++)
            Stage.Step(1 / 64f);
    }

    protected void Click(IElement element) => Drag(element.Node.WorldPosition, Vector2.Zero);

    /// <summary>
    /// Moves in quarters from 0/4 to 4/4 with a frame after each, so the stage sees a path and not
    /// a jump. With a zero offset it is a click.
    /// </summary>
    protected void Drag(Vector2 from, Vector2 by)
    {
        Stage.Input.Press(from);
        for (var step = 0; step <= 4; step++)
        {
            Stage.Input.Move(from + by * step / 4);
            Play();
        }
        Stage.Input.Release(from + by);
        Play();
    }

    protected void AssertSeen(string expected)
    {
        Assert.Equal(expected, string.Join(", ", Seen));
        // Emptying the list lets the next check name only what is new.
        Seen.Clear();
    }

    protected sealed class Actor : Component;
}
