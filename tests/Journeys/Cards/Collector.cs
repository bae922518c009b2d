using Glyphora.Engine;
using Glyphora.Playtest;
using Glyphora.Services;
using Vantrel;
using Vantrel.Cards;

namespace Glyphora.Journeys.Cards;

/// <summary>A player who owns some cards, and what they see of them.</summary>
internal static class Collector
{
    public static CardGridLayoutView Grid => Scene.Find<CardCollectionView>()!.Current;

    public static PlaytestOptions Owning(string cards, Action<GameDriver>? prepare = null) =>
        Players.Returning(game =>
        {
            game.Preferences.SetString("claimed_cards", cards);
            prepare?.Invoke(game);
        });

    /// <summary>The names on the open grid's cards, in its order.</summary>
    public static List<string> Names() =>
        [
            .. Grid
                .Thumbnails.Where(card => card.Status == CardViewStatus.Collected)
                .Select(card => card.Node.GetInChildren<Label>(includeHidden: true)!.Text),
        ];

    public static Picture? PictureOf(this GameDriver game, string target) => game.Until(target).Get<Image>()!.Picture;

    /// <summary>From the menu to the first of the cities, large and at rest.</summary>
    public static void OpenFirstCard(this GameDriver game)
    {
        game.Tap("cardCollectionButton");
        game.Tap(Grid.Thumbnails[0]);
        game.Until(() => game.CanTap("closeButton"));
    }

    /// <summary>Puts another file storage in the backend's place.</summary>
    public static void ServeFiles(Func<string, Task<byte[]>> download) =>
        Platform.Services = Platform.Services with { Cloud = new OtherFiles(Platform.Services.Cloud, download) };

    private sealed class OtherFiles(ICloud cloud, Func<string, Task<byte[]>> download) : ICloud, IFileStorage
    {
        public IDatabase Database => cloud.Database;
        public IAccounts Accounts => cloud.Accounts;
        public IConnection Connection => cloud.Connection;
        public IFileStorage Files => this;

        public Task<byte[]> Download(string name, int maxBytes) => download(name);
    }
}
