/*
 * Starts the program as a child process and reads the address it listens on from the first line it
 * prints. The constructor blocks until that line arrives, so a caller never holds an instance
 * without a Url.
 */
using System.Diagnostics;

namespace Glyphora.Journeys;

/// <summary>The real program, serving on a free loopback port. Disposing kills it without warning.</summary>
internal sealed class ServerProcess : IDisposable
{
    private readonly Process process;

    /// <param name="environment">Variables to set for the program, as NAME=VALUE.</param>
    public ServerProcess(string dataFolder, params string[] environment)
    {
        // Port 0 has the system pick a port, so the address has to be read back from the output.
        string[] arguments = ["serve", "--data", dataFolder, "--urls", "http://127.0.0.1:0"];
        var start = new ProcessStartInfo(Program, arguments) { RedirectStandardOutput = true };
        // The split is at the first equals sign: "A=b=c" sets A to "b=c".
        foreach (var variable in environment)
            start.Environment[variable[..variable.IndexOf('=')]] = variable[(variable.IndexOf('=') + 1)..];
        process = Process.Start(start)!;
        // ReadLine gives null when the program ends without printing a line.
        var greeting = process.StandardOutput.ReadLine() ?? throw new IOException("The server did not start.");
        Url = new(greeting.Split(' ')[^1]);
    }

    public static string Program { get; } = Path.Combine(AppContext.BaseDirectory, "glyphora");

    public Uri Url { get; }

    public int Id => process.Id;

    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }
}
