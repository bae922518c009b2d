namespace Vantrel.Navigation;

/// <summary>
/// The base of every popup. A popup has a child named "Content" to animate, and lies on <see cref="Layers.Popup"/>
/// unless its layout says otherwise.
/// </summary>
public abstract class PopupView : VantrelGameObject
{
    protected PopupView() => this.Stretched().DrawnAt(Layers.Popup);

    /// <summary>Closes the popup in front, at once.</summary>
    public virtual void ClosePopup(bool sound)
    {
        if (sound)
            PlayCloseSound();
        Navigation.ClosePopup();
    }

    public void CloseAllPopups()
    {
        PlayCloseSound();
        Navigation.CloseAllPopups();
    }

    /// <summary>Tells the player what went wrong, in the warning window that all popups share.</summary>
    public void Warn(string text)
    {
        Navigation.HideProgressBar();
        Scene.Find<WarningWindow>(includeHidden: true)?.Show(text);
    }

    /// <summary>Takes back the warning, whichever popup gave it, when what it asked for has been done.</summary>
    public static void WithdrawWarning() => Scene.Find<WarningWindow>()?.Withdraw();

    /// <summary>A popup that is covered or closed meanwhile must not go on to close the one that took its place.</summary>
    protected override void Disappear(Action? onComplete = null) =>
        base.Disappear(() =>
        {
            if (IsShown)
                onComplete?.Invoke();
        });

    /// <summary>What a close button does: the popup disappears, and then closes with its sound.</summary>
    protected void Dismiss() => Disappear(() => ClosePopup(sound: true));

    /// <summary>For a panel that is nearly as large as the screen, and so has no room to overshoot.</summary>
    protected void AppearAsPage()
    {
        var content = Node.Child(ContentName)!;
        content.KillTweens();
        FadeInAtEveryShowing(content);
        content.Scaled(0.88f).ScaleTo(1, 0.25f).SetEase(Ease.OutCubic);
    }

    private void PlayCloseSound() => Audio.PlaySound(AudioId.General_Close);
}
