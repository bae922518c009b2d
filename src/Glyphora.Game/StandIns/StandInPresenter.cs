/*
 * Turns each request into a component on the scene root. A dialog is made anew for every call and
 * destroys itself after closing, while the banner is kept and switched on and off.
 */
namespace Vantrel.StandIns;

/// <summary>Puts the stand-ins on the stage, above the game and outside its navigation, as a phone's SDKs would.</summary>
public sealed class StandInPresenter : IStandInPresenter
{
    private BannerStrip? banner;

    /// <summary>
    /// The first call creates the banner even when it is to be hidden.
    /// </summary>
    public void SetBannerShown(bool shown) =>
        (banner ??= Scene.Root.Spawn(new BannerStrip().DrawnAt(Layers.StandIns))).Active = shown;

    public void ShowInterstitial(Action closed) => Open(new InterstitialDialog(closed));

    public void ShowVideo(TimeSpan length, Action<bool> closed) =>
        Open(new VideoDialog((float)length.TotalSeconds, closed));

    public void AskToPurchase(StoreProduct product, Action<bool> answered) =>
        Open(new PurchaseDialog(product, answered));

    public void AskForConsent(Action<bool> answered) => Open(new ConsentDialog(answered));

    public void AskForAccount(AccountForm form) => Open(new AccountDialog(form));

    /// <summary>
    /// One layer above the banner, so that a dialog covers it.
    /// </summary>
    private static void Open(StandInDialog dialog) => Scene.Root.Add(dialog.Stretched().DrawnAt(Layers.StandIns + 1));
}
