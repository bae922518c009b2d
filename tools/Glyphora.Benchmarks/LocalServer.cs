using System.Diagnostics;
using Glyphora.Desktop;

namespace Glyphora.Benchmarks;

/// <summary>`glyphora serve` in a folder of its own on a free loopback port, as the played benchmarks use it.</summary>
internal static class LocalServer
{
    /// <summary>Starts the server; every simulated player is a new account and a connection, all from one address.</summary>
    public static Process Start(string dataFolder, int accountsPerHour)
    {
        string[] arguments =
        [
            "serve",
            "--data",
            Path.Combine(dataFolder, "server"),
            "--urls",
            "http://127.0.0.1:0",
            "--accounts-per-hour",
            $"{accountsPerHour}",
            "--connections-per-network",
            "1000000",
        ];
        return Process.Start(
            new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "glyphora"), arguments)
            {
                RedirectStandardOutput = true,
            }
        )!;
    }

    /// <summary>Where the server listens, from the line it prints once it serves.</summary>
    public static async Task<Uri> Address(Process server)
    {
        var greeting =
            await server.StandardOutput.ReadLineAsync() ?? throw new StartupException("The server did not start.");
        return new Uri(greeting.Split(' ')[^1]);
    }
}
