/*
 * Adds two rows below the leaderboard: the player's own passcode beside the host button, and a
 * field for a friend's code beside the join button. The base class handles hosting, as its play
 * button is the host button here. Joining goes through OnJoinClick, which opens the search screen
 * and hands it the typed code.
 */
using Vantrel.Gameplay.Multiplayer.Models;

namespace Vantrel.Gameplay.Multiplayer;

/// <summary>The lobby's page for two friends: one starts a game, and the other joins it with that one's passcode.</summary>
public sealed class WithFriendsView : MultiplayerTabContent
{
    private const float RowHeight = 136;
    /// <summary>
    /// The upper row's distance from the bottom: 136 + 22 = 158. With the row itself, the footer
    /// comes to 294.
    /// </summary>
    private const float UpperRow = RowHeight + 22;
    private const float ButtonWidth = 370;
    /// <summary>
    /// What the button and a gap of 20 leave of the width: 1050 - 370 - 20 = 660.
    /// </summary>
    private const float CodeWidth = MultiPlayerPopupView.InnerWidth - ButtonWidth - 20;

    private readonly Label myPasscodeText;
    private readonly Field passcodeInput;
    private readonly TextButton joinButton;

    public WithFriendsView()
        : base(
            MultiplayerGameType.WFriend,
            RowButton(TextNames.LobbyHost, Palette.Go).Docked(Anchor.BottomRight, 0, UpperRow),
            footer: UpperRow + RowHeight
        ) =>
        this.Add(
            Kit.Row(CodeWidth, RowHeight)
                .Docked(Anchor.BottomLeft, 0, UpperRow)
                .Add(
                    Kit.Heading(size: 48).Verbatim().Aligned(Align.Start).Stretched(34, 8, 24, 8).As(out myPasscodeText)
                ),
            new Field(TextNames.LobbyFriendsCode, CodeWidth, RowHeight).Docked(Anchor.BottomLeft).As(out passcodeInput),
            RowButton(TextNames.LobbyJoin, Palette.Blue).Docked(Anchor.BottomRight).As(out joinButton)
        );

    protected override void OnCreated()
    {
        // The base attaches the host button's click, so without this call hosting would do
        // nothing.
        base.OnCreated();
        joinButton.Clicked += OnJoinClick;
        passcodeInput.EditEnded += _ =>
        {
            // Editing can end in other ways than Done, and those must not start a search.
            if (passcodeInput.Status == EditStatus.Done)
                OnJoinClick();
        };
        // The passcode is built from the nickname, so the label is written again after a rename.
        Leaderboard.Renamed += ShowMyPasscode;
    }

    protected override void OnShown()
    {
        base.OnShown();
        ShowMyPasscode();
    }

    private static TextButton RowButton(TextNames name, Color color) => new(name, color, ButtonWidth, RowHeight);

    private void ShowMyPasscode() =>
        myPasscodeText.Text = $"{TextLocalisation.Text(TextNames.Mptext13)}: {CurrentMatch.MyPasscode}";

    /// <summary>
    /// A field with nothing but blanks trims to length zero: it shakes, and the lobby stays open.
    /// </summary>
    private void OnJoinClick()
    {
        // A code is often pasted with the space or line that followed it.
        if (passcodeInput.Text.Trim() is { Length: > 0 } passcode)
            OpenSearch().JoinTargetedGame(passcode);
        else
            passcodeInput.Shake(1, strength: 20, randomness: 0, snapping: true);
    }
}
