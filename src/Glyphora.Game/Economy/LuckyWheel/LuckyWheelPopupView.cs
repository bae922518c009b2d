using ABTest;
using static Vantrel.Config.SpinnerConfig;

namespace Vantrel.Economy;

/// <summary>
/// A spin of the lucky wheel for a video. The prize is drawn first and the wheel is then steered to its slice. A
/// counted spin is always paid, once: when the wheel stops, or sooner if the popup or the game closes.
/// </summary>
public sealed partial class LuckyWheelPopupView : PopupView
{
    private const string PowerUpAnimation = "PowerUpAnimation";
    private const float SpinSeconds = 5;
    private const int SmallestPrize = 5;

    private static readonly AudioId[] Fanfares =
    [
        AudioId.SpinnerWon_One,
        AudioId.SpinnerWon_Two,
        AudioId.SpinnerWon_Three,
    ];

    /// <summary>The prize of the spin that has been asked for; it is owed only once the video has been watched.</summary>
    private SpinnerReward? comingReward;

    /// <summary>From the request for a video until the wheel stops.</summary>
    private bool isSpinning;

    /// <summary>The prize of a spin that has been counted and not yet paid.</summary>
    private SpinnerReward? currentReward;

    /// <summary>The double-reward window was open when the popup was shown, and no gold has been won since.</summary>
    private bool X2;

    /// <summary>Names a run of requests that found no video, so that analytics can tell how it ended.</summary>
    private string? attemptId;
    private int attemptNumber;

    public static SpinnerReward[] Rewards => ToHundoOrNotToHundoABTest.Rewards;

    public static SpinnerReward GetRandomReward() => Rewards.RandomElementByWeight(reward => reward.Probability);

    /// <summary>What a wheel button opens: the wheel or, without a spin, gold for a video if the profile has that.</summary>
    public static void OpenWheelOrVideo()
    {
        if (PlayerProgress.IsSpinAvailable() || !ToHundoOrNotToHundoABTest.HasUnlimitedRewarded)
            GameBootstrap.GetNavigation().ToScreen<LuckyWheelPopupView>();
        else
            GameBootstrap.GetNavigation().ToScreen<HundoRewardedPopupView>();
    }

    public int GetRewardGold(SpinnerReward reward) => Math.Max(SmallestPrize, reward.Value) * (X2 ? 2 : 1);

    public void SelectReward() => comingReward = GetRandomReward();

    public void UnsetReward() => comingReward = null;

    protected override void OnCreated()
    {
        spinButton.Clicked += OnSpinButtonClick;
        closeButton.Clicked += OnClosePopup;
    }

    protected override void OnShown()
    {
        AdsService.Instance.LoadRewardedAd();
        GamePopupsManager.LastShowed = Clock.Now;
        isSpinning = false;
        X2 = LuckyWheelX2Timer.IsWindowOpen;
        UpdateRewardPositions();
        UpdateSpinCountIndicator();
        StartTimer();
        // The wheel fills the screen, and the board's banner would lie over it.
        AdsService.Instance.HideBanners();
        Appear();
    }

    protected override void OnHidden()
    {
        KillTween();
        confetti.Active = false;
        PayEarly();
        if (Navigation.IsInGameplay())
            AdsService.Instance.ShowBannerAd(AdsPlacement.SinglePlayerBanner);
    }

    protected override void OnQuit() => PayEarly();

    private void UpdateRewardPositions()
    {
        foreach (var reward in Rewards.DistinctBy(reward => reward.WheelIndex))
            wheel.ShowAmount(reward.WheelIndex, GetRewardGold(reward));
    }

    private void UpdateSpinCountIndicator()
    {
        var used = PlayerProgress.GetSpinCount();
        LightSpins(light => light >= used);
        spinButton.Interactable = used < MaxDailySpinCount;
    }

    private void LightSpins(Func<int, bool> isLit)
    {
        foreach (var (i, light) in spinCountIndicatorsImages.Index())
            light.Active = isLit(i);
    }

    private void StartTimer()
    {
        timer.Start(onRenewed: () =>
        {
            UpdateSpinCountIndicator();
            StartTimer();
        });
        invitation.Active = !timer.Active;
    }

