/*
 * Passes messages to the running stage's logger, so logging before the first stage is created
 * throws.
 */
using Microsoft.Extensions.Logging;

namespace Glyphora.Engine;

/// <summary>The game's console. Safe on any thread.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Information, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Error(Exception error) => Error(error.ToString());

    /// <summary>
    /// The fixed template keeps braces in a message from being parsed as placeholders.
    /// </summary>
    private static void Write(LogLevel level, string message) =>
        Stage.Current.Options.Logger.Log(level, "{Message}", message);
}
