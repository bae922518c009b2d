namespace Glyphora.Engine;

/// <summary>Work off the main thread that the stage knows of, so that a host on simulated time can wait for it.</summary>
public static class Background
{
    /// <summary>The work must not wait for a frame or for the clock: a simulating host stops both until it ends.</summary>
    public static Task<T> Run<T>(Func<T> work) => Run(() => Task.FromResult(work()));

    public static Task Run(Action work) =>
        Run(() =>
        {
            work();
            return true;
        });

    public static Task Run(Func<Task> work) =>
        Run(async () =>
        {
            await work();
            return true;
        });

    public static Task<T> Run<T>(Func<Task<T>> work)
    {
        var stage = Stage.Current;
        var result = new TaskCompletionSource<T>();
        stage.CountBackgroundJobs(+1);
        Task.Run(work)
            .ContinueWith(
                finished =>
                {
                    // The result is handed over between frames, so that no frame sees it arrive half-way.
                    stage.Context.Post(_ => result.SetFromTask(finished), null);
                    stage.CountBackgroundJobs(-1);
                },
                TaskScheduler.Default
            );
        return result.Task;
    }

    /// <summary>Lets a task run on unwatched; its failure is logged and nothing more.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException) { }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }
}
