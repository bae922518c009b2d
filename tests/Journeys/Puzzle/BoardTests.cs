/*
 * Follows a word from the wheel to the grid, into the saved progress and on to the end of the
 * level. Most tests start on the STEAM level and compare Board's Grid, which reads the drawn
 * tiles. Tests of saving write preference keys by hand and call Reopen, so that the game loads
 * them by its usual path. Rebuild goes round that path and puts a chosen level straight on the
 * board. AssertNothingOverlaps then measures the layout.
 */
using Glyphora.Engine;
using Glyphora.Levels;
using Glyphora.Playtest;
using Vantrel;
using Vantrel.Economy;
using Vantrel.Gameplay;
using Vantrel.Init;
using Vantrel.Storage;
using static Glyphora.Journeys.Board;

namespace Glyphora.Journeys;

/// <summary>What words do to the grid, and the start and end of a level.</summary>
public sealed class BoardTests
{
    [Fact]
    public void A_new_player_solves_level_1_and_is_paid_once() =>
        Play.Game(game =>
        {
            game.ReachBoard();
            Assert.Equal(1, LSh.CurrentLevel);
            game.Until("hand");
            game.Solve();
            // The stored number is that of the next level, so finishing level 1 leaves 2.
            Assert.Equal(2, game.Preferences.GetInt("EN_level_number"));

            game.Until<LevelCompleteView>();
            // The pause gives a second payment time to show. A new player has 500 gold and the
            // level pays 15; the saved cells must be cleared as well, so that they don't reach the
            // next level.
            game.Wait(5);
            Assert.Equal(515, game.Preferences.GetInt("gold"));
            Assert.Equal("", game.Preferences.GetString("EN_coordinates"));
        });

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_skin_shows_each_way_of_opening_a_box_and_plays_on(int skin) =>
        OnSteam(
            game =>
            {
                // Words already found are spelled again to show that a repeat does no harm, and
                // TSE is no word at all.
                foreach (var word in (string[])["EAT", "EAT", "TEAMS", "TEAMS", "MAT", "MAT", "TSE"])
                    game.Word(word);
                // The hint opens the S and the other player's solve the T. The E at 2,0 is already
                // open from EAT, so glowing changes no letter. MAT fills 0,2 and 1,2, which were
                // blank cells before, and ends on the T of EAT.
                LetterBoxManager.Instance.Hint(Box(0, 0));
                LetterBoxManager.Instance.SolvedByOther(Box(1, 0));
                Box(2, 0).Glow();
                game.Wait(4);
                Assert.Equal("STE__ ..A.. MAT..", Grid);
                Assert.Equal(["TEAMS", "MAT"], GameBootstrap.Puzzle.SolvedBonusWords);

                game.Play(3);
                Assert.Equal(QuietLevel + 3, LSh.CurrentLevel);
                Assert.Empty(game.Errors);
            },
            skin
        );

    [Fact]
    public void A_word_sounds_when_it_is_taken_and_as_each_letter_lands() =>
        OnSteam(game =>
        {
            var heard = Listen(game);
            game.Word("EAT");
            game.Wait(0.6);
            // At 0.6 s the word has been accepted but no tile has landed, so the grid still looks
            // closed. Half a second later three clicks, one for each letter, go with the three
            // drawn tiles.
            Assert.Equal(AudioId.Gameplay_WordSuccess, heard[^1]);
            Assert.Equal("_____ .._.. .._..", Grid);

            game.Wait(0.5);
            Assert.Equal(3, heard.Count(sound => sound == AudioId.LetterFoundClick));
            Assert.Equal("__E__ ..A.. ..T..", Grid);
        });

    [Fact]
    public void The_last_word_is_nudged_after_15_seconds_and_then_every_55() =>
        OnSteam(game =>
        {
            game.Wait(1);
            // With EAT found, STEAM is the last word left, and its S at 0,0 is still closed. That
            // box is the one watched for the nudge.
            game.Word("EAT");
            var (start, box) = (game.Seconds, Box(0, 0));
            // The times count from the found word: the first nudge at 15 s, the second 55 s after
            // it, at 70.
            foreach (var due in (double[])[15, 70])
            {
                game.Until(() => box.Node.Scale.X < 0.9f);
                Assert.InRange(game.Seconds - start, due, due + 0.3);
                // Lets the box grow back to full size; otherwise the next search would catch the
                // same nudge again.
                game.Wait(1);
            }
        });

