using Glyphora.Services;

namespace Vantrel.StandIns;

// PENDING(standins): nothing is drawn yet, so every request is answered at once.
/// <summary>Draws the stand-ins above everything else in the scene.</summary>
public sealed class StandInPresenter : IStandInPresenter
{
    public void SetBannerShown(bool shown) { }

    public void ShowInterstitial(Action closed) => closed();

    public void ShowVideo(TimeSpan length, Action<bool> closed) => closed(true);

    public void AskToPurchase(StoreProduct product, Action<bool> answered) => answered(true);

    public void AskForConsent(Action<bool> answered) => answered(false);

    public void AskForAccount(AccountForm form) => form.Cancel();
}
