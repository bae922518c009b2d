using Microsoft.Data.Sqlite;

namespace Glyphora.Desktop;

/// <summary>What the start waits on and can begin before the window is open, which is mostly waiting on the display.</summary>
internal static class WarmUp
{
    /// <summary>Loads and starts SQLite, which the preferences and the backend open next, on another thread.</summary>
    public static void Begin() => _ = Task.Run(OpenSqlite);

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
