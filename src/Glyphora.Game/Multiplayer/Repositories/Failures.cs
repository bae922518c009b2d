namespace Vantrel.Gameplay.Multiplayer.Repositories;

/// <summary>For the writes that a match can do without: their failure is handed on, and the task completes.</summary>
internal static class Failures
{
    public static Task Ignore(Func<Task> operation) => Handle(operation, static _ => { });

    public static Task LogError(Func<Task> operation) => Handle(operation, Log.Error);

    public static Task LogInfo(Func<Task> operation) => Handle(operation, static error => Log.Info($"{error}"));

    public static Task Report(Func<Task> operation) => Handle(operation, Platform.Crashes.LogException);

    private static async Task Handle(Func<Task> operation, Action<Exception> onError)
    {
        try
        {
            await operation();
        }
        catch (Exception error)
        {
            onError(error);
        }
    }
}