    [Fact]
    public void A_word_of_all_the_letters_is_praised_and_a_secret_word_skips_one_praise() =>
        OnSteam(game =>
        {
            game.Word("STEAM");
            game.Until("\"Great!\"", 1);
            // Each message has to leave before the next word, so that the next search can't be met
            // by an old one.
            game.UntilGone(nameof(HypeMessageView), 1.2);
            game.Word("MAT");
            game.Until("\"Secret word!\"", 0.2);
            game.UntilGone(nameof(HypeMessageView), 1.2);
            game.Word("EAT");
            game.Until("\"Brilliant!\"", 1);
        });

    [Fact]
    public void Found_words_are_still_there_after_the_game_was_killed()
    {
        using var folder = new TempFolder();
        using var afterKill = new TempFolder();
        Play.Game(
            new() { DataFolder = folder.Path },
            game =>
            {
                game.OpenLevel(QuietLevel, Steam());
                // The copying below has to happen inside this journey. Once it returns, the game
                // closes and may save more, which would hide a word that was not written at once.
                game.Run("word EAT\nword TEAMS\nword MAT");

                // What is on disk now is all that a killed game leaves.
                var files = Directory
                    .GetFiles(folder.Path, "preferences.db*")
                    .Concat(
                        Directory.GetFiles(
                            Path.Combine(folder.Path, "Levels"),
                            $"{QuietLevel}.bytes",
                            SearchOption.AllDirectories
                        )
                    );
                foreach (var file in files)
                {
                    // Keeps the path below the data folder, so the level file lands in the same
                    // subfolder where the second game will look for it.
                    var copy = Path.Combine(afterKill.Path, Path.GetRelativePath(folder.Path, file));
                    Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                    File.Copy(file, copy);
                }
            }
        );
        Play.Game(
            new() { DataFolder = afterKill.Path },
            game =>
            {
                // The second game must have reached its menu before Reopen steers it to the board.
                game.Until<MainMenuView>();
                Reopen(game);

                Assert.Equal("__E__ ..A.. MAT..", Grid);
                Assert.Equal(["TEAMS", "MAT"], GameBootstrap.Puzzle.SolvedBonusWords);
            }
        );
    }

    /// <summary>
    /// Zero seconds closes the game right after the last word, two seconds while the ending is
    /// still running. Both must leave 515, the 500 at the start and 15 for the level: less means a
    /// lost reward, more a double one.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Closing_the_game_while_a_level_ends_pays_its_gold_once(double seconds)
    {
        using var folder = new TempFolder();
        Play.Game(
            new() { DataFolder = folder.Path },
            game =>
            {
                game.ReachBoard();
                game.Solve();
                game.Wait(seconds);
            }
        );
        Play.Game(new() { DataFolder = folder.Path }, game => Assert.Equal(515, game.Preferences.GetInt("gold")));
    }

    [Fact]
    public void A_grid_that_was_saved_full_ends_its_level() =>
        OnSteam(game =>
        {
            // These are all seven cells of the level: five for STEAM and the two that EAT adds
            // below the E. No word is left to find, so the level must end without any move by the
            // player.
            game.Preferences.SetString("EN_coordinates", "0,0;1,0;2,0;3,0;4,0;2,1;2,2");
            GameBootstrap.GetNavigation().ToGameplayScreen();

            game.Until<LevelCompleteView>();
            Assert.Equal(QuietLevel + 1, LSh.CurrentLevel);
        });

