/*
 * Covers the questions asked before certain levels: answering them, leaving the screen early, and
 * replacing the built-in set by a downloaded or cached one. Questions are sorted by their LevelNo
 * and laid on levels 3, 8, 13 and so on, and an answer is remembered by the level it was given on.
 * The tests write the level, the cache file or the database entry before the game starts, then
 * check what QuestionService serves and what the preferences hold.
 */
using Glyphora.Playtest;
using Vantrel;
using Vantrel.Gameplay;
using Vantrel.Init;
using Vantrel.Look;
using Vantrel.Storage;

namespace Glyphora.Journeys;

public sealed class TriviaTests
{
    [Theory]
    [InlineData(true, "EN_correct_question_count")]
    [InlineData(false, "EN_wrong_question_count")]
    public void Level_3_asks_its_question_first_and_takes_one_answer(bool answerRight, string counter) =>
        Play.Game(
            AtLevel3(),
            game =>
            {
                var question = QuestionService.Instance.GetQuestion(0)!;
                // The answers are tapped by their text, so it does not matter which button holds
                // the right one.
                var (right, wrong) = ($"\"{question.CorrectAnswer}\"", $"\"{question.WrongAnswer}\"");
                game.Tap("playButton");
                game.Until($"\"{question.Question}\"");
                Assert.False(game.IsShown("WheelLetterView"));

                game.Tap(answerRight ? right : wrong);
                // The second tap goes to the other answer and must count for nothing, as the sum
                // of 1 below confirms.
                game.Tap(answerRight ? wrong : right);
                game.Until("continueButton");
                Assert.Equal(1, game.Preferences.GetInt(counter));
                Assert.Equal(1, QuestionService.CorrectCount + QuestionService.WrongCount);
                // The answer is stored as the level number, and the key for answers kept by
                // question id is not created.
                Assert.Equal(
                    ("3", false),
                    (
                        game.Preferences.GetString("answered_questions_EN"),
                        game.Preferences.HasKey("answered_question_ids_EN")
                    )
                );
                Assert.Null(QuestionService.Instance.GetQuestion());

                game.Tap("continueButton");
                game.Until("WheelLetterView");
                Assert.False(game.IsShown("resultContainer"));
            }
        );

    /// <summary>
    /// With 0 the screen is left right after the answer, with 1.1 a little later while its score is
    /// still to come.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1.1)]
    public void An_answer_stands_when_the_screen_is_left_before_its_score_is_up(double seconds) =>
        Play.Game(
            AtLevel3(),
            game =>
            {
                var navigation = GameBootstrap.GetNavigation();
                game.Tap("playButton");
                // Either button will do, because only the sum of right and wrong answers is
                // checked.
                game.Tap("button1");
                game.Wait(seconds);
                navigation.ToGameplayScreen();
                game.Until("WheelLetterView");
                Assert.Empty(game.Texts("QuestionManager"));

                // At once, while the last question's animations would still be running.
                PlayerProgress.SetLevel(8);
                navigation.ToGameplayScreen();
                game.Wait(2);
                // No colour from the answer on level 3 may remain on the buttons of the next
                // question.
                Assert.All(
                    game.FindAll("TextButton"),
                    button => Assert.Equal(Palette.Paper, button.Get<TextButton>()!.Color)
                );
                game.Tap("button2");
                game.Tap("continueButton");
                // One answer on level 3 and one on level 8: the first was not lost and the second
                // was not blocked.
                Assert.Equal(2, QuestionService.CorrectCount + QuestionService.WrongCount);
            }
        );

    /// <summary>
    /// The keys "1" and "2" do not decide the order. "Early" has LevelNo 2 and "Late" has 9, so
    /// "Early" comes first on level 3 and "Late" follows on level 8.
    /// </summary>
    [Fact]
    public void A_downloaded_set_replaces_the_built_in_one_in_its_own_order() =>
        Play.Game(
            AtLevel3(game =>
                game.Database.Set("questions/DE", $$"""{"1":{{Question("Late", 9)}},"2":{{Question("Early", 2)}}}""")
            ),
            game =>
            {
                game.Until("playButton");
                LSh.SetLanguage(Levels.Language.DE);
                // The built-in set is far larger, so a count of 2 shows that the download has
                // taken over.
                game.Until(() => QuestionService.Instance.GetData(force: false).Count == 2);
                Assert.Equal(
                    [(3, "Early"), (8, "Late")],
                    QuestionService.Instance.GetData(force: false).Select(entry => (entry.Key, entry.Value.Question))
                );
            }
        );

