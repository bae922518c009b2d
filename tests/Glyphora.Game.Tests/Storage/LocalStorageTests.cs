/*
 * Pins down how saved values look in the preferences store and how they read back, including after
 * a restart, when damaged and when out of date. Installation.Run gives each body its own start of
 * the game on one shared folder, so a second body sees only what the first one saved. Many checks
 * look past the typed getters at the raw entry through Preferences.Find, because existing saves
 * depend on those exact keys and forms. The last tests cover the level in progress, which is kept
 * as delimited text under keys that begin with the language.
 */
using Vantrel.Utils;

namespace Glyphora.Game.Tests;

public sealed class LocalStorageTests
{
    [Fact]
    public void Values_keep_their_stored_forms_across_a_restart() =>
        Installation.Run(
            game =>
            {
                LS.Set("flag", true);
                LS.Set("language", Language.DE);
                LS.Set("long", -5_000_000_000L);
                LS.Set("double", 0.1);
                LS.Set("date", new DateTime(630_000_000_000_000_000));
                LS.Set<string?>("nothing", null);
                LS.Set("record", new AuthResult(AuthType.Apple, "a+b/c"));
                PlayerProgress.SaveList("list", [3, -1]);
                PlayerProgress.AddToList("list", 7);
            },
            game =>
            {
                // The raw types count as well: flags and enums are ints, a double is narrowed to a
                // float, and longs and dates (as ticks) are strings.
                var expected = new Dictionary<string, object>
                {
                    ["flag"] = 1,
                    ["language"] = 6,
                    ["long"] = "-5000000000",
                    ["double"] = 0.1f,
                    ["date"] = "630000000000000000",
                    ["nothing"] = "",
                    ["record"] = """{"LoginType":3,"AccessToken":"a+b/c","SocialId":null,"IsSuccess":false}""",
                    ["list"] = "3|-1|7",
                };
                Assert.All(expected, pair => Assert.Equal(pair.Value, game.Preferences.Find(pair.Key)));
                Assert.Equal(Language.DE, LS.Get("language", Language.EN));
                Assert.Equal(-5_000_000_000L, LS.Get("long", 0L));
                // This is 0.1f widened to a double; the digits lost in storing do not come back.
                Assert.Equal(0.10000000149011612, LS.Get("double", 0.0));
                // Null was stored as an empty string, so the key exists and the default is not
                // used.
                Assert.Equal("", LS.Get("nothing", "default"));
                Assert.Equal(new(AuthType.Apple, "a+b/c"), LS.Get<AuthResult?>("record", null));
                Assert.Equal([3, -1, 7], PlayerProgress.GetList<int>("list"));

                // Saving an empty list removes the key.
                PlayerProgress.SaveList<int>("list", []);
                Assert.False(game.Preferences.HasKey("list"));
            }
        );

    [Fact]
    public void Damaged_values_read_as_the_default_and_stay_in_the_store() =>
        Installation.Run(game =>
        {
            var fallback = new DateTime(2020, 1, 1);
            // "-1" and "3155378976000000000" are numbers but not dates: the second is one tick
            // past DateTime.MaxValue.
            foreach (var text in new[] { "", "soon", "-1", "3155378976000000000", "{oops" })
            {
                LS.Set("key", text);
                Assert.Equal(fallback, LS.Get("key", fallback));
                Assert.Null(LS.Get<AuthResult?>("key", null));
                // Reading must not replace or delete the damaged text.
                Assert.Equal(text, game.Preferences.Find("key"));
            }
            // A number other than 0 or 1 is no damage that brings back the default: 2 reads as
            // false although the default is true.
            LS.Set("flag", 2);
            Assert.False(LS.Get("flag", true));
        });

    [Fact]
    public void The_two_layers_differ_only_in_their_defaults_key_order_and_tracking() =>
        Installation.Run(game =>
        {
            Assert.Equal(Language.EN, LocalStorageManager.Get("absent", Language.EN));
            // Here the default that was passed in is not used: an absent language reads as AZ, and
            // an absent string as empty.
            Assert.Equal(Language.AZ, LocalStorageManagerOld.Get("absent", Language.EN));
            Assert.Null(LocalStorageManager.Get<string?>("absent", null));
            Assert.Equal("", LocalStorageManagerOld.Get<string?>("absent", null));

            LS.Set(SKe.Language, Language.FR);
            PlayerProgress.SetLevel(12);
            PlayerProgress.SetLanguageSensitive("key", 5);
            // One layer puts the language before the key, the other puts language and level after
            // it.
            Assert.Equal(5, game.Preferences.Find("FR_key"));
            Assert.Equal("key_FR_12", SKUtil.CreateKey("key", 0, isLevelSensitive: true).Key);

            LS.AddEvent(GameEvent.OpenedGame);
            PlayerProgress.AddEvent(GameEvent.OpenedGame);
            // Both calls raise the same count, but only one is tracked, hence 2 here and 1 in the
            // flushed changes. Flushing also empties the track.
            Assert.Equal(2, LS.EventCount(GameEvent.OpenedGame));
            Assert.Equal(new() { ["OpenedGame"] = 1 }, LocalStorageManager.FlushChanges().Integers);
            Assert.Empty(LocalStorageManager.ChangeTrack.Integers);
        });