    [Fact]
    public void Leaving_and_returning_are_tracked_only_while_the_level_is_unfinished() =>
        OnSteam(game =>
        {
            Frame.Recorder.Install();
            // Minimising and coming back gives one pair of events, and leaving by the back button
            // and returning gives the second. The last minimise comes after the level is solved
            // and must add nothing.
            game.Minimise(TimeSpan.FromSeconds(1));
            game.Tap("backButton");
            game.ReachBoard();
            game.Solve();
            game.Minimise(TimeSpan.FromSeconds(1));

            Assert.Equal(
                ["gameClosed", "gameStart", "gameClosed", "gameStart"],
                Frame
                    .Recorder.Current.Events.Select(sent => sent.Name)
                    .Where(name => name is "gameStart" or "gameClosed")
            );
        });

    [Fact]
    public void The_save_of_another_level_is_dropped() =>
        OnSteam(game =>
        {
            game.Preferences.SetString("EN_coordinates", "0,0;1,0");
            // An entry holds the word, then column, row and letter. Both saved cells would fit
            // this level, but ZOO is not among its words, so the cells are dropped along with it.
            game.Preferences.SetString("EN_secret_words", "ZOO;0;1;Z|");
            Reopen(game);

            Assert.Equal("_____ .._.. .._..", Grid);
        });

    /// <summary>
    /// In each case the cell 0,0 is good by itself, yet it goes too, because one misfit drops the
    /// whole board save. 4,2 is blank, SEAT is not a bonus word here, and the T of MAT belongs at
    /// 2,2 and not 2,0.
    /// </summary>
    [Theory]
    [InlineData("0,0;4,2", "", "")]
    [InlineData("0,0", "TEAMS|SEAT", "")]
    [InlineData("0,0", "MAT", "MAT;0;2;M|MAT;1;2;A|MAT;2;0;T|")]
    public void A_save_that_no_longer_fits_the_level_starts_it_afresh_and_keeps_all_else(
        string cells,
        string bonusWords,
        string secretWords
    ) =>
        OnSteam(game =>
        {
            // An update that made this level anew left these behind: a blank cell, a word that the level lacks, or
            // a secret word out of its place.
            game.Preferences.SetString("EN_coordinates", cells);
            game.Preferences.SetString("EN_bonus_words", bonusWords);
            game.Preferences.SetString("EN_secret_words", secretWords);
            game.Preferences.SetInt("gold", 321);
            game.Preferences.SetString("claimed_cards", "3001|2019");
            game.Preferences.SetString("answered_questions_EN", "4|9");
            Reopen(game);

            Assert.Equal("_____ .._.. .._..", Grid);
            Assert.Empty(GameBootstrap.Puzzle.SolvedBonusWords);
            Assert.Equal(
                (QuietLevel, 321, "3001|2019", "4|9"),
                (
                    LSh.CurrentLevel,
                    game.Preferences.GetInt("gold"),
                    game.Preferences.GetString("claimed_cards"),
                    game.Preferences.GetString("answered_questions_EN")
                )
            );
            // The next save must hold the cells of EAT alone, which shows that the rejected 0,0 is
            // gone from the stored progress and not just from the screen.
            game.Word("EAT");
            Assert.Equal("2,0;2,1;2,2", game.Preferences.GetString("EN_coordinates"));
        });

    [Fact]
    public void A_save_that_fits_the_level_is_kept() =>
        OnSteam(game =>
        {
            // The counterpart of the tests above: valid cells and a known bonus word survive, so
            // the check does not simply discard every save.
            game.Preferences.SetString("EN_coordinates", "0,0;2,2");
            game.Preferences.SetString("EN_bonus_words", "TEAMS");
            Reopen(game);

            Assert.Equal("S____ .._.. ..T..", Grid);
            Assert.Equal(["TEAMS"], GameBootstrap.Puzzle.SolvedBonusWords);
        });

    [Fact]
    public void A_level_with_letters_that_its_wheel_lacks_gives_way_to_the_built_in_one() =>
        Play.Game(game =>
        {
            // The wheel has no M, so STEAM could not be spelled. Comparing the bytes shows that
            // the whole level was replaced by the built-in one.
            game.OpenLevel(QuietLevel, Steam(wheel: "STEA"));

            Assert.Equal(
                LevelLoader.LoadLevel(Language.EN, QuietLevel).ByteArray,
                GameBootstrap.Puzzle.Level.ByteArray
            );
        });

