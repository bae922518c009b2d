namespace Vantrel.Gameplay;

/// <summary>
/// A box with a letter, in any skin: an empty cell, and a tile that comes to lie on it when it is found.
/// </summary>
/// <param name="letterScale">The scale of the tile when it is in place.</param>
/// <param name="backgroundScale">The scale of the whole box when it is shown.</param>
public abstract partial class TileLetterBox(float letterScale, float backgroundScale) : LetterBox
{
    /// <summary>A new box for a secret letter waits this long, so that it is in the grid before it moves.</summary>
    protected const float SecretDelay = 0.1f;

    // From the start of its vanishing: when its coin comes out, and when that lands in the gold counter.
    private const float PopTime = 0.6f;
    private const float ClinkTime = 2.6f;

    private static readonly Color Lit = new(0.6981132f, 0.6981132f, 0.6981132f);

    private TargetedHintAnimation? targetAnimation;
    private Tween? lighting;

    protected float LetterScale => letterScale;

    protected float BackgroundScale => backgroundScale;

    protected static SelectedWordView Bubble => SelectedWordView.Instance;

    public override void OnNotFoundBoxAppear() =>
        Sequence()
            .AppendInterval(Diagonal / 20f)
            .Append(backgroundImage.DOFade(1, 0.8f))
            .Join(Node.ScaleTo(backgroundScale, 0.2f));

    public override void OnSecretFromProgress()
    {
        if (IsFound)
            return;
        IsSecret = true;
        After(SecretDelay, OnFoundBoxAppear);
    }

    /// <summary>The red of a rival, or the blue of a co-op partner, as on the other player's score.</summary>
    private static string OtherPlayersTheme =>
        Multiplayer.MultiplayerBoxView.IsPartnerGame ? Gameplay.ThemeName.Cities : Gameplay.ThemeName.Famous;

    public override void OnSolvedByRival()
    {
        SetTheme(OtherPlayersTheme);
        RivalAppear();
    }

    public override void OnSecretSolvedByRival(int i)
    {
        SetTheme(OtherPlayersTheme);
        After(SecretDelay, RivalAppear);
    }

    public override void OnFoundViaHint()
    {
        if (IsFound)
            return;
        tile.Scaled(0).ScaleTo(letterScale, 0.5f);
        SpawnOverGrid(Burst.Magic(TargetSize.X), Node.WorldPosition);
        IsFound = true;
    }

    public override void OnFoundViaTargetedHint()
    {
        // Found first, so that its marker survives the lights going off.
        IsFound = true;
        Play(AudioId.Special27);
        Node.BringToFront();
        Marker()
            .Shoot(() =>
            {
                tile.ScaleTo(letterScale, 0.2f);
                Scene.Find<GameplayActionsManager>()?.ExecuteTargetedHintPowerUp(Position);
            });
        GameBootstrap.ExitPowerUpMode();
    }

    public override void LightUp()
    {
        Marker();
        lighting = backgroundImage.DOColor(Lit, 0.6f);
    }

    public override void LightOff()
    {
        lighting?.Kill();
        backgroundImage.Color = Color.White;
        if (!IsFound)
            targetAnimation?.Node.Destroy();
    }

    public override void Disappear() => Node.Scale = Vector2.Zero;

    public override void DisappearAfterReward()
    {
        var sounds = Diagonal % 4 == 0;
        Node.ScaleTo(0.6f, 0.5f);
        Node.Shake(10, 1);
        Node.Shake(10, 5).SetDelay(0.1f);
        Node.ScaleTo(0, 0.3f).SetDelay(1.1f).OnComplete(() => Node.KillTweens());
        After(PopTime, TurnIntoGold);
        if (!sounds)
            return;
        After(PopTime, () => Play(AudioId.Pops1));
        After(ClinkTime, () => Play(AudioId.Coins4));
    }

    /// <summary>Brings the rival's letter in.</summary>
    protected abstract void RivalAppear();

    protected static void Play(AudioId sound) => AudioManager.Instance.PlaySound(sound);

    /// <summary>A time line that ends with the box, so that no sound of one level reaches the next.</summary>
    protected Sequence Sequence()
    {
        var sequence = Tween.Sequence();
        sequence.SetTarget(Node);
        return sequence;
    }

    /// <summary>Puts something in front of all the boxes; it goes with the grid at the latest.</summary>
    protected T SpawnOverGrid<T>(T element, Vector2 worldPosition)
        where T : IElement
    {
        Node.Parent!.Spawn(element).Node.WorldPosition = worldPosition;
        element.Node.DrawOrder = BoardLayout.FlightOrder;
        return element;
    }

    private void TurnIntoGold()
    {
        SpawnOverGrid(Burst.Reward(TargetSize.X), Node.WorldPosition);
        var coin = SpawnOverGrid(Kit.Coin(Math.Min(TargetSize.X * 0.8f, 130)).Scaled(0), Node.WorldPosition);
        var counter = Scene.Find<GoldButtonView>()!.CoinPosition;
        var flight = 0.7f + 0.1f * (Diagonal % 6);
        Tween
            .Sequence()
            .Append(coin.ScaleTo(1, 0.5f).SetEase(Ease.OutBack))
            .AppendInterval(ClinkTime - PopTime - 0.5f - flight)
            .Append(coin.MoveTo(counter, flight).SetEase(Ease.InCubic))
            .Join(coin.ScaleTo(0.6f, flight).SetEase(Ease.InCubic))
            .SetTarget(coin.Node)
            .OnComplete(coin.Node.Destroy);
    }

    private TargetedHintAnimation Marker()
    {
        if (targetAnimation is not { IsDestroyed: false })
        {
            targetAnimation = Node.Spawn(new TargetedHintAnimation().Sized(backgroundImage.Node.Width));
            targetAnimation.Node.SiblingIndex = 1;
        }
        return targetAnimation;
    }
}
