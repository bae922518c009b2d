namespace Vantrel.Logging;

/// <summary>A caught error with a label saying where it happened; <c>Log</c> is the game's one failure report.</summary>
public sealed class DescriptiveError(Exception? originalError, string extraMessage) : Exception
{
    public override string Message => $"{extraMessage} + {originalError}";

    public override string ToString() => $"{Message} + {base.ToString()}";

    public static DescriptiveError Wrap(Exception? ex, string extraMessage) => new(ex, extraMessage);

    public static DescriptiveError Wrap(string message, string extraMessage) =>
        new(new Exception(message), extraMessage);

    public static void Log(Exception? ex, string extraMessage) => Report(() => Wrap(ex, extraMessage));

    public static void Log(string message, string extraMessage) => Report(() => Wrap(message, extraMessage));

    public static void Log(string message, object? descriptionObject) =>
        Report(() => Wrap(message, descriptionObject?.ToString() ?? "Description object is null"));

    /// <summary>Runs a step that the game can do without: its failure is reported under the label and skipped.</summary>
    public static void Attempt(string label, Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            Log(label, error);
        }
    }

    // Reports are made from catch blocks that mean to carry on, so reporting must never throw.
    private static void Report(Func<DescriptiveError> build)
    {
        try
        {
            var error = build();
            Glyphora.Engine.Log.Error(error);
            Platform.Crashes.LogException(error);
        }
        catch (Exception failure)
        {
            Glyphora.Engine.Log.Error(failure);
        }
    }
}