    [Fact]
    public void Letters_that_the_wheel_lacks_stay_open_when_progress_is_restored() =>
        OnSteam(game =>
        {
            game.Preferences.SetString("EN_coordinates", "0,0");
            // Rebuild skips the check that would swap this level for the built-in one. The M at
            // 4,0 can't be spelled from the wheel, so it is opened together with the saved S, and
            // the level can still be finished.
            Rebuild(game, Steam(wheel: "STEA"));
            Assert.Equal("S___M .._.. .._..", Grid);

            game.Solve();
            Assert.True(GameBootstrap.IsLevelFinished);
        });

    [Fact]
    public void A_level_that_cannot_be_loaded_is_reported_and_leads_to_the_menu() =>
        OnSteam(game =>
        {
            var navigation = GameBootstrap.GetNavigation();
            // The broker throws as soon as the screen is refreshed. The player must land on the
            // menu with the gameplay lock released, and the exception text must reach the error
            // list.
            navigation.Get<GameplayView>().Initialize(new BrokerWithoutLevels());
            navigation.UpdateCurrentScreen();

            game.Until<MainMenuView>();
            Assert.False(GameBootstrap.IsGameplayLocked);
            Assert.Contains(game.Errors, error => error.Contains("no pack"));
        });

    [Fact]
    public void The_levels_go_on_after_the_last_built_in_one() =>
        Play.Game(game =>
        {
            game.OpenLevel(2000);
            game.Play(3);

            Assert.Equal(2003, LSh.CurrentLevel);
            Assert.Equal(0, LS.Get(SKe.LastPlayedInfiniteLevel));
        });

    [Fact]
    public void Sixty_levels_can_be_played_from_a_fresh_installation() =>
        Play.Game(game =>
        {
            game.Run("play 60");

            // The count starts at level 1, so sixty finished levels leave 61 as the next one.
            Assert.Equal(61, game.Preferences.GetInt("EN_level_number"));
        });

