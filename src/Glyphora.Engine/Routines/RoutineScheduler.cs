/*
 * Keeps started routines in one list, from which Step resumes those due and EndFrame those
 * awaiting the frame's end, before it drops the finished.
 */
namespace Glyphora.Engine;

/// <summary>Resumes the waiting routines, those of one frame in the order of their deadlines.</summary>
internal sealed class RoutineScheduler(Stage stage)
{
    private readonly List<Routine> waiting = [];
    /// <summary>
    /// PriorityQueue dequeues equal priorities in no set order, so the list index breaks ties
    /// between deadlines.
    /// </summary>
    private readonly PriorityQueue<Routine, (double Deadline, int Arrival)> due = new();

    public void Start(Routine routine)
    {
        waiting.Add(routine);
        routine.Resume(stage);
    }

    public void Step()
    {
        for (var i = 0; i < waiting.Count; i++)
            if (waiting[i].IsDue(stage))
                due.Enqueue(waiting[i], (waiting[i].Deadline, i));
        while (due.TryDequeue(out var routine, out _))
            routine.Resume(stage);
    }

    public void EndFrame()
    {
        // The count is fixed first, so a routine started by these resumes waits for the next call.
        for (int i = 0, count = waiting.Count; i < count; i++)
            if (waiting[i].WaitsForEndOfFrame)
                waiting[i].Resume(stage);
        waiting.RemoveAll(static routine => routine.IsDone);
    }
}