    [Fact]
    public void A_daily_value_lapses_at_midnight() =>
        Installation.Run(game =>
        {
            PlayerProgress.SetDaily("count", 3);
            // Stops one second before midnight, so that the next step lands exactly on it.
            game.Time.Advance(Clock.Now.Date.AddDays(1).AddSeconds(-1) - Clock.Now);
            Assert.Equal(3, PlayerProgress.GetDaily("count", 0));
            game.Time.Advance(TimeSpan.FromSeconds(1));
            Assert.Equal(0, PlayerProgress.GetDaily("count", 0));
            // The lapsed entry is gone from the store, not just hidden behind the default.
            Assert.False(game.Preferences.HasKey("count"));
        });

    [Fact]
    public void A_language_that_is_not_offered_reads_as_English() =>
        Installation.Run(game =>
        {
            foreach (var stored in new[] { (int)Language.CH, (int)Language.JPK, 99 })
            {
                // Stored as a plain int, the form in which an enum is saved.
                LS.Set("current_language", stored);
                Assert.Equal(Language.EN, LSh.Language);
            }
        });

    [Fact]
    public void The_level_in_progress_is_saved_for_single_player_only_and_cleared_with_the_level() =>
        Installation.Run(
            game =>
            {
                var level = new Level(Language.EN, "SEAT", 5, 5);
                var puzzle = new CrosswordPuzzle(level)
                {
                    SolvedPositions = [new(2, 0), new(3, 1)],
                    SolvedBonusWords = ["TEA", "SEAT"],
                    SolvedSecretWords =
                    {
                        ["SEAT"] = new() { [new(4, 2)] = 'S', [new(4, 3)] = 'E' },
                    },
                };
                SavedGame.SaveLevelProgress(puzzle);
                // Saving the empty puzzle in this mode must not touch the stored one: the next
                // start still finds both positions. Reading in this mode finds nothing either.
                CurrentGame.GameMode = GameMode.Challenge;
                SavedGame.SaveLevelProgress(new CrosswordPuzzle(level));
                Assert.Empty(SavedGame.FoundPositions);
            },
            game =>
            {
                Assert.Equal("2,0;3,1", game.Preferences.Find("EN_coordinates"));
                // Each found letter is an entry of its own, with word, two coordinates and letter,
                // closed by a bar; the word is repeated for each.
                Assert.Equal("SEAT;4;2;S|SEAT;4;3;E|", game.Preferences.Find("EN_secret_words"));
                Assert.Equal([new(2, 0), new(3, 1)], SavedGame.FoundPositions);
                Assert.Equal(["TEA", "SEAT"], SavedGame.FoundBonusWords);
                Assert.Equal('E', SavedGame.FoundSecretPositions["SEAT"][new(4, 3)]);

                // Moving to the next level clears all three records.
                PlayerProgress.IncreaseCurrentLevel();
                Assert.Empty(SavedGame.FoundPositions);
                Assert.Empty(SavedGame.FoundBonusWords);
                Assert.Empty(SavedGame.FoundSecretPositions);
            }
        );

    [Fact]
    public void A_malformed_saved_level_reads_as_empty() =>
        Installation.Run(game =>
        {
            // Each text goes under both keys and must read as empty in both forms. One bad part
            // discards the whole: "2,0;" starts with a valid pair but ends in an empty one, and
            // "SE" is two letters where one belongs.
            foreach (var text in new[] { "2,0;", "2,x", "1,2,3", "SEAT;4;2|", "SEAT;4;y;S|", "SEAT;4;2;SE|" })
            {
                LS.Set("EN_coordinates", text);
                LS.Set("EN_secret_words", text);
                Assert.Empty(SavedGame.FoundPositions);
                Assert.Empty(SavedGame.FoundSecretPositions);
            }
        });
}
