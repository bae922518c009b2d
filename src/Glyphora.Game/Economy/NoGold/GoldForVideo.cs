using ABTest;

namespace Vantrel.Economy;

/// <summary>The bargain of both no-gold popups: one video for the gold of the player's profile.</summary>
internal static class GoldForVideo
{
    public static string Offer =>
        $"+ {Numbers.Amount(ToHundoOrNotToHundoABTest.HundoRewardAmount)} {TextLocalisation.Text(TextNames.ingame147)}";

    public static void Watch(Action onPaid) =>
        AdsService.Instance.ShowRewardedAd(
            result =>
            {
                AdsService.Instance.LoadRewardedAd();
                if (result != AdViewResult.Viewed)
                    return;
                PlayerProgress.UpdateGold(ToHundoOrNotToHundoABTest.HundoRewardAmount, "HundoRewarded", update: true);
                onPaid();
            },
            AdsPlacement.HundoRewarded
        );
}
