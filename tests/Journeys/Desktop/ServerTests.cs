/*
 * Runs the server program as a separate process and checks it from outside, through a cloud
 * client, its db commands, its error output and what the system shows of its threads and sockets.
 * ServerProcess keeps a server running, while Run carries out one command on the Data folder and
 * waits for its end. A running server holds that folder, so a test must kill or dispose it before
 * Run can read the data.
 */
using System.Diagnostics;
using System.Net.Sockets;
using Glyphora.Backend;
using Glyphora.Services;
using Microsoft.Extensions.Logging.Abstractions;

namespace Glyphora.Journeys;

/// <summary>The program as an operator uses it.</summary>
public sealed class ServerTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string Data => folder["server"];

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task Every_acknowledged_write_survives_a_killed_server()
    {
        using var server = new ServerProcess(Data);
        var player = folder["player"];
        using var cloud = new RemoteCloud(server.Url, player, new KeyStore(player), new(), NullLogger.Instance);
        // The connection is made in the background, so the test waits up to a minute for it before
        // signing in.
        Assert.True(SpinWait.SpinUntil(() => cloud.IsConnected, TimeSpan.FromMinutes(1)));
        var home = cloud.Database.At("playerProgress", (await cloud.Accounts.SignInAnonymously()).UserId);

        // The list starts all the writes before any is awaited. Each number is written under
        // itself as key, so a stored value tells which write it came from.
        var writes = Enumerable.Range(0, 3000).Select(n => home.Child(n).Write(n)).ToList();
        // With write 100 acknowledged, the kill finds some writes done while others may still be
        // on their way.
        await writes[100];
        server.Kill();
        // Writes cut off by the kill may fail, and that is accepted. What counts is that all have
        // ended, so the number of acknowledged ones is final.
        await Record.ExceptionAsync(() => Task.WhenAll(writes));

        var stored = new DatabaseSnapshot("", Run("db", "get", home.Path).Output).Children.Select(child =>
            child.As<int>()
        );
        var acknowledged = writes.Count(write => write.IsCompletedSuccessfully);
        // A write can be stored before its answer arrives, so more may be stored than
        // acknowledged. With 150 acknowledged and 160 stored, the first 150 must be 0 to 149.
        Assert.Equal(Enumerable.Range(0, acknowledged), stored.Take(acknowledged));
    }

    /// <summary>The server's own collector, unless the operator chose one in the environment.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false, "DOTNET_gcServer=0")]
    [InlineData(false, "DOTNET_GCgen0size=4000000")]
    public void The_server_collects_its_memory_on_threads_of_its_own(bool isExpected, params string[] environment)
    {
        if (!OperatingSystem.IsLinux())
            Assert.Skip("The threads are read from /proc.");
        // The greeting comes from the process that was started, so the program started again in its place.
        using var server = new ServerProcess(Data, environment);
        var threads = Directory.GetDirectories($"/proc/{server.Id}/task").Select(NameOf);
        // Linux cuts thread names to 15 characters; this one has 14 and arrives whole.
        Assert.Equal(isExpected, threads.Contains(".NET Server GC"));

        // Started again or not, the runtime's tools of diagnosis can still reach it, as an operator's trace would. Sockets
        // left by earlier processes of the same id may lie beside its own, and none of those answers.
        var sockets = Directory.GetFiles(Path.GetTempPath(), $"dotnet-diagnostic-{server.Id}-*-socket");
        Assert.Contains(sockets, Answers);

        // A successful connection is answer enough; a socket file with no process behind it
        // refuses and counts as false.
        static bool Answers(string socket)
        {
            using var tools = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            try
            {
                tools.Connect(new UnixDomainSocketEndPoint(socket));
                return true;
            }
            catch (SocketException)
            {
                return false;
            }
        }

        // A thread of the pool may end between the list and the read of its name.
        static string? NameOf(string thread)
        {
            try
            {
                return File.ReadAllText(Path.Combine(thread, "comm")).Trim();
            }
            catch (IOException)
            {
                // Null equals no thread name, so a thread that has ended counts as absent.
                return null;
            }
        }
    }

    [Fact]
    public void The_operator_sets_reads_and_removes()
    {
        Assert.Equal((0, "", ""), Run("db", "set", "config/global", """{"HintPrice": "7", "Other": 1}"""));
        Assert.Equal((0, "", ""), Run("db", "remove", "config/global/Other"));
        Assert.Equal((0, """{"global":{"HintPrice":"7"}}""", ""), Run("db", "get", "/config"));
        // A path that holds nothing reads as null with exit code 0, not as an error.
        Assert.Equal((0, "null", ""), Run("db", "get", "reports"));
    }

    [Fact]
    public void What_cannot_be_done_is_said_in_one_line()
    {
        // It has a folder of its own, so the start at its address below fails for the address and
        // not for the folder.
        using var other = new ServerProcess(folder["other"]);
        Refused("not valid JSON", "db", "set", "config/global", "{");
        Refused("A key has", "db", "get", "../preferences");
        Refused("below the root", "db", "remove", "/");
        Refused("Cannot listen", "serve", "--urls", "nonsense");
        Refused("Cannot listen", "serve", "--urls", other.Url.AbsoluteUri);
        using (new ServerProcess(Data))
            Refused("in use", "db", "get", "config");

        // Comes last because it ruins Data. The folder to delete is there because a server ran on
        // Data just before.
        Directory.Delete(Path.Combine(Data, "backend"), recursive: true);
        Directory.CreateDirectory(Path.Combine(Data, "backend"));
        File.WriteAllText(Path.Combine(Data, "backend", "backend.db"), new string('x', 5000));
        Refused("damaged", "serve");

        void Refused(string reason, params string[] arguments)
        {
            // Run has trimmed the errors, so a second line would be a real one and fail the check.
            var (exitCode, _, errors) = Run(arguments);
            Assert.Equal(1, exitCode);
            Assert.Contains(reason, Assert.Single(errors.Split('\n')));
        }
    }

    private (int ExitCode, string Output, string Errors) Run(params string[] arguments)
    {
        using var process = Process.Start(
            new ProcessStartInfo(ServerProcess.Program, [.. arguments, "--data", Data])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        var (output, errors) = (process.StandardOutput.ReadToEnd(), process.StandardError.ReadToEnd());
        process.WaitForExit();
        return (process.ExitCode, output.Trim(), errors.Trim());
    }
}
