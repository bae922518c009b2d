/*
 * Checks how challenge levels get from the server to the disk, where the record of progress goes,
 * and that a failed write cleans up. The download helper answers with the index of the last level
 * reached, not with a number of files, and the next job goes on from there.
 */
namespace Glyphora.Game.Tests.Challenges;

public sealed class ChallengeDownloadTests
{
    [Fact]
    public void Each_job_fetches_ten_more_until_the_list_ends_and_a_failure_skips_nothing() =>
        Installation.Run(game =>
        {
            var total = game.Await(new ChallengeLevelRepository().All(Language.EN, ChallengeType.Easy))!.Count;
            int Fetch(int after) =>
                game.Await(LevelServerHelper.DownloadChallengeLevels(Language.EN, ChallengeType.Easy, after, 10));

            Assert.Equal(10, Fetch(after: 0));
            game.Database.FailsReads = true;
            // From level 4 a working job would reach 14. With reads failing it answers 10, where
            // the stored files end, so a later job misses none.
            Assert.Equal(10, Fetch(after: 4));
            game.Database.FailsReads = false;
            Assert.Equal(total, Fetch(after: total - 2));

            var folder = Path.Combine(game.Folder, "ChallengeLevels2", "EN");
            // The first job stored ten files, the failed one none and the last one two.
            Assert.Equal(12, Directory.GetFiles(folder).Length);
            Assert.Equal(
                game.Server.Get("challengeLevels2/EN/Easy/10"),
                File.ReadAllText(Path.Combine(folder, "Easy10.bytes"))
            );
        });

    [Fact]
    public void The_record_is_stored_under_the_language_of_its_job() =>
        Installation.Run(game =>
        {
            Dictionary<ChallengeType, int> record = new() { [ChallengeType.None] = 0, [ChallengeType.Daily] = 3 };

            game.Await(LevelServerHelper.DownloadChallengeLevels(Language.DE, record, ChallengeType.None));
            game.Play(0.1);

            // Daily moves on by ten, from 3 to 13, and None stays at 0. The key's prefix comes
            // from the language handed to the job.
            Assert.Equal("""{"None":0,"Daily":13}""", game.Preferences.GetString("DE_challenge_download_idx"));
            Assert.False(game.Preferences.HasKey("EN_challenge_download_idx"));
        });

    [Fact]
    public void A_write_that_fails_leaves_no_file_behind()
    {
        using var folder = new TempFolder();
        // A folder in the file's place makes the write fail. GetFiles does not list folders, so
        // anything it finds below was left by the write.
        var blocked = Directory.CreateDirectory(Path.Combine(folder.Path, "Easy1.bytes")).FullName;

        Assert.NotNull(Record.Exception(() => AtomicFile.Write(blocked, "level")));

        Assert.Empty(Directory.GetFiles(folder.Path));
    }
}
