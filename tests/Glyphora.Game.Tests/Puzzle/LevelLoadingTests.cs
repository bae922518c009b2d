/*
 * Checks where the bytes of a level come from: a downloaded file in the game's folder, or the pack
 * that is built in. Cache writes such a file where the loader looks for it, and BuiltIn reads the
 * expected record straight from the pack. Level and level set are taken from PlayerProgress, so
 * they are set before loading.
 */
namespace Glyphora.Game.Tests;

public sealed class LevelLoadingTests
{
    /// <summary>
    /// Level 2000 is the last one read from the player's own set. From 2001 on the files are
    /// numbered from 1 again in nextLevels.
    /// </summary>
    [Theory]
    [InlineData(5, "set", 5)]
    [InlineData(2000, "set", 2000)]
    [InlineData(2001, "nextLevels", 1)]
    public void A_downloaded_level_wins_over_the_built_in_one(int level, string folder, int file) =>
        Installation.Run(game =>
        {
            PlayerProgress.SetLevelset(Language.EN, "set");
            PlayerProgress.SetLevel(level);
            Assert.False(CrosswordPuzzleRepository.LevelsetLevelExists("set"));

            // The record of level 42 stands in the file, so a load that fell back to the pack
            // would show other bytes.
            Cache(game, folder, file, $"base64encoded|\"{Convert.ToBase64String(BuiltIn(42))}\"");

            // The answer was false before the file was there, so it must not be remembered.
            Assert.True(CrosswordPuzzleRepository.LevelsetLevelExists("set"));
            Assert.Equal(BuiltIn(42), CrosswordPuzzleRepository.LoadLevel(level).ByteArray);
        });

    /// <summary>
    /// The first text breaks off before its closing quote. The second is complete and decodes, but
    /// to no level.
    /// </summary>
    [Theory]
    [InlineData("base64encoded|\"AwE")]
    [InlineData("base64encoded|\"AAAA\"")]
    public void A_damaged_download_gives_way_to_the_built_in_level(string text) =>
        Installation.Run(game =>
        {
            PlayerProgress.SetLevelset(Language.EN, "set");
            Cache(game, "set", 5, text);

            Assert.Equal(BuiltIn(5), CrosswordPuzzleRepository.LoadLevel(5).ByteArray);
        });

    [Fact]
    public void The_stand_in_for_an_endless_level_keeps_its_progress_over_a_restart_and_a_late_download() =>
        Installation.Run(
            game =>
            {
                game.Preferences.SetString("EN_bonus_words", "STALE");
                CrosswordPuzzleRepository.LoadLevel(2001);
                Assert.Empty(SavedGame.FoundBonusWords);
                game.Preferences.SetString("EN_bonus_words", "FRESH");
                game.Preferences.Save();
            },
            game =>
            {
                Cache(game, "nextLevels", 1, $"base64encoded|{Convert.ToBase64String(BuiltIn(42))}");
                // The number chosen in the first run was saved. Loading must return to it although
                // a download has arrived since, or the saved progress would belong to another
                // level.
                var standIn = game.Preferences.GetInt("LastPlayedInfiniteLevel_EN");
                Assert.InRange(standIn, 700, 1399);
                Assert.Equal(BuiltIn(standIn), CrosswordPuzzleRepository.LoadLevel(2001).ByteArray);
                Assert.Equal(["FRESH"], SavedGame.FoundBonusWords);
            }
        );

    [Fact]
    public void Numbers_beyond_the_pack_wrap_into_it_and_each_language_has_its_own() =>
        Installation.Run(_ =>
        {
            var count = LevelLoader.NumberOfLevels(Language.EN);

            Assert.Equal(Language.DE, LevelLoader.LoadLevel(Language.DE, 1).Language);
            Assert.Equal(BuiltIn(count), LevelLoader.LoadLevel(Language.EN, count).ByteArray);
            // Numbering starts at 1, so the count itself is still the last level and count + 3 is
            // level 3.
            Assert.Equal(BuiltIn(3), LevelLoader.LoadLevel(Language.EN, count + 3).ByteArray);
        });

    private static byte[] BuiltIn(int number) => LevelPack.Load(Repository.Resources, Language.EN).GetRecord(number);

    private static void Cache(Installation game, string set, int number, string text)
    {
        var folder = Directory.CreateDirectory(Path.Combine(game.Folder, "Levels", "EN", set));
        File.WriteAllText(Path.Combine(folder.FullName, $"{number}.bytes"), text);
    }
}
