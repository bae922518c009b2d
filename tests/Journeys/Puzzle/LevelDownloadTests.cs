/*
 * Checks how crossword levels are fetched ahead into the file cache, how an unusable level set is
 * refused, and how the level validator reports what it finds. The tests prepare preferences or
 * database entries before the game starts, let game time pass, then look at the cache files, the
 * level set's status or the logged errors.
 */
using Glyphora.Levels;
using Vantrel.Gameplay;
using Vantrel.Storage;

namespace Glyphora.Journeys;

public sealed class LevelDownloadTests
{
    [Fact]
    public void The_coming_300_levels_are_kept_at_hand_also_beyond_the_set() =>
        Play.Game(
            Players.Returning(game => game.Preferences.SetInt("EN_level_number", 1695)),
            game =>
            {
                // The download needs game time to run. Level 1695 itself and the 300 after it make
                // 301 files, up to 1995.
                game.Wait(5);
                var set = PlayerProgress.GetLevelsetName(Language.EN);
                Assert.Equal(LevelsetStatus.Healty, PlayerProgress.GetLevelsetStatus(Language.EN));
                Assert.Equal(Enumerable.Range(1695, 301), Cached(set));

                // These two calls straddle a boundary: 1709 must leave "nextLevels" without a
                // file, while 1710 brings in its levels 1 to 10.
                LevelServer.Instance.HandleLevelChange(1709);
                game.Wait(5);
                Assert.Empty(Cached("nextLevels"));
                LevelServer.Instance.HandleLevelChange(1710);
                game.Wait(5);
                Assert.Equal(Enumerable.Range(1, 10), Cached("nextLevels"));
                Assert.NotNull(CrosswordPuzzleRepository.TryGetFromLevelset(10, Language.EN, "nextLevels"));
            }
        );

    [Theory]
    [InlineData("""[{"LevelsetName":"../../escape","Weight":1,"LevelCount":9}]""")]
    [InlineData("""[{"LevelsetName":"C:\\escape","Weight":1,"LevelCount":9}]""")]
    [InlineData("""[{"LevelsetName":"empty","Weight":1,"LevelCount":0}]""")]
    [InlineData("\"nonsense\"")]
    public void An_unusable_set_is_never_adopted_and_the_built_in_levels_play(string meta) =>
        Play.Game(
            Players.Returning(game => game.Database.Set("levelSet/EN/meta", meta)),
            game =>
            {
                game.Play(1);
                Assert.Equal(LevelsetStatus.NotExists, PlayerProgress.GetLevelsetStatus(Language.EN));
                Assert.Equal("", PlayerProgress.GetLevelsetName(Language.EN));
            }
        );

    [Fact]
    public void The_validator_accepts_a_prefixed_challenge_level_and_stops_at_the_first_invalid_one() =>
        Play.Game(
            Players.Returning(game =>
            {
                // A real record from the AZ pack serves as the good level, so only the "???" entry
                // can fail.
                var sound = Convert.ToBase64String(LevelPack.Load(Repository.Resources, Language.AZ).GetRecord(1));
                game.Database.Set("challengeLevels2/AZ/Daily/1", $$"""{"LevelData":"base64encoded|{{sound}}"}""");
                game.Database.Set("challengeLevels2/AZ/Easy/2", """{"LevelData":"???"}""");
            }),
            game =>
            {
                var check = CheckLevelsService.Instance.Run(CheckLevelsService.Instance.CheckLevels());
                game.Until(() => check.IsDone);
                Assert.Contains(game.Errors, error => error.EndsWith("AZ CHALLENGE LEVELS Easy started."));
                // The bad level's message being the last error shows that the run ended there.
                Assert.EndsWith("AZ level 2 INVALID INVALID INVALID ???.", game.Errors.Last());
            }
        );

    /// <summary>
    /// Looks for one file per level number and yields those found in ascending order; it sees no
    /// number above 2000.
    /// </summary>
    private static IEnumerable<int> Cached(string set) =>
        Enumerable
            .Range(1, 2000)
            .Where(number => File.Exists(CrosswordPuzzleRepository.CachePath(Language.EN, set, number)));
}
