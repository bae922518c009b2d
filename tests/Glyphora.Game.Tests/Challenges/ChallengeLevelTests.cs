/*
 * Follows one series of games to see which level file each of them is given. The files are copies
 * of one server level that differ in ActionInterval, so the interval read after GetLevel
 * identifies the file, and the stored index tells whether the turn has moved on. The steps build
 * on each other: each one relies on the files and the index left by those before it.
 */
namespace Glyphora.Game.Tests.Challenges;

public sealed class ChallengeLevelTests
{
    [Fact]
    public void Games_take_the_files_of_their_kind_in_turn_and_fill_a_gap_with_any_other() =>
        Installation.Run(game =>
        {
            PlayerProgress.AddEvent(GameEvent.FirstChallengePlayed);
            ChallengesData.SetCurrentChallenge(ChallengesData.GetChallenges().First(each => each.IsMorningChallenge));
            // With 4 as the last index, the next file in turn is Daily5.
            ChallengeLevelManager.SetLastLevelIndex(ChallengeType.Daily, 4);
            var level = Json.Deserialize<ChallengeLevelData>(game.Server.Get("challengeLevels2/EN/Easy/1"))!;
            // The opponent's pace tells which file a game was given.
            void Download(string name, float pace) =>
                File.WriteAllText(
                    Path.Combine(game.Folder, "ChallengeLevels2", "EN", name),
                    Json.Serialize(level with { ActionInterval = pace })
                );
            (float Pace, int Index) Play()
            {
                ChallengeLevelManager.GetLevel(Language.EN);
                return (
                    ChallengeSolutionManager.Interval,
                    ChallengeLevelManager.GetLastLevelIndex(ChallengeType.Daily)
                );
            }

            Directory.CreateDirectory(Path.Combine(game.Folder, "ChallengeLevels2", "EN"));
            Download("Easy3.bytes", 3);
            // Daily5 is missing, so Easy3 fills in. The index stays at 4, and Daily5 still gets
            // its turn once it arrives.
            Assert.Equal((3, 4), Play());
            Download("Daily5.bytes", 5);
            Assert.Equal((5, 5), Play());

            // A damaged file is passed by for good, and the game gets another.
            File.WriteAllText(ChallengeLevelFiles.PathOf(Language.EN, ChallengeType.Daily, 6), """{"LevelData":""");
            // The index moves past the damaged file to 6, while the level comes from either of the
            // two good files. The second game finds no Daily7 and fills in again without moving
            // on.
            Assert.Contains(Play(), new[] { (3f, 6), (5f, 6) });
            Assert.Contains(Play(), new[] { (3f, 6), (5f, 6) });

            // Another language keeps its own count and files; without any, a built-in level is played.
            LS.Set(SKe.Language, Language.DE);
            ChallengeLevelManager.GetLevel(Language.DE);
            Assert.Equal(ChallengeSolutionManager.DefaultInterval, ChallengeSolutionManager.Interval);
            Assert.Equal(0, ChallengeLevelManager.GetLastLevelIndex(ChallengeType.Daily));
        });
}
