/*
 * Adds up the played time frame by frame, shows it as a bar and as whole seconds left, and reports
 * true once the length is reached or false if the player leaves first. Both endings go through
 * Close, so only the first one answers.
 */
namespace Vantrel.StandIns;

/// <summary>The placeholder for a rewarded video: a countdown that closes by itself and can be left early.</summary>
public sealed class VideoDialog : StandInDialog
{
    private readonly float length;
    private readonly Action<bool> closed;
    private readonly ProgressBar progress;
    private readonly Label countdown;
    private float played;
    /// <summary>
    /// The number now on the label, which is rewritten only when it changes. It starts at 0, which
    /// the countdown never shows, so the first ShowTime always writes.
    /// </summary>
    private int secondsShown;

    public VideoDialog(float length, Action<bool> closed)
    {
        (this.length, this.closed) = (length, closed);
        Node.Add(
            AdGround(),
            Kit.Popup(TextNames.VideoTitle, 1040, 1380)
                .Add(
                    Kit.Row(900, 440).At(0, 330).Add(Kit.Art("clapper-board", 320)),
                    Kit.Body(TextNames.AdPlaceholderMessage).Sized(880, 290).At(0, -60),
                    Kit.Heading(size: 56).Sized(900, 100).At(0, -280).As(out countdown),
                    new ProgressBar(860).At(0, -385).As(out progress),
                    new LinkButton(TextNames.VideoLeave, 760) { AnswersBack = true }
                        .At(0, -560)
                        .As(out var closeButton)
                )
        );
        closeButton.Clicked += () => Close(() => closed(false));
        ShowTime();
    }

    protected override void OnFrame()
    {
        if (IsClosing)
            return;
        played += Clock.DeltaTime;
        ShowTime();
        if (played >= length)
            Close(() => closed(true));
    }

    private void ShowTime()
    {
        progress.Value = played / length;
        // Rounds up and stops at 1: with a length of 5 and 3.2 played, the remaining 1.8 shows as
        // 2.
        var secondsLeft = Math.Max(1, (int)MathF.Ceiling(length - played));
        if (secondsLeft != secondsShown)
            countdown.Text = string.Format(TextLocalisation.Text(TextNames.VideoCountdown), secondsShown = secondsLeft);
    }
}
