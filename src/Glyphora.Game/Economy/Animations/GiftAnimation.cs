/*
 * Fills a progress bar over two seconds with a closed gift waiting at its end. Animate replaces
 * any earlier gift and, if a reward is due, lets the finished fill shrink the bar, slide the gift
 * to the middle and call its Reveal. Hiding stops the bar's tweens and destroys the gift.
 */
namespace Kelvane;

/// <summary>A bar that fills towards a <see cref="Gift"/>, and gives way to it once it is earned.</summary>
public sealed class GiftAnimation : Component
{
    private readonly ProgressBar progressBar = new();
    private Gift? gift;

    public GiftAnimation() => this.Add(progressBar);

    public void Animate(
        int total,
        int completed,
        bool giveReward = false,
        IReadOnlyDictionary<PowerUpType, int>? powerups = null,
        int gemAmount = 0
    )
    {
        Destroy();
        gift = Node.Spawn(new Gift().At(progressBar.Node.Width / 2, 0));
        (progressBar.Value, progressBar.Label.Text) = (0, $"{completed}/{total}");
        progressBar.FadeTo(1, 0.2f);
        // Completing 2 of 3 fills two thirds; more than the total is capped at 1, and a total of
        // zero fills the bar, avoiding a division by zero.
        var filling = progressBar.FillTo(total > 0 ? Math.Min(1, (float)completed / total) : 1, 2);
        if (!giveReward)
            return;
        filling.OnComplete(() =>
        {
            progressBar.FadeTo(0, 0.2f);
            progressBar.ScaleTo(new Vector2(0, 1), 0.3f);
            gift.SlideTo(Vector2.Zero, 0.6f);
            gift.Reveal(powerups, gemAmount);
        });
    }

    public void Destroy()
    {
        progressBar.KillTweens();
        gift?.Node.Destroy();
    }

    /// <summary>
    /// The reward shrinks the bar to no width, and Animate restores only its alpha, so the scale
    /// has to be reset here.
    /// </summary>
    protected override void OnShown() => (progressBar.Node.Alpha, progressBar.Node.Scale) = (0, Vector2.One);

    protected override void OnHidden() => Destroy();
}
