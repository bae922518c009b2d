using System.CommandLine;

namespace Glyphora.Desktop;

/// <summary>What the program does when given no command: it opens the game's window.</summary>
internal static class PlayCommand
{
    public static RootCommand Create()
    {
        var data = CommandLine.DataOption();
        var server = CommandLine.ServerOption();
        var command = new RootCommand("Glyphora, a word-puzzle game.") { data, server };
        command.SetAction(args => Play(args.GetRequiredValue(data), args.GetValue(server)));
        return command;
    }

    private static void Play(string dataFolder, Uri? server)
    {
        // Both go on while the window opens, which is mostly waiting on the display.
        WarmUp.Begin();
        var settings = Task.Run(SettingsFile.Load);
        using var window = new GameWindow();
        using var game = new GameHost(new(dataFolder, settings.GetAwaiter().GetResult(), window) { Server = server });
        window.Run(game);
    }
}