    private void OnSpinButtonClick()
    {
        if (isSpinning)
            return;
        isSpinning = true;
        SelectReward();
        AdsService.Instance.ShowRewardedAd(OnVideoEnded, AdsPlacement.LuckyWheelRewarded);
    }

    private void OnVideoEnded(AdViewResult result)
    {
        isSpinning = result == AdViewResult.Viewed;
        if (isSpinning)
            Spin(comingReward ?? GetRandomReward());
        UnsetReward();
        TrackAttempt(result);
        AdsService.Instance.LoadRewardedAd();
    }

    private void TrackAttempt(AdViewResult result)
    {
        if (result == AdViewResult.NotDisplayed)
        {
            Tracking.TrackRewardedFail(attemptId ??= Guid.NewGuid().ToString(), ++attemptNumber, isSuccess: false);
        }
        else if (result == AdViewResult.Viewed && attemptId is not null)
        {
            Tracking.TrackRewardedFail(attemptId, attemptNumber + 1, isSuccess: true);
            (attemptId, attemptNumber) = (null, 0);
        }
    }

    private void Spin(SpinnerReward reward)
    {
        PlayerProgress.IncreaseSpinCount();
        currentReward = reward;
        if (!IsShown)
        {
            PayEarly();
            return;
        }
        spinButton.Interactable = confetti.Active = false;
        StartTimer();
        Run(SpinTheWheel(currentReward));
    }

    private IEnumerator SpinTheWheel(SpinnerReward reward)
    {
        var chase = Run(ExecuteSpingCountBulpPattern(0.15f));
        yield return wheel.SpinTo(reward.WheelIndex, SpinSeconds);
        chase.Stop();
        Celebrate(reward);
        GiveRewards();
        isSpinning = false;
        UpdateSpinCountIndicator();
        if (!PlayerProgress.IsSpinAvailable() && ToHundoOrNotToHundoABTest.HasUnlimitedRewarded)
            After(1, SwitchToHundo);
    }

    /// <summary>One light runs along the row, with a dark beat between two passes.</summary>
    private IEnumerator ExecuteSpingCountBulpPattern(float wait)
    {
        for (var step = 0; ; step++)
        {
            LightSpins(light => light == step % (MaxDailySpinCount + 1));
            yield return Wait.Seconds(wait);
        }
    }

    private void Celebrate(SpinnerReward reward)
    {
        if (reward.RewardType == SpinnerRewardType.Coins)
            CoinAnimation($"{GetRewardGold(reward)}");
        else if (reward.RewardType == SpinnerRewardType.SingleLetterPowerUp)
            rewardAnimator.Play(PowerUpAnimation);
        confetti.Active = true;
        Audio.PlaySound(Fanfares[App.Random.Next(Fanfares.Length)]);
    }

    /// <summary>Stores the prize that is owed. The gold counter is left to the coin that flies to it.</summary>
    private void GiveRewards()
    {
        if (currentReward is not { } reward)
            return;
        currentReward = null;
        if (reward.RewardType == SpinnerRewardType.Coins)
        {
            PlayerProgress.UpdateGold(GetRewardGold(reward), "SpinnerReward", update: false);
            X2 = false;
            SinglePlayerBroker.LuckyWheel2XTime = Clock.Now;
            Scene.FindAll<LuckyWheelX2Timer>().ForEach(countdown => countdown.Hide());
        }
        else if (reward.RewardType == SpinnerRewardType.SingleLetterPowerUp)
        {
            PlayerProgress.AddPowerUpAmount(PowerUpType.Letter, reward.Value);
        }
        _ = PlayerProgressSync.Send();
    }

    private void PayEarly()
    {
        if (currentReward is null)
            return;
        GiveRewards();
        PlayerProgress.UpdateGoldAmount();
    }

    private void SwitchToHundo() =>
        Disappear(() =>
        {
            ClosePopup(sound: true);
            Navigation.ToScreen<HundoRewardedPopupView>();
        });

    private void OnClosePopup() =>
        Disappear(() =>
        {
            ClosePopup(sound: true);
            if (Scene.Find<GameplayView>() is null && Scene.Find<MainMenuView>() is null)
                Navigation.ToStartScreen();
        });
}
