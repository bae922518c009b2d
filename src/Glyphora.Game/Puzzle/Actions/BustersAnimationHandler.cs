namespace Vantrel.Gameplay;

/// <summary>
/// Fills labels with random letters, for an animation that flickers through the alphabet: the wheel's letters, while a
/// shuffle carries them to their new places.
/// </summary>
public sealed class BustersAnimationHandler : Component
{
    private const float Step = 0.07f;

    private IReadOnlyList<Label> texts;
    private string alpha;
    private Action? settle;

    public BustersAnimationHandler(IReadOnlyList<Label> texts, string alpha) =>
        (this.texts, this.alpha) = (texts, alpha);

    public BustersAnimationHandler()
        : this([], "     ") { }

    public void ChangeCharecter()
    {
        foreach (var text in texts)
            text.Text = $"{alpha.Random()}";
    }

    /// <summary>Flickers the labels through the letters for a while, and then lets them show their own again.</summary>
    public void Flicker(IReadOnlyList<Label> labels, string letters, float seconds, Action settled)
    {
        Settle();
        (texts, alpha, settle) = (labels, letters, settled);
        Run(Flickering(seconds));
    }

    // Also when the board goes meanwhile, so that no letter can be left showing another's face.
    protected override void OnHidden() => Settle();

    private IEnumerator Flickering(float seconds)
    {
        for (var shown = 0f; shown < seconds; shown += Step)
        {
            ChangeCharecter();
            yield return Wait.Seconds(Step);
        }
        Settle();
    }

    private void Settle()
    {
        var settled = settle;
        settle = null;
        settled?.Invoke();
    }
}
