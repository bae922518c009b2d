/*
 * Offers one button per reaction over a window-wide area that catches releases elsewhere. A click
 * on a button or a drag that ends on one goes through Send to MultiplayerReactionsManager, while
 * Mute only switches reactions off. Each of these ends by setting Active to false, and OnHidden
 * then undoes the lock taken in OnShown.
 */
using Vantrel.Gameplay.Multiplayer.Models;

namespace Vantrel.Gameplay.Multiplayer;

/// <summary>The picker of reactions. It locks the board while it is open, and any release of the pointer closes it.</summary>
public sealed class ReactionView : VantrelGameObject
{
    private readonly MultiplayerBoxView mpView;
    private readonly KitButton[] buttons;

    public ReactionView(MultiplayerBoxView mpView)
    {
        this.mpView = mpView;
        // The position in this array doubles as the reaction's number in OnRelease, so the values
        // of ReactionType must run from 0 without gaps.
        buttons = [.. Enum.GetValues<ReactionType>().Select(ButtonFor)];
        Node.Stretched()
            .DrawnAt(BoardLayout.MessageOrder)
            .Add(
                new ReleaseArea(OnRelease).CoveringWindow(),
                Kit.Panel(1140, 200)
                    .OnBoard(new Vector2(0, 1120))
                    .With(Kit.Across(14))
                    .Add(buttons)
                    .Add(new IconButton("speaker-slash", Palette.SoftInk).As(out var muteButton))
            );
        muteButton.Clicked += Mute;
    }

    protected override void OnShown() => GameBootstrap.LockGameplay();

    protected override void OnHidden()
    {
        // Pairs with the lock in OnShown. Closing by any route has to pass here, or the board
        // would stay locked.
        GameBootstrap.UnlockGameplay();
        mpView.FadeIn();
    }

    private KitButton ButtonFor(ReactionType reaction)
    {
        var button = new KitButton(Palette.Row, 144, 150).Named($"{reaction}Button");
        button.Face.Add(MultiplayerReactionsManager.PictureOf(reaction, 104));
        button.Clicked += () => Send(reaction);
        return button;
    }

    // A drag from beside the buttons that ends on one chooses it too.
    private void OnRelease(Vector2 point)
    {
        // FindIndex gives -1 when the point is on no button, and the picker then closes without
        // sending.
        var index = Array.FindIndex(buttons, button => button.Node.WorldRect.Contains(point));
        if (index >= 0)
            Send((ReactionType)index);
        Active = false;
    }

    private void Send(ReactionType reaction)
    {
        // Sending ends a mute; otherwise the player's own reaction would be dropped when it comes
        // back.
        PlayerProgress.Set(PPK.IsMultiplayerReactionsEnabled, true);
        MultiplayerReactionsManager.Instance.React(reaction);
        Active = false;
    }

    private void Mute()
    {
        PlayerProgress.Set(PPK.IsMultiplayerReactionsEnabled, false);
        Active = false;
    }

    private sealed class ReleaseArea(Action<Vector2> released) : Control
    {
        /// <summary>
        /// OnDragEnd is given no point, so the last one from OnDrag is kept for it.
        /// </summary>
        private Vector2 lastPoint;

        protected override void OnClick(Vector2 point) => released(point);

        protected override bool WantsDrag(Vector2 direction) => true;

        protected override void OnDrag(Vector2 point) => lastPoint = point;

        protected override void OnDragEnd() => released(lastPoint);
    }
}
