/*
 * Builds the search screen once, in its constructor: a popup with two player cards, the mode's
 * picture, a loading animation, two message toasts and the buttons that leave. It also creates the
 * searchers, which receive the screen itself and report back through it. The out parameters fill
 * the fields while the tree is put together, and the rest of the class then only changes texts,
 * pictures and visibility.
 */
using Vantrel.Gameplay.Multiplayer.Models;

namespace Vantrel.Gameplay.Multiplayer;

public sealed partial class MultiPlayerGameSearch
{
    /// <summary>The other player's card sways face down until somebody is found.</summary>
    private const string FaceDownState = "HideReward";

    /// <summary>
    /// One searcher per mode lives as long as the screen, so repeated searches use the same
    /// instance. Choose maps a game type to one of them and remembers it, so that Cancel knows
    /// which to stop.
    /// </summary>
    private readonly CoopGameSearcher coopGameSearcher;
    private readonly OneVOneGameSearcher oneVOneGameSearcher;
    private readonly WFriendGameSearcher wFriendGameSearcher;
    private readonly Animator cardAnimator = new();
    private readonly Label myName;
    private readonly Image modeArt;
    private readonly GifPlayer loadingAnimation;
    /// <summary>
    /// Message writes to one of these two, the big one when isBig is set. Both start hidden, and
    /// OnShown hides them again, so that no text is left over from an earlier search.
    /// </summary>
    private readonly Toast messageWindow;
    private readonly Toast messageWindowBig;
    private readonly TextButton cancelButton;
    private readonly IconButton closeButton;

    public MultiPlayerGameSearch()
    {
        // The searchers are created first and get this screen while its labels, toasts and buttons
        // are still null, so their constructors must not touch those.
        Node.Stretched()
            .With(cardAnimator)
            .Add(
                coopGameSearcher = new(this),
                oneVOneGameSearcher = new(this),
                wFriendGameSearcher = new(this),
                new Scenery(),
                Kit.Shade(),
                Kit.Popup(TextNames.FindingMatch, 1090, 1280)
                    .Add(
                        Card(Palette.Go)
                            .At(-310, 260)
                            .Add(
                                Kit.Icon("user", 200).At(0, 55),
                                Kit.Light(size: 50).On(Palette.Go).Verbatim().Sized(280, 80).At(0, -120).As(out myName)
                            ),
                        Card(Palette.Orange)
                            .At(310, 260)
                            .Add(Kit.Light("?", 240).On(Palette.Orange).Sized(260, 340))
                            .As(out var otherCard),
                        Kit.Art("handshake", 200).At(0, 260).As(out modeArt),
                        new GifPlayer(320).At(0, -70).As(out loadingAnimation),
                        new Toast(920, 150).At(0, -270).Hidden().As(out messageWindow),
                        new Toast(920, 420).At(0, -140).Hidden().As(out messageWindowBig),
                        new TextButton(TextNames.Cancel, Palette.Blue, 520, 150)
                            .At(Anchor.Bottom, 0, 150)
                            .As(out cancelButton),
                        Kit.CloseButton().As(out closeButton)
                    )
            );
        // Defined after the tree, since the tween turns otherCard. Each play starts at -4 and
        // swings to 4 in 0.9 seconds, so there and back takes 1.8. The loop has no end of its own,
        // which is why OnHidden stops the animator.
        cardAnimator.Define(
            FaceDownState,
            () => otherCard.Rotated(-4).RotateTo(4, 0.9f).SetEase(Ease.InOutSine).SetLoops(Tween.Forever, LoopType.Yoyo)
        );
    }

    private static Box Card(Color color) =>
        new Box(color, 48)
        {
            BorderWidth = 10,
            Shadow = 14,
            Gloss = 0.14f,
        }.Sized(330, 420);

    /// <summary>
    /// Only OneVOne gets the swords. Co-op and friend games share the handshake.
    /// </summary>
    private void ShowMode(MultiplayerGameType gameType) =>
        modeArt.Picture = Assets.Picture(
            gameType == MultiplayerGameType.OneVOne ? "UI/Art/crossed-swords" : "UI/Art/handshake"
        );
}
