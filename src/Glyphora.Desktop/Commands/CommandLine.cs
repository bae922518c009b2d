/*
 * Holds what the commands have in common: the --data and --server options, and the running of the
 * parsed command line. Each call to an option method makes a new option, so a command keeps its
 * instance to read the value back. Run turns wrong arguments into exit code 2 and a
 * StartupException into 1.
 */
using System.CommandLine;

namespace Glyphora.Desktop;

/// <summary>What the commands share: their common options, and how they fail.</summary>
public static class CommandLine
{
    private const int Failure = 1;
    private const int WrongArguments = 2;

    public static Option<string> DataOption() =>
        new("--data")
        {
            Description = "The folder that holds the saved data.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DataFolder.DefaultPath,
        };

    public static Option<Uri?> ServerOption() =>
        new("--server")
        {
            Description = "Play on this server in place of the embedded backend.",
            HelpName = "URL",
            CustomParser = result =>
            {
                var text = result.Tokens[0].Value;
                // An address without a scheme is refused too: "localhost:5000" parses as an
                // absolute address whose scheme is "localhost".
                if (Uri.TryCreate(text, UriKind.Absolute, out var url) && url.Scheme is "http" or "https")
                    return url;
                result.AddError($"'{text}' is not an http or https address.");
                return null;
            },
        };

    /// <summary>Runs a command. A wrong argument or a <see cref="StartupException"/> ends in one line.</summary>
    public static async Task<int> Run(RootCommand root, string[] args)
    {
        var parsed = root.Parse(args);
        if (parsed.Errors is [var first, ..])
        {
            Console.Error.WriteLine($"{first.Message} See --help.");
            return WrongArguments;
        }

        try
        {
            // With the library's own handler off, a StartupException reaches the catch below;
            // other exceptions leave this method.
            return await parsed.InvokeAsync(
                new() { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null }
            );
        }
        catch (StartupException error)
        {
            Console.Error.WriteLine(error.Message.ReplaceLineEndings(" "));
            return Failure;
        }
    }
}
