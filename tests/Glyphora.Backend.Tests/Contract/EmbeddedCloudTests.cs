/*
 * Runs the shared contract with the backend inside the process, and adds what concerns its files
 * on disk: damaged ones are set aside, and an open backend shuts out a second.
 */
namespace Glyphora.Backend.Tests;

/// <summary>The contract, and what holds only inside the game.</summary>
public sealed class EmbeddedCloudTests() : CloudContract(served: false)
{
    [Theory]
    [InlineData("backend/backend.db", "backend.damaged-1/backend.db")]
    [InlineData("backend/identity", "backend/identity.damaged-1")]
    public async Task A_damaged_file_is_kept_aside_and_the_game_still_starts(string damaged, string kept)
    {
        // World has to release its files before one is overwritten and another cloud opens the
        // same folder.
        await World.Stop();
        var junk = new string('x', 5000);
        File.WriteAllText(World.Folder[$"data/{damaged}"], junk);

        using var cloud = new EmbeddedCloud(World.Options, World.Main);
        await cloud.Accounts.SignInAnonymously();
        Assert.Equal(junk, File.ReadAllText(World.Folder[$"data/{kept}"]));
    }

    [Fact]
    public void A_backend_that_is_open_cannot_be_opened_again()
    {
        var error = Assert.Throws<IOException>(() => new EmbeddedCloud(World.Options, World.Main));
        Assert.Contains("in use", error.Message);
    }
}
