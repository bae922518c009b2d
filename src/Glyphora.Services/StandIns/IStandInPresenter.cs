namespace Glyphora.Services;

/// <summary>Puts the stand-ins on screen. Called on the main thread; each callback must run exactly once.</summary>
public interface IStandInPresenter
{
    void SetBannerShown(bool shown);

    void ShowInterstitial(Action closed);

    /// <summary>Plays a video that can be left early; the callback is told whether it ran to its end.</summary>
    void ShowVideo(TimeSpan length, Action<bool> closed);

    void AskToPurchase(StoreProduct product, Action<bool> answered);

    void AskForConsent(Action<bool> answered);

    /// <summary>Shows the form until it has been submitted with success or cancelled.</summary>
    void AskForAccount(AccountForm form);
}
