/*
 * Two popups share one place, and one of them at most is meant to stay open: the instructions
 * first, then the question whether the named word is right. ShowInstructions starts a report and
 * resets both boxes; AskToConfirm takes the word and swaps the first box for the second. Both keep
 * their animation in one field, so that a new step can stop the one before. The buttons hand over
 * to the scene's ReportBroker, which must exist by the time the panel is created.
 */
namespace Vantrel.Gameplay;

/// <summary>
/// Stands in place of the grid while a missing word is reported: first what to do, then the word to confirm.
/// </summary>
public sealed class ReportPanel : Component
{
    private readonly Box container1;
    private readonly Box container2;
    private readonly Label text2;
    private readonly TextButton reportButton;
    private readonly TextButton cancelButton;
    private readonly TextButton cancelButton2;
    private Tween? changing;

    public ReportPanel() =>
        Node.OnBoard(new Vector2(0, 1620))
            .Add(
                Kit.Popup(TextNames.ReportWordTitle, 1060, 620)
                    .As(out container1)
                    .Add(
                        Kit.Body(TextNames.reportwordopt1subtext, 58).Sized(920, 270).At(0, 60),
                        new TextButton(TextNames.Cancel, Palette.Purple, 460).At(0, -180).As(out cancelButton)
                    ),
                Kit.Popup(TextNames.ReportWordTitle, 1060, 620)
                    .As(out container2)
                    .Add(
                        Kit.Heading("", 68).Sized(920, 270).At(0, 60).As(out text2),
                        new TextButton(TextNames.Cancel, Palette.Purple, 400).At(-280, -180).As(out cancelButton2),
                        new TextButton(TextNames.SendReport, width: 530).At(215, -180).As(out reportButton)
                    )
            );

    /// <summary>An invalid word is picked from a popup instead, and the panel then stays empty.</summary>
    public void ShowInstructions(bool isForMissingWord)
    {
        // A swap that is still running would otherwise reach its callback and switch the
        // instructions off again.
        changing?.Kill();
        container1.Active = isForMissingWord;
        container2.Active = false;
        changing = container1.Scaled(0).ScaleTo(1, 1).SetEase(Ease.OutBack);
    }

    public void AskToConfirm(string word)
    {
        // The text is set before the check below, so picking another word while the question is
        // open changes the word without replaying the swap.
        text2.Text = $"{TextLocalisation.Text(TextNames.confirmtext)}\n\"{word}\"";
        if (container2.Active)
            return;
        changing?.Kill();
        // Active at once, though at scale 0, so that a second call during the 0.3 seconds of
        // shrinking already counts as open.
        container2.Scaled(0).Active = true;
        changing = Tween
            .Sequence()
            .Append(container1.ScaleTo(0, 0.3f))
            .AppendCallback(() => container1.Active = false)
            .Append(container2.ScaleTo(1, 0.5f).SetEase(Ease.OutBack));
    }

    protected override void OnCreated()
    {
        var broker = Scene.Find<ReportBroker>()!;
        reportButton.Clicked += broker.Report;
        cancelButton.Clicked += broker.Cancel;
        cancelButton2.Clicked += broker.Cancel;
    }
}
