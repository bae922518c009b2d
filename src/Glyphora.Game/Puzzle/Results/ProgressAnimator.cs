/*
 * Wraps a progress bar and fills it from 0 to a share of its length, with or without a count on
 * it. Both forms of Play reduce their input to a fraction and pass it to Fill.
 */
namespace Vantrel.Gameplay;

/// <summary>A bar that fills from empty at an even pace.</summary>
public sealed class ProgressAnimator : VantrelGameObject
{
    private readonly ProgressBar slider;

    public ProgressAnimator(float width, float height) =>
        Node.Sized(width, height).Add(new ProgressBar(width, height).As(out slider));

    /// <summary>
    /// Takes 0 to 100, so 40 fills the bar to 0.4, and hides the count.
    /// </summary>
    public void Play(float percentage, float progressAnimationLengthInSeconds)
    {
        slider.Label.Active = false;
        Fill(percentage / 100, progressAnimationLengthInSeconds);
    }

    /// <summary>
    /// 3 of 5 shows "3/5" and fills to 0.6. The cast comes before the division, since whole numbers
    /// would give 0.
    /// </summary>
    public void Play(int completed, int total, float progressAnimationLengthInSeconds)
    {
        slider.Label.Active = true;
        slider.Label.Text = $"{completed}/{total}";
        Fill((float)completed / total, progressAnimationLengthInSeconds);
    }

    protected override void OnShown() => slider.Value = 0;

    protected override void OnHidden() => slider.KillTweens();

    private void Fill(float target, float seconds)
    {
        // A call made while the bar is hidden is dropped, not kept for later.
        if (!IsShown)
            return;
        slider.KillTweens();
        slider.Value = 0;
        slider.FillTo(target, seconds).SetEase(Ease.Linear);
    }
}
