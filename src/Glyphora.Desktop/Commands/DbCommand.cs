/*
 * Builds the db command, whose get, set and remove each do one piece of work on the database and
 * then close it. Bind joins a subcommand to its work, and Operate opens the data folder and a
 * stopped backend around it. The folder's lock keeps this from running beside another process that
 * holds the same folder.
 */
using System.CommandLine;
using Glyphora.Backend;
using Glyphora.Services;

namespace Glyphora.Desktop;

/// <summary>The operator's way into the database of a stopped backend.</summary>
internal static class DbCommand
{
    public static Command Create()
    {
        var data = CommandLine.DataOption();
        // Lets --data follow the subcommand as well, as in "db get config/global --data DIR".
        data.Recursive = true;
        var path = new Argument<string>("PATH") { Description = "Keys joined by slashes, such as config/global." };
        var json = new Argument<string>("JSON") { Description = "The new value. A text needs its double quotes." };

        Command get = new("get", "Print the JSON at a path; null where there is nothing.") { path };
        Command set = new("set", "Replace what is at a path.") { path, json };
        Command remove = new("remove", "Remove what is at a path.") { path };
        Bind(get, (database, args) => Console.WriteLine(database.Get(args.GetRequiredValue(path)) ?? "null"));
        Bind(set, (database, args) => database.Set(args.GetRequiredValue(path), args.GetRequiredValue(json)));
        Bind(remove, (database, args) => database.Remove(args.GetRequiredValue(path)));
        return new("db", "Read or change the database of a backend that is not running.") { data, get, set, remove };

        void Bind(Command command, Action<Operator, ParseResult> work) =>
            command.SetAction(args => Operate(args.GetRequiredValue(data), database => work(database, args)));
    }

    private static void Operate(string dataPath, Action<Operator> work)
    {
        using var data = DataFolder.Open(dataPath);
        try
        {
            // Declared after the folder, so it is closed before the folder's lock is released.
            using var backend = CloudBackend.OpenStopped(new(data.Path, ResourceFolder.Find()));
            work(backend.Operator);
        }
        catch (Exception error) when (error is CloudException or IOException or InvalidDataException)
        {
            // Run prints only a StartupException as one line, so a refused path or value has to
            // become one.
            throw new StartupException(error.Message, error);
        }
    }
}
