using System.Diagnostics.CodeAnalysis;

namespace Vantrel.Gameplay.Multiplayer;

/// <summary>Lets a routine look at a task that it has waited for.</summary>
internal static class FinishedTasks
{
    /// <summary>False for a task that failed, whose error is logged.</summary>
    public static bool Succeeded<T>(this Task<T> task, [MaybeNullWhen(false)] out T result)
    {
        task.Forget();
        result = task.IsCompletedSuccessfully ? task.GetAwaiter().GetResult() : default;
        return task.IsCompletedSuccessfully;
    }
}
