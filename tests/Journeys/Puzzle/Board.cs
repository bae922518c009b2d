using System.Numerics;
using Glyphora.Engine;
using Glyphora.Levels;
using Glyphora.Playtest;
using Vantrel;
using Vantrel.Gameplay;
using Vantrel.Init;

namespace Glyphora.Journeys;

/// <summary>A small level of known words, and what a player sees of the board.</summary>
internal static class Board
{
    /// <summary>A level with no tutorial, question or card.</summary>
    public const int QuietLevel = 7;

    public static string Bubble => Scene.Find<SelectedWordView>()!.Node.GetInChildren<Label>()!.Text;

    /// <summary>The grid row by row: a found letter, _ for an open box and . for a blank cell.</summary>
    public static string Grid =>
        string.Join(
            ' ',
            GameBootstrap
                .Broker.LetterBoxViews.OrderBy(box => (box.Position.Y, box.Position.X))
                .GroupBy(box => box.Position.Y, Shown)
                .Select(row => string.Concat(row))
        );

    /// <summary>STEAM across and EAT down. TEAMS is a bonus word, and MAT a secret one that ends on the T of EAT.</summary>
    public static Level Steam(string wheel = "STEAM")
    {
        var level = new Level(Language.EN, wheel, 5, 3);
        level.Add(new Word("STEAM", Direction.Horizontal, 0, 0));
        level.Add(new Word("EAT", Direction.Vertical, 2, 0));
        level.Add(Word.Bonus("TEAMS"));
        level.Add(Word.Bonus("MAT"));
        return level;
    }

    public static PlaytestOptions InSkin(int skin) =>
        new() { Prepare = game => game.Preferences.SetInt(new GameUI().Key, skin) };

    public static void OnSteam(Action<GameDriver> journey, int skin = 2) =>
        Play.Game(
            InSkin(skin),
            game =>
            {
                game.OpenLevel(QuietLevel, Steam());
                journey(game);
            }
        );

    /// <summary>Replaces the remote settings with these, each written as Name=value.</summary>
    public static void Configure(params string[] settings) =>
        RemoteConfig.UpdateConfig(
            "global",
            settings.Select(line => line.Split('=')).ToDictionary(s => s[0], s => s[1])
        );

    public static LetterBox Box(int x, int y) => GameBootstrap.Broker.LetterBoxViews.GetCrosswordBoxAt(new(x, y))!;

    public static Vector2 WheelLetter(char letter) =>
        GameBootstrap.Broker.WheelLetters.First(view => view.Letter == letter).Node.WorldPosition;

    /// <summary>Collects the sounds from now on.</summary>
    public static List<AudioId> Listen(GameDriver game)
    {
        List<AudioId> heard = [];
        game.Stage.Mixer.Played += clip =>
            heard.Add(Enum.GetValues<AudioId>().First(id => Assets.Sound($"Audio/{id}") == clip));
        return heard;
    }

    // By what is drawn, so that a box which is found but never gets its tile does not pass.
    private static char Shown(LetterBox box) =>
        box.IsEmpty ? '.'
        : box.Node.Child("tile") is { Scale.X: > 0.9f, Alpha: 1 } && box.Node.Scale.X > 0.9f ? box.Letter
        : '_';
}
