namespace Vantrel.Utils;

/// <summary>A short notice that fades in and out over everything. There is no queue: a new one takes over.</summary>
public sealed class ToastMessageGlobal : VantrelGameObject
{
    private const float FadeSeconds = 0.5f;
    private const string ErrorLabel = "ShowToastMessage";

    private readonly List<Action> owedActions = [];
    private readonly Toast toast = new();

    public ToastMessageGlobal() => this.At(Anchor.Bottom, 0, IBannerAd.Height + 115).DrawnAt(Layers.Overlay).Add(toast);

    /// <param name="action">Runs once the toast has gone, even if another message has taken its place meanwhile.</param>
    public static void Show(string message, float messageDurationInSeconds = 3, Action? action = null) =>
        DescriptiveError.Attempt(
            ErrorLabel,
            () =>
            {
                var found =
                    Scene.Find<ToastMessageGlobal>(includeHidden: true)
                    ?? throw new InvalidOperationException("The scene has no toast.");
                found.Message(message, messageDurationInSeconds, action);
            }
        );

    public void Message(string message, float messageDurationInSeconds, Action? action)
    {
        StopAllRoutines();
        this.KillTweens();
        if (action is not null)
            owedActions.Add(action);
        Node.Alpha = 0;
        toast.Label.Text = message;
        Active = true;
        Run(FadeInAndOut(messageDurationInSeconds));
    }

    private IEnumerator FadeInAndOut(float seconds)
    {
        Node.DOFade(1, FadeSeconds);
        yield return Wait.Seconds(seconds);
        Node.DOFade(0, FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);
        Active = false;

        // An action may show the next toast, whose own action has to wait for that one.
        Action[] due = [.. owedActions];
        owedActions.Clear();
        foreach (var action in due)
            DescriptiveError.Attempt(ErrorLabel, action);
    }
}
