/*
 * Starts the desktop program under conditions that it must refuse, and expects one line with the
 * reason and an exit code of 1 or 2. The obstacles for the data folder are laid out in a temporary
 * folder, which is also the working directory, so the relative paths of the cases lead there.
 */
using System.Diagnostics;
using Glyphora.Desktop;

namespace Glyphora.Journeys;

/// <summary>The real program as a process, on SDL's drivers that need no hardware.</summary>
public sealed class ProgramTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("--bogus", "", "'--bogus'")]
    [InlineData("--server ftp://example.org", "", "not an http or https address")]
    [InlineData("--data file/below", "", "cannot be written")]
    [InlineData("--data locked", "", "in use by another Glyphora")]
    [InlineData("--data blocked", "", "cannot be used")]
    [InlineData("--data free", "SDL_VIDEO_DRIVER=none", "no display")]
    [InlineData("--data free", "GLYPHORA_Ads__Behaviour=Sometimes", "Ads:Behaviour")]
    public async Task What_cannot_start_says_why_in_one_line(string arguments, string variable, string reason)
    {
        File.WriteAllText(folder["file"], "");
        // A folder where the database file belongs: the data folder exists, yet its database
        // cannot be opened.
        Directory.CreateDirectory(folder["blocked/preferences.db"]);
        // Held open until the test ends, so the program finds it taken.
        using var other = DataFolder.Open(folder["locked"]);
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "glyphora"), arguments)
        {
            WorkingDirectory = folder.Path,
            RedirectStandardError = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = "dummy", ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        // An empty variable splits into one part and sets nothing; SDL_VIDEO_DRIVER=none replaces
        // the dummy driver.
        if (variable.Split('=') is [var name, var value])
            start.Environment[name] = value;

        using var program = Process.Start(start)!;
        // A program that starts after all would run for ever.
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        // The kill also closes the error stream, which ends the read below.
        using var giveUp = patience.Token.Register(program.Kill);
        var errors = await program.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        await program.WaitForExitAsync(TestContext.Current.CancellationToken);

        Assert.Contains(reason, Assert.Single(errors.TrimEnd().Split('\n')));
        Assert.InRange(program.ExitCode, 1, 2);
    }
}
