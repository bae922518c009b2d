using Microsoft.Data.Sqlite;
using Vantrel.Init;

namespace Glyphora.Desktop;

/// <summary>What the start waits on and can begin before the window is open, which is mostly waiting on the display.</summary>
internal static class WarmUp
{
    /// <summary>
    /// Loads and starts SQLite, which the preferences and the backend open next, and prepares the JSON that the loading
    /// reads first, on other threads.
    /// </summary>
    public static void Begin()
    {
        _ = Task.Run(OpenSqlite);
        _ = Task.Run(LoadingWarmUp.PrepareJson);
    }

    private static void OpenSqlite()
    {
        try
        {
            using var connection = new SqliteConnection("Data Source=:memory:");
            connection.Open();
        }
        catch (SqliteException)
        {
            // The preferences report it, when they open in earnest.
        }
    }
}