    [Fact]
    public void A_board_at_rest_is_not_drawn_again() =>
        OnSteam(game =>
        {
            game.Word("EAT");
            // The word's animations have to end before the drawing. The draw then settles what is
            // outstanding, and half a second of idle frames must not ask for another.
            game.Wait(3);
            using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(540, 960));
            game.Stage.Draw(surface.Canvas);
            game.Wait(0.5);

            Assert.False(game.Stage.NeedsDraw);
        });

    [Theory]
    [InlineData(0, GameMode.SinglePlayer)]
    [InlineData(0, GameMode.Challenge)]
    [InlineData(1, GameMode.SinglePlayer)]
    [InlineData(2, GameMode.Challenge)]
    [InlineData(3, GameMode.SinglePlayer)]
    [InlineData(4, GameMode.Challenge)]
    public void Nothing_overlaps_from_the_smallest_level_to_the_largest(int skin, GameMode mode) =>
        OnSteam(
            game =>
            {
                // From two letters on a 2 by 2 grid to 14 letters, with the largest grid at 11 by
                // 10. The words use just A and B, so even the smallest wheel has the letters they
                // need.
                foreach (
                    var (letters, width, height) in ((int, int, int)[])[(2, 2, 2), (3, 3, 3), (7, 11, 10), (14, 11, 3)]
                )
                {
                    var level = new Level(Language.EN, "ABCDEFGHIJKLMN"[..letters], width, height);
                    level.Add(new Word(new string('A', width), Direction.Horizontal, 0, 0));
                    // The word down starts with the A that ends the word across, so the two agree
                    // on the corner cell they share.
                    level.Add(new Word("A" + new string('B', height - 1), Direction.Vertical, width - 1, 0));
                    Rebuild(game, level, mode);
                    // A challenge has a score strip below the header, so its cells must stay lower
                    // by that height.
                    AssertNothingOverlaps(
                        headroom: BoardLayout.HeaderHeight
                            + (mode == GameMode.Challenge ? BoardLayout.ScoreStripHeight : 0)
                    );
                }
            },
            skin
        );

    [Fact]
    public void The_countdown_shows_each_digit_and_the_start_word_once_and_keeps_the_board_locked() =>
        OnSteam(game =>
        {
            // The view is not in sight until it locks the board, so the search must include hidden
            // nodes.
            var gameLock = Scene.Find<GameLockView>(includeHidden: true)!;
            gameLock.HardLock(showLoadingAnimation: true);
            // Go before any count shows nothing, and the second 3 comes after 2 and is ignored,
            // which leaves "2" on screen.
            Action[] calls =
            [
                gameLock.Go,
                () => gameLock.Count(3),
                () => gameLock.Count(2),
                () => gameLock.Count(3),
                gameLock.Go,
            ];
            List<string> shown = [];
            foreach (var call in calls)
            {
                call();
                // A word is tried at each stage, and the last check finds no solved letter, so the
                // lock held throughout.
                game.Drag(GameDriver.PathOf("EAT"));
                shown.Add(string.Concat(game.Texts(nameof(GameLockView))));
            }

            Assert.Equal(["", "3", "2", "2", "GO!"], shown);
            Assert.False(GameBootstrap.Puzzle.HasSolvedLetters);
        });

    private static void AssertNothingOverlaps(float headroom)
    {
        var wheel = Scene.Find<WheelView>()!.Node.Child("wheelImage")!.WorldRect;
        var bubble = Scene.Find<SelectedWordView>()!.Node.WorldRect;
        var cells = Scene.FindAll<TileLetterBox>().Select(box => box.Node.Child("cell")!.WorldRect).ToList();
        var letters = GameBootstrap
            .Broker.WheelLetters.Select(view => view.Node.Child("selectedObject")!.WorldRect)
            .ToList();

        // Y grows upwards, from the banner to the header. The upper bound takes off the item's own
        // height, so that its far edge is tested as well: a wheel 400 high under a bubble starting
        // at 700 may start at 300 at most.
        Assert.InRange(wheel.Min.Y, BoardLayout.BannerHeight, bubble.Min.Y - wheel.Height);
        Assert.All(cells, cell => Assert.InRange(cell.Min.Y, bubble.Max.Y, Screen.Height - headroom - cell.Height));
        Assert.All(cells, cell => Assert.InRange(cell.Min.X, 0, Screen.Width - cell.Width));
        // A cell overlaps itself, so exactly one match means that it overlaps no other.
        Assert.All(cells, cell => Assert.Single(cells, cell.Overlaps));
        // Letters stay a letter's width from the centre and inside the rim. With a wheel 500 wide
        // and letters of 100, the distance must lie between 100 and 200.
        Assert.All(
            letters,
            letter =>
                Assert.InRange((letter.Center - wheel.Center).Length(), letter.Width, (wheel.Width - letter.Width) / 2)
        );
    }

    private static void Reopen(GameDriver game)
    {
        GameBootstrap.GetNavigation().ToGameplayScreen();
        game.ReachBoard();
        // Grid counts a letter only when its tile is almost full size, so restored tiles need time
        // to appear.
        game.Wait(2);
    }

    /// <summary>Builds the board anew on a level that the game would not pick by itself.</summary>
    private static void Rebuild(GameDriver game, Level level, GameMode mode = GameMode.SinglePlayer)
    {
        var view = Scene.Find<GameplayView>()!;
        // The managers are stopped before the puzzle and mode are changed, and started again only
        // when both are in place, because starting them is what builds the board from these
        // values.
        view.StopManagers();
        GameBootstrap.LevelInformation.Puzzle = CrosswordPuzzleRepository.CreateCrosswordPuzzle(level);
        CurrentGame.GameMode = mode;
        view.InitializeManagers();
        game.Wait(2);
    }

    /// <summary>
    /// Stands in for a level source that fails on loading. The other overrides do nothing, so the
    /// thrown exception is all that the game has to deal with.
    /// </summary>
    private sealed class BrokerWithoutLevels : SoloBroker
    {
        public override void Initialize() => throw new FileNotFoundException("There is no pack.");

        public override void SolveWord(string word) { }

        public override void CompleteTheGame(bool isForced, bool showCompleteScreen) { }

        public override void ExitTheGame() { }
    }
}
