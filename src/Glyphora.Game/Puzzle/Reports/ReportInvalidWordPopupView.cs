/*
 * Fills a two-column list from ReportBroker.SolvedWords each time it is shown and empties it when
 * hidden. Picking a word stores it and reveals the send button, whose click hands the word to the
 * ReportBroker in the scene. The broker does the checking, sending and leaving, so this popup
 * keeps only the current choice.
 */
namespace Vantrel.Gameplay;

/// <summary>Lists the words that the player found in a level, to pick the one that should not count.</summary>
public sealed class ReportInvalidWordPopupView : PopupView
{
    private readonly ScrollView wordList;
    private readonly TextButton reportButton;
    private readonly IconButton cancelButton;
    private string currentWord = "";

    public ReportInvalidWordPopupView()
    {
        Node.Add(
            Kit.Shade(),
            Kit.Popup(TextNames.ReportWordTitle, 1060, 1200)
                .At(0, 100)
                .Add(
                    Kit.Body(TextNames.reportwordopt2subtext).Sized(920, 150).Docked(Anchor.Top, 0, -100),
                    Kit.Row(940, 810).Docked(Anchor.Top, 0, -270).Add(new ScrollView().Stretched(8).As(out wordList)),
                    Kit.CloseButton().As(out cancelButton),
                    new TextButton(TextNames.SendReport, width: 620).At(Anchor.Bottom).As(out reportButton)
                )
        );
        wordList.Content.Attach(new GridLayout(2, new(432, 110), new(18)) { FitsContent = true, Padding = 20 });
    }

    private static ReportBroker Broker => Scene.Find<ReportBroker>()!;

    public void SetSelectedWord(string word)
    {
        currentWord = word;
        reportButton.Active = true;
    }

    public void Report()
    {
        // The order matters: SolveWord makes the broker accept or reject the word, and Report
        // sends what was accepted. After a rejection, Report only asks for a word.
        Broker.SolveWord(currentWord);
        Broker.Report();
    }

    /// <summary>Closing it is cancelling, for there is nothing behind it to go on with.</summary>
    public void Cancel() => Broker.Cancel();

    protected override void OnCreated()
    {
        reportButton.Clicked += Report;
        cancelButton.Clicked += Cancel;
    }

    protected override void OnShown()
    {
        // Hidden until a word is picked, so a choice left from an earlier showing cannot be sent.
        reportButton.Active = false;
        // One group is shared by all the buttons of this showing.
        var toggleGroup = new ToggleGroup();
        foreach (var word in ReportBroker.SolvedWords.Order(StringComparer.InvariantCulture))
        {
            var button = wordList.Content.Spawn(new WordSelectButton { Group = toggleGroup });
            button.WordSelected += SetSelectedWord;
            button.SetWord(word);
        }
        wordList.ScrollTo(0);
        Appear();
    }

    protected override void OnHidden()
    {
        // OnShown only adds buttons, so those left here would appear again beside the next list.
        foreach (var button in wordList.Content.Children)
            button.Destroy();
    }
}
