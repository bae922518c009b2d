namespace Vantrel.Cards;

/// <summary>
/// Knows where a card's two pictures live: built in for the initial cards, otherwise downloaded into the data folder.
/// They are decoded on every request, which is slow and safe on any thread; the category pictures are the main thread's.
/// </summary>
public static class CardImages
{
    private const int LargestDownload = 2 << 20;

    /// <summary>
    /// Raised whenever cards are painted anew, so that a device fetches their new pictures. Until it has them it shows
    /// the pictures it had.
    /// </summary>
    private const int PictureSet = 2;

    private const string PictureSetFile = "card-pictures.version";
    private const string Outdated = ".old";

    private static readonly Kind Full = new("CardImages/Image", "CardImages", "card-images-v2");
    private static readonly Kind Thumb = new("CardImages/Thumb", "CardImagesThumb", "card-thumb");
    private static readonly Dictionary<string, Picture> store = [];

    public static string PersistentDataPath
    {
        get => field ?? App.DataFolder;
        set;
    }

    /// <summary>
    /// Marks the pictures of an older set as outdated: they are fetched again, and shown until the new ones are in.
    /// </summary>
    public static void ForgetOutdatedPictures()
    {
        try
        {
            var version = Path.Combine(PersistentDataPath, PictureSetFile);
            var known = File.Exists(version) ? File.ReadAllText(version).Trim() : "1";
            if (known == $"{PictureSet}")
                return;
            foreach (var kind in (Kind[])[Full, Thumb])
                if (Directory.Exists(Path.Combine(PersistentDataPath, kind.LocalFolder)))
                    foreach (
                        var picture in Directory.GetFiles(Path.Combine(PersistentDataPath, kind.LocalFolder), "*.jpg")
                    )
                        File.Move(picture, picture + Outdated, overwrite: true);
            AtomicFile.Write(version, System.Text.Encoding.UTF8.GetBytes($"{PictureSet}"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The card pictures of an older set could not be marked for renewal: {error.Message}");
        }
    }

    public static bool IsBigImageDownloaded(int cardId) => IsPresent(Full, cardId);

    public static bool IsThumbDownloaded(int cardId) => IsPresent(Thumb, cardId);

    public static string GetCardImagePath(int cardId) => PathOf(Full, cardId);

    public static string GetCardImagePathThumb(int cardId) => PathOf(Thumb, cardId);

    public static CardImage GetImage(int cardId) =>
        GetBigTexture(cardId) is { } full ? new(cardId, true, full) : new(cardId, false, GetThumbTexture(cardId));

    public static Picture GetCardTexture2D(int cardId) => GetImage(cardId).Texture2D;

    public static Picture? GetBigTexture(int cardId) => Read(Full, cardId);

    /// <summary>A blank when there is none.</summary>
    public static Picture GetThumbTexture(int cardId) => Read(Thumb, cardId) ?? CardArt.Blank();

    /// <summary><see cref="GetImage"/> off the main thread: a full picture takes several frames to decode.</summary>
    public static Task<CardImage> LoadImage(int cardId) => Background.Run(() => GetImage(cardId));

    /// <summary>Decodes a thumbnail off the main thread; null when there is none.</summary>
    public static Task<Picture?> LoadThumb(int cardId) => Background.Run(() => Read(Thumb, cardId));

    public static Picture GetFrontFrame(CardCategory category) => Sprite(category, "frame", CardArt.Frame);

    public static Picture GetEmpty(CardCategory category) => Sprite(category, "closed", CardArt.Closed);

    public static Picture GetCategoryIcon(CardCategory category) => Sprite(category, "icon", CardArt.Icon);

    public static Picture GetChallengeSummaryFrame(CardCategory category) =>
        Sprite(category, "frame-thumb2", CardArt.Frame);

    public static Picture GetBackFrame() => Sprite("SelectedFrame-back", CardArt.BackFrame);

    public static Picture GetCardCategoryIconImage(CardCategory category) => GetCategoryIcon(category);

    public static async Task<byte[]> DownloadHighResolutionCardImageBytes(int cardId, bool isThumb)
    {
        try
        {
            return await Platform.Files.Download(
                $"{(isThumb ? Thumb : Full).CloudFolder}/{cardId}.jpg",
                LargestDownload
            );
        }
        catch (OperationCanceledException)
        {
            throw new AggregateException("Unknown error");
        }
    }

    public static async Task DownloadCardImage(int cardId, bool downloadThumb)
    {
        Store(GetCardImagePath(cardId), await DownloadHighResolutionCardImageBytes(cardId, isThumb: false));
        if (downloadThumb)
            await DownloadThumbImage(cardId);
    }

    public static async Task DownloadThumbImage(int cardId) =>
        Store(GetCardImagePathThumb(cardId), await DownloadHighResolutionCardImageBytes(cardId, isThumb: true));

    private static void Store(string path, byte[] picture)
    {
        AtomicFile.Write(path, picture);
        File.Delete(path + Outdated);
    }

    private static bool IsPresent(Kind kind, int cardId) =>
        CardsConfig.InitialCards.Contains(cardId) || File.Exists(PathOf(kind, cardId));

    private static string PathOf(Kind kind, int cardId) =>
        Path.Combine(
            Directory.CreateDirectory(Path.Combine(PersistentDataPath, kind.LocalFolder)).FullName,
            $"{cardId}.jpg"
        );

    /// <summary>A file that is no picture is deleted, so that it is fetched again.</summary>
    private static Picture? Read(Kind kind, int cardId)
    {
        if (CardsConfig.InitialCards.Contains(cardId))
            return Assets.Bytes($"{kind.Resource}/{cardId}.jpg") is { } builtIn ? Picture.Decode(builtIn) : null;
        try
        {
            var path = PathOf(kind, cardId);
            if (!File.Exists(path))
                path += Outdated;
            if (!File.Exists(path))
                return null;
            if (Picture.Decode(File.ReadAllBytes(path)) is { } picture)
                return picture;
            Log.Warning($"{path} is damaged and will be downloaded again.");
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The picture of card {cardId} cannot be read: {error.Message}");
        }
        return null;
    }

    private static Picture Sprite(CardCategory category, string suffix, Func<CardStyle, Picture> draw) =>
        Sprite($"{category.ToString().ToLowerInvariant()}-{suffix}", () => draw(CardStyle.Of(category)));

    private static Picture Sprite(string name, Func<Picture> draw)
    {
        var path = $"CardImages/Sprite/{name}";
        if (!store.TryGetValue(path, out var picture))
            store[path] = picture = draw();
        return picture;
    }

    private sealed record Kind(string Resource, string LocalFolder, string CloudFolder);
}
