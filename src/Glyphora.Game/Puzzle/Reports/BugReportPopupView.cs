/*
 * Serves as the first step of a word report. A choice is stored in the static
 * ReportBroker.ReportType, and the report screen is opened to go on from there. Closing returns to
 * the level instead.
 */
namespace Vantrel.Gameplay;

/// <summary>Asks which kind of word the player wants to report, and leads into the board's report mode.</summary>
public sealed class BugReportPopupView : PopupView
{
    private readonly TextButton wordMissingButton;
    private readonly TextButton invalidWordButton;
    private readonly IconButton closeButton;

    public BugReportPopupView() =>
        this.Add(
            Kit.Shade(),
            Kit.Popup(new TitlePlate(TextNames.BugReportTitle, width: 760), 1040, 760)
                .Add(
                    Kit.Down(36)
                        .Stretched(50, 110, 50, 50)
                        .Add(
                            Kit.Body(TextNames.BugReportMessage).Sized(900, 140),
                            Choice("plus", TextNames.BugReportMissing, Palette.Blue).As(out wordMissingButton),
                            Choice("minus", TextNames.BugReportInvalid, Palette.Orange).As(out invalidWordButton)
                        ),
                    Kit.CloseButton().As(out closeButton)
                )
        );

    /// <summary>Only a word that has counted can be one that should not.</summary>
    private static bool HasCountedWords =>
        ReportBroker.LevelEnd || GameBootstrap.Puzzle is { SolvedBonusWords.Count: > 0 } or { SolvedWords.Count: > 0 };

    protected override void OnCreated()
    {
        wordMissingButton.Clicked += () => Report(ReportType.WordMissing);
        invalidWordButton.Clicked += () => Report(ReportType.InvalidWord);
        closeButton.Clicked += Close;
    }

    /// <summary>
    /// Checked at each showing, since words may have been solved since the last. At the end of a
    /// level the choice is offered without looking at the puzzle; before that, a missing puzzle
    /// counts as no words.
    /// </summary>
    protected override void OnShown() => invalidWordButton.Active = HasCountedWords;

    private static TextButton Choice(string icon, TextNames words, Color color) =>
        new(words, color, 900, 150, Kit.Icon(icon, 70));

    private void Report(ReportType type)
    {
        // Set before navigating, because ReportBroker reads the type when it initializes, to
        // choose its instructions, and again when it judges a word.
        ReportBroker.ReportType = type;
        Navigation.ToReportScreen();
    }

    private void Close()
    {
        Navigation.CloseAllPopups();
        Navigation.ToGameplayScreen();
    }
}
