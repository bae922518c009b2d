namespace Vantrel.Economy;

/// <summary>
/// The header's gold counter, and the way rewards arrive in it. The view itself is always shown, and only its
/// <see cref="Counter"/> slides away, so gold that is on its way is paid under any header layout.
/// </summary>
public sealed partial class GoldButtonView : VantrelGameObject
{
    private const float FadeSeconds = 0.5f;
    private const float HoldSeconds = 2;
    private const int FewestCoins = 5;
    private const int MostCoins = 10;

    private Tween? currentPlusAnim;

    /// <summary>The gold of the fly-ins that are still making coins.</summary>
    private int goldInFlight;

    /// <summary>The coin on screen that the next <see cref="EarnedGold"/> starts from.</summary>
    public static Image? ScreenCoin { get; set; }

    /// <summary>The scale that the coins of the next <see cref="EarnedGold"/> start with.</summary>
    public static float ScreenCoinScale { get; set; } = 1;

    /// <summary>Where flying gold lands, on the canvas.</summary>
    public Vector2 CoinPosition => coin.Node.WorldPosition;

    public void UpdateGoldAmount() => text.Text = Numbers.Amount(PlayerProgress.CurrentGoldAmount());

    /// <summary>Flies a handful of coins from <see cref="ScreenCoin"/> to the counter, and then credits the gold.</summary>
    public void EarnedGold(int finalGoldAmount)
    {
        var (source, scale) = (ScreenCoin ?? coin, ScreenCoinScale);
        (ScreenCoin, ScreenCoinScale) = (null, 1);
        goldInFlight += finalGoldAmount;
        Run(FlyingGems(finalGoldAmount, source, scale));
    }

    /// <summary>Shows "+n" on the counter, and adds it to the balance 3.5 seconds from now.</summary>
    public void InsertedGoldAnimation(int goldAmount) => ShowPlus(goldAmount, owed: goldAmount);

    /// <summary>The same animation, for gold that is in the balance already.</summary>
    public void CreditedGoldAnimation(int goldAmount) => ShowPlus(goldAmount, owed: 0);

    protected override void OnCreated() => PlayerProgress.GoldListener += UpdateGoldAmount;

    protected override void OnDestroyed() => PlayerProgress.GoldListener -= UpdateGoldAmount;

    protected override void OnShown() => UpdateGoldAmount();

    protected override void OnHidden() => PayWhatIsOwed();

    protected override void ExitApplication() => PayWhatIsOwed();

    protected override void OnQuit() => PayWhatIsOwed();

    /// <summary>What earned the gold is already used up, so the gold must not wait for an animation that may never end.</summary>
    private void PayWhatIsOwed()
    {
        StopAllRoutines();
        currentPlusAnim?.Kill(complete: true);
        if (goldInFlight != 0)
            Credit(goldInFlight);
        goldInFlight = 0;
    }

    private void ShowPlus(int goldAmount, int owed)
    {
        currentPlusAnim?.Kill(complete: true);
        currentPlusAnim = Tween
            .Sequence()
            .Append(text.Node.FadeTo(0, FadeSeconds))
            .AppendCallback(() => (text.Text, text.Color) = ($"+{Numbers.Amount(goldAmount)}", Palette.Gold))
            .Append(text.Node.FadeTo(1, FadeSeconds))
            .AppendInterval(HoldSeconds)
            .Append(text.Node.FadeTo(0, FadeSeconds))
            .AppendCallback(() => Credit(owed))
            .Append(text.Node.FadeTo(1, FadeSeconds));
    }

    private void Credit(int goldAmount)
    {
        PlayerProgress.SetGold(PlayerProgress.CurrentGoldAmount() + goldAmount);
        text.Color = Color.White;
        UpdateGoldAmount();
    }

    private IEnumerator FlyingGems(int goldAmount, Image source, float scale)
    {
        // Read once: the popup that holds the coin may close while the others are still setting off.
        var (picture, size) = (source.Picture, source.Node.Size);
        var (start, rotation) = (source.Node.WorldPosition, source.Node.Rotation);
        for (var i = 0; i < Math.Clamp(goldAmount, FewestCoins, MostCoins); i++)
        {
            var gem = flyingCoins.Spawn(new Image(picture).Sized(size.X, size.Y).Scaled(scale).Rotated(rotation));
            gem.Node.WorldPosition = start;
            Fly(gem);
            yield return Wait.Seconds(float.Lerp(0.01f, 0.15f, App.Random.NextSingle()));
        }
        goldInFlight -= goldAmount;
        InsertedGoldAnimation(goldAmount);
    }

    private void Fly(Image gem)
    {
        gem.RotateTo(coin.Node.Rotation, 0.99f);
        gem.ScaleTo(coin.Node.Width / gem.Node.Width, 0.99f);
        Tween
            .Sequence()
            .Append(gem.DOFade(0, 0.1f))
            .AppendInterval(0.2f)
            .Append(gem.DOFade(1, 0.6f))
            .Append(gem.DOFade(0, 0.2f));
        Audio.PlaySound(AudioId.Coins4);
        gem.MoveTo(CoinPosition, 1).OnComplete(gem.Node.Destroy);
    }
}