    [Fact]
    public void Questions_answered_as_an_earlier_version_kept_them_become_answered_levels_and_none_is_asked_again() =>
        Play.Game(
            Players.Returning(game =>
            {
                game.Preferences.SetInt("EN_level_number", 8);
                // That version kept the questions answered by their words: two of its last download, which is in
                // the cache, one of the built-in set, on level 18 there, and one that no set holds.
                long[] ids = [Id("Old three"), Id("Old eight"), BuiltIn(18), 42];
                game.Preferences.SetString("answered_question_ids_EN", string.Join('|', ids));
                Vantrel.Utils.AtomicFile.Write(
                    Path.Combine(game.Stage.Options.DataFolder, "QuestionData", "EN.txt"),
                    $$"""{"1":{{Question("Old three", 1)}},"2":{{Question("Old eight", 2)}}}"""
                );
                // The new set lays a new question on level 8, and moves the old one on to level 13.
                game.Database.Set(
                    "questions/EN",
                    $$"""{"1":{{Question("Old three", 1)}},"2":{{Question("New eight", 2)}},"3":{{Question("Old eight", 3)}}}"""
                );
            }),
            game =>
            {
                game.Until(() => QuestionService.Instance.GetData(force: false)[8].Question == "New eight");
                // The cached set turns the first two ids into 3 and 8, and the built-in set gives
                // 18. The new set then finds "Old eight" on level 13 and adds that at the end,
                // while 42 matches nothing and is dropped.
                Assert.Equal(
                    ("3|8|18|13", false),
                    (
                        game.Preferences.GetString("answered_questions_EN"),
                        game.Preferences.HasKey("answered_question_ids_EN")
                    )
                );

                // An answered level stays answered whatever question now stands on it.
                game.Tap("playButton");
                game.Until("WheelLetterView");
                Assert.False(game.IsShown("\"New eight\""));
                // Level 13 now holds the old question under a new number, so it must not be asked
                // again. The conversion also leaves the counters of right and wrong answers at 0.
                PlayerProgress.SetLevel(13);
                Assert.Null(QuestionService.Instance.GetQuestion());
                Assert.Equal(0, QuestionService.CorrectCount + QuestionService.WrongCount);
            }
        );

    /// <summary>
    /// The first row is JSON that breaks off, the second is valid JSON whose entry is null. Both
    /// have to end in the built-in set and a logged error.
    /// </summary>
    [Theory]
    [InlineData("""{"1":{"Question":"Cut sh""")]
    [InlineData("""{"1":null}""")]
    public void A_bad_cache_is_reported_and_the_built_in_set_used(string cache) =>
        Play.Game(
            AtLevel3(game =>
                Vantrel.Utils.AtomicFile.Write(
                    Path.Combine(game.Stage.Options.DataFolder, "QuestionData", "EN.txt"),
                    cache
                )
            ),
            game =>
            {
                // The range only tells the built-in set, with its hundreds of questions, from a
                // cache of one entry or none.
                Assert.InRange(QuestionService.Instance.GetData(force: false).Count, 400, 1000);
                Assert.Contains(game.Errors, error => error.Contains("downloaded questions"));
            }
        );

    /// <summary>
    /// Sets the level first and then runs the test's own preparation, which can therefore still
    /// change it.
    /// </summary>
    private static PlaytestOptions AtLevel3(Action<GameDriver>? prepare = null) =>
        Players.Returning(game =>
        {
            game.Preferences.SetInt("EN_level_number", 3);
            prepare?.Invoke(game);
        });

    /// <summary>
    /// Reads the question from the resource file and computes its id from the same texts the game
    /// uses. Single makes it fail if the level has no question or more than one.
    /// </summary>
    private static long BuiltIn(int level)
    {
        var file = Path.Combine(Repository.Resources, "LanguageData", "EN", "questions.json");
        var question = System
            .Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))!
            .AsArray()
            .Single(question => (int)question!["LevelNo"]! == level)!;
        return AnsweredQuestionIds.Id(
            new(
                1,
                level,
                (string)question["Question"]!,
                (string)question["CorrectAnswer"]!,
                (string)question["WrongAnswer"]!,
                Levels.Language.EN
            )
        );
    }

    /// <summary>
    /// Uses the same "Yes" and "No" as Question, so equal texts give equal ids. The two numbers are
    /// fixed at 1 although the sets give other orders, so the ids match only as long as they do not
    /// depend on them.
    /// </summary>
    private static long Id(string text) => AnsweredQuestionIds.Id(new(1, 1, text, "Yes", "No", Levels.Language.EN));

    /// <summary>
    /// The text is put into the JSON unescaped, so it must not contain quotation marks or
    /// backslashes.
    /// </summary>
    private static string Question(string text, int order) =>
        $$"""{"LevelNo":{{order}},"Question":"{{text}}","CorrectAnswer":"Yes","WrongAnswer":"No"}""";
}
