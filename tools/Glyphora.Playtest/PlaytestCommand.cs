using System.CommandLine;
using System.CommandLine.Parsing;
using Glyphora.Desktop;

namespace Glyphora.Playtest;

/// <summary>The tool's command line.</summary>
public static class PlaytestCommand
{
    private const int LargestSide = 8192;

    public static RootCommand Create()
    {
        var data = new Option<string>("--data")
        {
            Description = "The data folder. Without one the game starts afresh and keeps nothing.",
            HelpName = "DIR",
        };
        var server = CommandLine.ServerOption();
        var seed = new Option<int?>("--seed") { Description = "Makes chance repeat itself.", HelpName = "N" };
        var now = new Option<DateTime?>("--now")
        {
            Description = "Where the simulated clock starts, in UTC.",
            HelpName = "2026-01-05T09:30",
        };
        var size = SizeOption();
        var script = new Argument<string>("SCRIPT") { Description = "A file of steps, or - for standard input." };

        var command = new RootCommand("Plays Glyphora without a window, by script.")
        {
            data,
            server,
            seed,
            now,
            size,
            script,
        };
        command.SetAction(args =>
        {
            var options = new PlaytestOptions
            {
                DataFolder = args.GetValue(data),
                Server = args.GetValue(server),
                Seed = args.GetValue(seed),
                Now = args.GetValue(now) ?? DateTime.UtcNow,
                Settings = SettingsFile.Load(),
            };
            return Play(
                Read(args.GetRequiredValue(script)),
                options with
                {
                    Size = args.GetValue(size) ?? options.Size,
                }
            );
        });
        return command;
    }

    private static int Play(string text, PlaytestOptions options)
    {
        try
        {
            var script = new Script(text);
            using var game = new GameDriver(options);
            script.Run(game, Console.Out);
            foreach (var error in game.Errors.Distinct())
                Console.Error.WriteLine($"The game logged an error: {error.Split('\n')[0]}");
            return 0;
        }
        catch (PlaytestException failure)
        {
            Console.Error.WriteLine(failure.Message);
            if (failure.InnerException is { } fault)
                Console.Error.WriteLine(fault);
            return 1;
        }
    }

    private static string Read(string script)
    {
        try
        {
            return script == "-" ? Console.In.ReadToEnd() : File.ReadAllText(script);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The script cannot be read: {error.Message}", error);
        }
    }

    public static Option<(int, int)?> SizeOption() =>
        new("--size")
        {
            Description = "The window's size in pixels.",
            HelpName = "540x960",
            CustomParser = ParseSize,
        };

    private static (int, int)? ParseSize(ArgumentResult result)
    {
        var text = result.Tokens[0].Value;
        var sides = Array.ConvertAll(text.Split('x'), side => int.TryParse(side, out var pixels) ? pixels : 0);
        if (sides is [> 0 and <= LargestSide, > 0 and <= LargestSide])
            return (sides[0], sides[1]);
        result.AddError($"'{text}' is not a size such as 540x960.");
        return null;
    }
}
