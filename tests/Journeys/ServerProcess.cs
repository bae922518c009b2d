using System.Diagnostics;

namespace Glyphora.Journeys;

/// <summary>The real program, serving on a free loopback port. Disposing kills it without warning.</summary>
internal sealed class ServerProcess : IDisposable
{
    private readonly Process process;

    public ServerProcess(string dataFolder)
    {
        string[] arguments = ["serve", "--data", dataFolder, "--urls", "http://127.0.0.1:0"];
        process = Process.Start(new ProcessStartInfo(Program, arguments) { RedirectStandardOutput = true })!;
        var greeting = process.StandardOutput.ReadLine() ?? throw new IOException("The server did not start.");
        Url = new(greeting.Split(' ')[^1]);
    }

    public static string Program { get; } = Path.Combine(AppContext.BaseDirectory, "glyphora");

    public Uri Url { get; }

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
