/*
 * Builds the serve command and runs the backend server behind it. The parsed options become the
 * listening addresses and the limits, and Serve then opens the data folder, the log and the server
 * in that order. They close in reverse once the wait for shutdown ends, so the folder stays locked
 * until the server and the log are done with it.
 */
using System.CommandLine;
using Glyphora.Backend;

namespace Glyphora.Desktop;

/// <summary>Hosts the backend for several players, until the process is asked to stop.</summary>
internal static class ServeCommand
{
    public static Command Create()
    {
        var data = CommandLine.DataOption();
        var urls = new Option<string>("--urls")
        {
            Description = "The addresses to listen on, separated by semicolons.",
            HelpName = "URL",
            DefaultValueFactory = _ => BackendServer.DefaultUrls,
        };
        // The default comes from a new Limits, so the number is kept in one place and the help
        // shows the one in force.
        var accounts = new Option<int>("--accounts-per-hour")
        {
            Description = "How many accounts one network (an IPv4 /24, an IPv6 /64) may make in an hour.",
            HelpName = "COUNT",
            DefaultValueFactory = _ => new Limits().AccountsPerAddress,
        };
        var connections = new Option<int>("--connections-per-network")
        {
            Description = "How many connections one network may hold open at once; behind a proxy, all players may.",
            HelpName = "COUNT",
            DefaultValueFactory = _ => new Limits().ConnectionsPerNetwork,
        };
        var command = new Command("serve", "Host the backend for several players.")
        {
            data,
            urls,
            accounts,
            connections,
        };
        // Returns the task of Serve, so the command lasts as long as the server. Limits without an
        // option here keep their defaults.
        command.SetAction(args =>
            Serve(
                args.GetRequiredValue(data),
                args.GetRequiredValue(urls),
                new()
                {
                    AccountsPerAddress = args.GetValue(accounts),
                    ConnectionsPerNetwork = args.GetValue(connections),
                }
            )
        );
        return command;
    }

    private static async Task Serve(string dataPath, string urls, Limits limits)
    {
        // Before anything is opened: this may start the program again, in the same process.
        Collector.UseServerCollector();
        // Each player's connection holds a file, and many systems start a process with room for only a thousand.
        FileLimit.Raise();
        using var data = DataFolder.Open(dataPath);
        using var log = new FileLog(data, TimeProvider.System);
        // The console gets the bare message, without the time, level or exception that the file
        // has. It still gets it when the log file cannot be written.
        log.Written += (_, message, _) => Console.Error.WriteLine(message);
        try
        {
            await using var server = await BackendServer.Start(
                new(data.Path, ResourceFolder.Find()) { Log = log, Limits = limits },
                urls
            );
            foreach (var url in server.Urls)
                Console.WriteLine($"Serving on {url}");
            // Leaving this method disposes the server, so the wait is what keeps it running.
            await server.WaitForShutdown();
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            throw new StartupException(error.Message, error);
        }
    }
}
