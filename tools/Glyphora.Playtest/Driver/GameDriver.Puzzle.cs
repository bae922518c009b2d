using System.Numerics;
using Glyphora.Engine;
using Glyphora.Levels;
using Vantrel;
using Vantrel.Gameplay;
using Vantrel.Init;
using Vantrel.Storage;

namespace Glyphora.Playtest;

// A player who knows the answers, but has to drag them like anybody else.
public sealed partial class GameDriver
{
    private const string ResultPanel = nameof(LevelCompleteView);
    private const string NextButton = "nextButton";

    /// <summary>A quick hand on the wheel, as a match's server allows it: a moment for each word and each letter.</summary>
    private const double SecondsPerWord = 0.5;
    private const double SecondsPerLetter = 0.2;

    // What leads on to the board from anywhere else, without paying or watching anything. The first in reach wins.
    private static readonly string[] WaysOn =
    [
        "gotItButton",
        "continueButton",
        NextButton,
        // Leaves a lost challenge or a match's result for the menu.
        "exitButton",
        "closeButton",
        "agreeButton",
        "acceptButton",
        "cancelButton",
        "button1",
    ];

    /// <summary>Whether the grid is up, the wheel has come to rest and nothing is in the way of a drag.</summary>
    public bool IsBoardReady =>
        Scene.Find<DragManager>() is { CanDrag: true }
        && Scene.Find<CrosswordManager>() is { IsReady: true }
        && GameBootstrap.Broker.WheelLetters.TrueForAll(letter => letter.Node.LocalPosition == letter.TargetPosition);

    public void UntilBoardReady() => Until(() => IsBoardReady, description: "a board to play on");

    /// <summary>Drags a word on the wheel.</summary>
    public void Word(string word)
    {
        UntilBoardReady();
        Drag(PathOf(word));
    }

    /// <summary>Drags every grid word that is not solved yet.</summary>
    public void Solve()
    {
        UntilBoardReady();
        var puzzle = GameBootstrap.Puzzle;
        foreach (var word in puzzle.AllWords.Where(word => !puzzle.IsSolved(word) && !GameBootstrap.IsLevelFinished))
        {
            Word(Writable(word));
            // In a match, a word counts when the server has it, and the server takes no more cells than a hand finds.
            Until(() => puzzle.IsSolved(word) || GameBootstrap.IsLevelFinished, description: $"{word} to be solved");
            if (CurrentGame.IsMultiplayer)
                Wait(SecondsPerWord + SecondsPerLetter * word.Length);
        }
    }

    /// <summary>Finishes single-player levels from wherever the game is, and stops on the last result.</summary>
    public void Play(int levels)
    {
        for (var level = 0; level < levels; level++)
        {
            ReachBoard();
            var puzzle = GameBootstrap.Puzzle;
            // A popup may cut a drag short, so a word can take more than one try.
            for (var tries = 3 * puzzle.AllWords.Length; puzzle.NextUnsolvedWord is { } word; tries--)
            {
                if (tries == 0)
                    throw new PlaytestException($"The board does not take {word}.\n{Tree()}");
                ReachBoard();
                Word(Writable(word));
            }
            FindTheWay(() => IsShown(ResultPanel) && CanTap(NextButton), "the level's result");
        }
    }

    /// <summary>Answers, closes and taps whatever stands between the player and a board to play on.</summary>
    public void ReachBoard() => FindTheWay(() => IsBoardReady, "a board to play on");

    /// <summary>
    /// A shortcut that no player has: goes straight to a single-player level, with a record of the caller's own in
    /// its place if one is given.
    /// </summary>
    public void OpenLevel(int number, Level? record = null)
    {
        FindTheWay(GameBootstrap.IsGameLoaded, "the game to load");
        Wait(0.2);
        if (record is not null)
            Plant(number, record);
        PlayerProgress.SetLevel(number);
        MainThread.Post(() =>
        {
            GameBootstrap.ExitTutorialMode();
            GameBootstrap.GetNavigation().CloseAllPopups();
            GameBootstrap.GetNavigation().ToGameplayScreen();
        });
        Frame();
        ReachBoard();
    }

    /// <summary>The points of a drag that forms a word. It goes by the hub, so as to graze no other letter.</summary>
    public static List<Vector2> PathOf(string word)
    {
        List<WheelLetterView> free = [.. GameBootstrap.Broker.WheelLetters];
        List<Vector2> path = [];
        foreach (var letter in word.ToUpperInvariant())
        {
            var view =
                free.Find(view => view.Letter == letter)
                ?? throw new PlaytestException(
                    $"{word} cannot be formed from {new string(GameBootstrap.Puzzle.Letters)}."
                );
            free.Remove(view);
            path.AddRange(view.Node.Parent!.WorldPosition, view.Node.WorldPosition);
        }
        return path[1..];
    }

    private static void Plant(int number, Level record)
    {
        if (PlayerProgress.GetLevelsetName(LSh.Language) == "")
            PlayerProgress.SetLevelset(LSh.Language, "planted");
        var file = CrosswordPuzzleRepository.CachePath(
            LSh.Language,
            PlayerProgress.GetLevelsetName(LSh.Language),
            number
        );
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, Level.TextPrefix + Convert.ToBase64String(record.ToBytes()));
    }

    // The shop and its like are left by the header's button, which on the board itself would leave the level. It
    // comes before the play buttons, as the challenge list holds one in every row.
    private static string[] WaysBack() =>
        [.. GameBootstrap.GetNavigation().IsAnyPopupOpen() ? ["backButton"] : Array.Empty<string>(), "playButton"];

    // An armed targeted hint holds the wheel until a cell is picked; its button takes it back, unspent.
    private static string[] WaysOut() =>
        GameBootstrap.PowerUpType == PowerUpType.TargetedHint ? ["targetedHintButton"] : [];

    private static string Writable(string word) => string.Concat(word.Where(GameBootstrap.Puzzle.Letters.Contains));

    private void FindTheWay(Func<bool> arrived, string description)
    {
        for (var end = Seconds + Patience; !PlayUntil(arrived, 0.5); )
        {
            if (Seconds >= end)
                throw GaveUp(description, Patience);
            if (IsShown("LanguagePopupView") && CanTap("\"English\""))
            {
                Tap("\"English\"");
                Tap("confirmButton");
            }
            else if (
                WaysOn
                    .Concat(WaysBack())
                    .Concat(WaysOut())
                    .SelectMany(FindAll)
                    .Select(AimAt)
                    .FirstOrDefault(aim => aim is not null) is
                { } point
            )
            {
                Click(point);
            }
        }
    }
}
