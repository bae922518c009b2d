/*
 * Builds the whole popup as one nested expression in the constructor, and hands the controls that
 * the rest of the class needs to readonly fields through As(out ...). OnCreated then wires their
 * events. The name row holds two overlapping pairs, label with pencil and field with check, and
 * ShowEditor activates one pair while it deactivates the other. The four sign-in buttons each
 * carry a check mark, and Refresh activates at most one, the mark that matches the stored login
 * type.
 */
namespace Vantrel.Storage;

public sealed partial class RegisterPopupView
{
    /// <summary>
    /// Shared by the name row, the button column and the sign-in buttons, so that they line up; 160
    /// of the popup's 1060 remain for margins.
    /// </summary>
    private const float Width = 900;

    private readonly IconButton closeButton;
    private readonly Box nameRow;
    private readonly Label usernameText;
    /// <summary>
    /// 704 wide (Width - 196), which leaves the right end of the row to the save button.
    /// </summary>
    private readonly Field usernameInput;
    private readonly IconButton editUserNameButton;
    private readonly IconButton saveUserNameButton;
    private readonly TextButton googleConnectButton;
    /// <summary>
    /// Starts hidden but is assigned all the same, because OnCreated subscribes to its click.
    /// </summary>
    private readonly TextButton appleConnectButton;
    private readonly TextButton fbConnectButton;
    private readonly TextButton anonButton;
    private readonly Box googleCheckMark;
    private readonly Box appleCheckMark;
    private readonly Box fbCheckMark;
    private readonly Box anonCheckMark;

    public RegisterPopupView() =>
        Node.Add(
            Kit.Shade(),
            Kit.Popup(TextNames.AccountTitle, 1060, 1360)
                .Add(
                    Kit.CloseButton().As(out closeButton),
                    Kit.Note(TextNames.AccountNickname, 44).Aligned(Align.Start).Sized(Width - 40, 60).At(0, 520),
                    Kit.Row(Width, 180)
                        .At(0, 390)
                        .As(out nameRow)
                        .Add(
                            Kit.Heading()
                                .Verbatim()
                                .Aligned(Align.Start)
                                .Stretched(44, 20, 180, 20)
                                .As(out usernameText),
                            // What the passcode cannot hold is refused as it is typed, so the name stored is the name shown.
                            new Field(TextNames.Mptext53, Width - 196)
                            {
                                MaxLength = UserNames.MaxLength,
                                Accepts = Gameplay.Multiplayer.MultiplayerPasscodeUtils.IsKeptInNickname,
                            }
                                .Docked(Anchor.Left, 26)
                                .As(out usernameInput),
                            NameButton("pencil-simple", Palette.Purple).As(out editUserNameButton),
                            NameButton("check", Palette.Go).As(out saveUserNameButton)
                        ),
                    Kit.Art("globe", 170).Docked(Anchor.Left, 90, 120),
                    Kit.Body(TextNames.AccountBenefit, 46).Aligned(Align.Start).Sized(Width - 220, 290).At(110, 120),
                    Kit.Down(40)
                        .Sized(Width, 600)
                        .At(0, -330)
                        .Add(
                            WayIn(TextNames.AccountGoogle, Palette.Go, "sign-in")
                                .As(out googleConnectButton)
                                .Add(CheckMark().As(out googleCheckMark)),
                            WayIn(TextNames.AccountApple, Palette.Ink, "sign-in")
                                .As(out appleConnectButton)
                                .Add(CheckMark().As(out appleCheckMark))
                                .Hidden(),
                            WayIn(TextNames.AccountFacebook, Palette.Blue, "sign-in")
                                .As(out fbConnectButton)
                                .Add(CheckMark().As(out fbCheckMark)),
                            WayIn(TextNames.AccountGuest, Palette.SoftInk, "user")
                                .As(out anonButton)
                                .Add(CheckMark().As(out anonCheckMark))
                        )
                )
        );

    /// <summary>
    /// Pencil and check get the same place at the right end of the row, so they would overlap if
    /// both were active.
    /// </summary>
    private static IconButton NameButton(string icon, Color color) =>
        new IconButton(icon, color).Docked(Anchor.Right, -28);

    /// <summary>
    /// Four buttons of 150 fill the column's 600 before any gap is counted; with Apple's hidden,
    /// three take 450.
    /// </summary>
    private static TextButton WayIn(TextNames words, Color color, string icon) =>
        new(words, color, Width, 150, Kit.Icon(icon, 72));

    /// <summary>
    /// Makes a new mark on each call, since each button holds its own and Refresh switches them
    /// separately.
    /// </summary>
    private static Box CheckMark() =>
        new Box(Palette.Gold, Box.Round)
        {
            Shadow = 6,
            BorderWidth = 6,
            BorderColor = Color.White,
        }
            .Sized(88)
            .At(Anchor.TopRight, -16, -14)
            .Add(Kit.Icon("check", 50, Palette.Ink));
}
