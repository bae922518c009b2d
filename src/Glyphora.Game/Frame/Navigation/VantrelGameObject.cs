using Vantrel.ScreenAnimation;

namespace Vantrel.Navigation;

/// <summary>
/// The base of the game's screens, popups and services: the way to navigation and sound, the waits for what starts
/// up later, and the standard way of appearing and disappearing.
/// </summary>
public abstract class VantrelGameObject : Component
{
    /// <summary>The name of the child that <see cref="Appear"/> and <see cref="Disappear"/> animate.</summary>
    public const string ContentName = "Content";

    private Tween? appearing;

    public NavigationComponent Navigation => field ??= GameBootstrap.GetNavigation();

    public AudioManager Audio => AudioManager.Instance;

    /// <summary>True while it is disappearing, when it takes no input.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>The scale that the content grows from.</summary>
    protected virtual float HiddenScale => 0.5f;

    /// <summary>Waits for a task to end, however it ends. Here and below, a time-out of 0 means none.</summary>
    protected static Wait WaitForTask(Task task, float timeoutInSeconds = 0) =>
        WaitUntil(() => task.IsCompleted, timeoutInSeconds);

    protected static Wait WaitForFirebase() => Wait.Until(GameBootstrap.IsFirebaseReady);

    protected static Wait WaitForShopReady(float timeoutInSeconds = 0) =>
        WaitUntil(GameBootstrap.IsShopReady, timeoutInSeconds);

    protected static Wait WaitForGameLoad(float timeoutInSeconds = 0) =>
        WaitUntil(GameBootstrap.IsGameLoaded, timeoutInSeconds);

    /// <summary>A wait that has timed out looks like any other: a caller that cares tests the condition again.</summary>
    protected static Wait WaitUntil(Func<bool> condition, float timeoutInSeconds)
    {
        var deadline = timeoutInSeconds == 0 ? double.PositiveInfinity : Clock.UnscaledTime + timeoutInSeconds;
        return Wait.Until(() => condition() || Clock.UnscaledTime > deadline);
    }

    protected static int GetAndroidApiVersion()
    {
        Log.Info($"ANDROID API VERSION IS: {Platform.Device.ApiLevel}");
        return Platform.Device.ApiLevel;
    }

    /// <summary>The app has resumed.</summary>
    protected virtual void EnterApplication() { }

    /// <summary>The app is being paused.</summary>
    protected virtual void ExitApplication() { }

    protected sealed override void OnResume() => EnterApplication();

    protected sealed override void OnPause() => ExitApplication();

    protected virtual void Appear()
    {
        if (Node.Child(ContentName) is not { } content)
            return;
        FadeInAtEveryShowing(content);
        appearing?.Kill();
        content.Scale = new Vector2(HiddenScale);
        appearing = Tween.Sequence().Append(content.ScaleTo(1.1f, 0.4f)).Append(content.ScaleTo(1, 0.14f));
    }

    /// <summary>
    /// Shrinks the content away and then calls back. A second request meanwhile is dropped, or a double click would
    /// close two popups.
    /// </summary>
    protected virtual void Disappear(Action? onComplete = null)
    {
        if (IsClosing || Node.Child(ContentName) is not { } content)
            return;
        appearing?.Kill();
        SetClosing(true);
        content
            .ScaleTo(0, 0.2f)
            .OnKill(() => SetClosing(false))
            .OnComplete(() =>
            {
                SetClosing(false);
                onComplete?.Invoke();
                content.Scale = new Vector2(HiddenScale);
            });
    }

    /// <summary>
    /// A popup's content also fades in from half as it grows. Once put on the content, the fade starts by itself at
    /// every showing.
    /// </summary>
    private protected void FadeInAtEveryShowing(Node content)
    {
        if (this is PopupView && content.Get<TextAndImagesAlpha>() is null)
            content.Attach(new TextAndImagesAlpha());
    }

    private void SetClosing(bool closing)
    {
        IsClosing = closing;
        Node.Interactable = !closing;
    }
}
