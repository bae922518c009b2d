/*
 * Builds the leaderboard's node tree and hands its parts to the rest of the class through the
 * fields. Two full-size pages lie in the same place: leaderBoardBG with the title, the list and
 * the player's own row, and nameEditor with the nickname field. ShowEditor activates one and
 * deactivates the other, and Draw fills the own row on both, which is why there are two score
 * views.
 */
namespace Vantrel.Gameplay.Multiplayer;

public sealed partial class LeaderboardView
{
    private const float Width = MultiPlayerPopupView.InnerWidth;
    private const float TitleHeight = 130;

    // The list reaches past its rows on both sides, for its scroll mark.
    private const float Overhang = 24;

    private readonly Node leaderBoardBG;
    private readonly Label leaderBoardTitle;
    private readonly IconButton previousButton;
    private readonly IconButton nextButton;
    private readonly ScoreList list;
    /// <summary>
    /// Shown when the board is empty or could not be loaded; Draw picks the words to match.
    /// </summary>
    private readonly Node notice;
    private readonly Label noticeText;
    /// <summary>
    /// Started by Reload and switched off by LoadAndDraw once the load has ended, well or badly.
    /// </summary>
    private readonly GifPlayer loading;
    private readonly Button userButton;
    private readonly PlayerScoreView myScoreView2;
    private readonly Node nameEditor;
    private readonly PlayerScoreView myScoreView;
    /// <summary>
    /// OnFrame watches this while the editor is up: once editing has ended, the name is saved,
    /// asked for again or dropped.
    /// </summary>
    private readonly Field usernameInput;
    /// <summary>
    /// A click only ends the edit; the saving follows from OnFrame.
    /// </summary>
    private readonly TextButton saveNameButton;

    /// <summary>
    /// The list is inset by 130 + 14 = 144 at the top to clear the title, and by 112 + 28 = 140 at
    /// the bottom, which keeps it 28 above the own row docked there.
    /// </summary>
    public LeaderboardView() =>
        this.Add(
            new Node()
                .Stretched()
                .As(out leaderBoardBG)
                .Add(
                    new Node("Title")
                        .Sized(Width, TitleHeight)
                        .Docked(Anchor.Top)
                        .Add(
                            Arrow("caret-left").Docked(Anchor.Left).As(out previousButton),
                            Kit.Heading(size: 44).Stretched(116, 0, 116, 0).As(out leaderBoardTitle),
                            Arrow("caret-right").Docked(Anchor.Right).As(out nextButton)
                        ),
                    new ScoreList(Width)
                        .Stretched(-Overhang, TitleHeight + 14, -Overhang, PlayerScoreView.Height + 28)
                        .As(out list),
                    Kit.Down(30)
                        .Node.Sized(Width, 420)
                        .As(out notice)
                        .Add(Kit.Art("trophy", 220), Kit.Note(size: 48).Sized(860, 150).As(out noticeText)),
                    new GifPlayer().As(out loading),
                    new Button()
                        .Sized(Width, PlayerScoreView.Height)
                        .Docked(Anchor.Bottom)
                        .As(out userButton)
                        .Add(
                            new PlayerScoreView(Width).As(out myScoreView2),
                            new Box(Palette.Gold, 36)
                            {
                                Hollow = true,
                                BorderWidth = 5,
                                BorderColor = Palette.Gold,
                            }.Stretched(),
                            Kit.Icon("pencil-simple", 52, Palette.Ink).At(Anchor.Right, -58)
                        )
                ),
            new Node()
                .Stretched()
                .As(out nameEditor)
                .Add(
                    new PlayerScoreView(Width).Docked(Anchor.Top, 0, -10).As(out myScoreView),
                    Kit.Heading(TextNames.Mptext53, 60).Sized(900, 150).At(0, 190),
                    new Field(width: 860) { MaxLength = UserNames.MaxLength }
                        .At(0, 30)
                        .As(out usernameInput),
                    new TextButton(TextNames.ConfirmText, Palette.Blue, 480, 140).At(0, -160).As(out saveNameButton)
                )
        );

    private static IconButton Arrow(string icon) => new(icon, Palette.Purple, 100);
}
