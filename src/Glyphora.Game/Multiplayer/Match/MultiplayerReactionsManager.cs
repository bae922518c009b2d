/*
 * Carries reactions through the match's record, so the player's own take the same way as the
 * other's. React writes an entry, the subscription made in OnShown hands it back to
 * OnReactionAdded, and Show draws a bubble for a few seconds. The count myPictures, kept by Show,
 * backs IsReacting.
 */
using Vantrel.Gameplay.Multiplayer.Models;
using Vantrel.Gameplay.Multiplayer.Repositories;

namespace Vantrel.Gameplay.Multiplayer;

/// <summary>Sends the player's reactions, and shows each one that arrives under its sender's score.</summary>
public sealed class MultiplayerReactionsManager(MultiplayerBoxView multiplayerBoxView)
    : GameplayObject<MultiplayerReactionsManager>
{
    /// <summary>What arrives this early was sent before the player came.</summary>
    private const double QuietSeconds = 3;

    private const float ShowSeconds = 4;

    /// <summary>
    /// Indexed by the number of a ReactionType, so the order must match that enum.
    /// </summary>
    private static readonly string[] ArtByReaction = ["thumbs-up", "laughing", "heart", "amazed", "crying", "angry"];

    private IDisposable? subscription;
    private double startTime;
    /// <summary>
    /// A count and not a flag, because bubbles can overlap: the first one to end must not hide that
    /// a second is still showing.
    /// </summary>
    private int myPictures;

    /// <summary>Whether the player's own reaction is on screen.</summary>
    public bool IsReacting => myPictures > 0;

    public static Image PictureOf(ReactionType reaction, float size) => Kit.Art(ArtByReaction[(int)reaction], size);

    /// <summary>It is shown when it comes back from the server.</summary>
    public void React(ReactionType reaction) => _ = new GameRepository().React(CurrentMatch.GameId, reaction);

    protected override void OnShown()
    {
        if (!CurrentGame.IsMultiplayer)
            return;
        (startTime, myPictures) = (Clock.Time, 0);
        // Muting therefore lasts no longer than the match it was chosen in.
        PlayerProgress.Set(PPK.IsMultiplayerReactionsEnabled, true);
        subscription = new GameRepository().GetReactionsReference(CurrentMatch.GameId).OnChildAdded(OnReactionAdded);
    }

    protected override void OnHidden() => subscription?.Dispose();

    private void OnReactionAdded(DatabaseSnapshot entry)
    {
        // An entry reads sender, bar, number: "abc|2" is the heart from user abc. Entries without
        // a bar, without a usable number or with a number past the last picture are dropped.
        if (
            Clock.Time - startTime >= QuietSeconds
            && PlayerProgress.Get(PPK.IsMultiplayerReactionsEnabled, true)
            && entry.Text?.Split('|') is [var sender, var number, ..]
            && DatabaseKey.AsIndex(number) is { } index
            && index < ArtByReaction.Length
        )
            Run(Show((ReactionType)index, isMine: sender == Platform.Accounts.CurrentUser?.UserId));
    }

    private IEnumerator Show(ReactionType reaction, bool isMine)
    {
        var area = isMine ? multiplayerBoxView.MyReactionArea : multiplayerBoxView.OtherReactionArea;
        var bubble = area.Spawn(
            new Box(Palette.Paper, Box.Round) { Shadow = 14 }
                .Named("reaction")
                .Sized(170)
                .DrawnAt(BoardLayout.MessageOrder)
                .Add(PictureOf(reaction, 120))
        );
        bubble.Scaled(0).ScaleTo(1, 0.35f).SetEase(Ease.OutBack);
        // Eight swings of half a second fill the 4 seconds of ShowSeconds.
        bubble.Rotated(-10).RotateTo(10, 0.5f).SetEase(Ease.InOutSine).SetLoops(8, LoopType.Yoyo);
        myPictures += isMine ? 1 : 0;
        try
        {
            yield return Wait.Seconds(ShowSeconds);
        }
        finally
        {
            // Also when the match ends first.
            bubble.Node.Destroy();
        }
        // Reached only when the bubble has run its full time. If the coroutine is stopped earlier
        // the count stays up, which is why OnShown sets it to 0.
        yield return Wait.Seconds(0.5f);
        myPictures -= isMine ? 1 : 0;
    }
}
