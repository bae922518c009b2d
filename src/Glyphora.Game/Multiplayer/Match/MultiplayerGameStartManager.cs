/*
 * Drives the lock over the board from the wait before a match until play begins. StartTheGame
 * marks the board as locked and runs one of two coroutines: fixed delays for partners, a countdown
 * for opponents. During the countdown MultiplayerConnectivityManager pings faster, and its
 * OnPingRecieved event feeds OnPings, which corrects targetStartTime while CountDown reads it
 * every frame. Both routes end in Unlock, and OnHidden releases a lock that is still held.
 */
using Vantrel.Gameplay.Multiplayer.Models;

namespace Vantrel.Gameplay.Multiplayer;

/// <summary>
/// Reveals and unlocks the board. Partners start after a moment; opponents start together, five seconds after the
/// match's first ping by the server's clock.
/// </summary>
public sealed class MultiplayerGameStartManager : GameplayObject<MultiplayerGameStartManager>
{
    private const double CountdownSeconds = 5;
    private const double LongestWaitForPings = 30;
    private const double Jitter = 0.05;
    private const float CountdownPingInterval = 0.2f;

    private readonly GameLockView gameLock;
    private readonly MultiplayerConnectivityManager connectivityManager;
    private readonly Toast goal;
    private bool isLocked;
    /// <summary>
    /// In seconds of Clock.Time, while minPing and maxPing are milliseconds of the server's time.
    /// The two clocks meet only through differences.
    /// </summary>
    private double targetStartTime;
    private long minPing;
    private long maxPing;

    public MultiplayerGameStartManager(GameLockView gameLock, MultiplayerConnectivityManager connectivityManager)
    {
        (this.gameLock, this.connectivityManager) = (gameLock, connectivityManager);
        Node.Add(new Toast(760, 170).DrawnAt(BoardLayout.LockOrder + 1).Hidden().As(out goal));
        goal.Label.FontSize = 66;
    }

    public void StartTheGame()
    {
        isLocked = true;
        Run(CurrentMatch.IsOneVOne ? CountDown() : StartShortly());
    }

    protected override void OnHidden()
    {
        connectivityManager.OnPingRecieved -= OnPings;
        goal.Active = false;

        // A match can end before it has started.
        if (isLocked)
            gameLock.Unlock();
        isLocked = false;
    }

    private IEnumerator StartShortly()
    {
        yield return Wait.Seconds(1);
        gameLock.Reveal();
        yield return Wait.Seconds(1.5f);
        Unlock();
    }

    private IEnumerator CountDown()
    {
        (targetStartTime, minPing) = (Clock.Time + LongestWaitForPings, 0);
        // Frequent pings give OnPings fresher estimates. If none come, the loop below still ends
        // at the 30-second limit set above.
        connectivityManager.SetInterval(CountdownPingInterval);
        connectivityManager.OnPingRecieved += OnPings;
        ShowGoal();
        while (targetStartTime - Clock.Time is >= 0 and var remaining)
        {
            // With 3.7 seconds left this counts 3, with 1.2 it counts 1, and below 1 it calls Go.
            // From 4 seconds up it shows no number.
            if (remaining < 1)
                gameLock.Go();
            else if (remaining < 4)
                gameLock.Count((int)remaining);
            yield return null;
        }

        Unlock();
        connectivityManager.OnPingRecieved -= OnPings;
        goal.SlideTo(new Vector2(0, -BoardLayout.HeaderHeight / 2), 0.5f);
        goal.ScaleTo(0.52f, 0.5f);
        yield return Wait.Seconds(0.5f);
        connectivityManager.UnsetInterval();
    }

    /// <summary>
    /// The goal is the smallest majority of the positions: 81 / 2 + 1 gives 41, and so does 80 / 2
    /// + 1.
    /// </summary>
    private void ShowGoal()
    {
        // Some translations spell the placeholder with the Cyrillic letter Ha.
        var boxes = $"{puzzle.PositionCount / 2 + 1}";
        goal.Label.Text = TextLocalisation.Text(TextNames.ingame184).Replace("XXX", boxes).Replace("ХХХ", boxes);
        // A slide or scale still running from an earlier start would pull the toast away from the
        // place set below.
        goal.KillTweens();
        goal.At(Anchor.Top, 0, -600).Scaled(1.2f).Active = true;
    }

    private void Unlock()
    {
        isLocked = false;
        gameLock.Unlock();
        if (!GameBootstrap.IsLevelFinished)
            HeaderView.Instance.MultiplayerGame();
    }

    // The newest ping is taken for the present, which carries the server's clock over to this one.
    private void OnPings(IReadOnlyDictionary<string, long> pings)
    {
        if (pings.Count == 0)
            return;
        // Zero means that this countdown has seen no ping yet. The first batch only fixes the zero
        // point and reveals the board; the start time moves from the next batch on.
        if (minPing == 0)
        {
            minPing = maxPing = pings.Values.Min();
            gameLock.Reveal();
            return;
        }

        var newest = pings.Values.Max();
        if (newest < maxPing)
            return;
        maxPing = newest;
        // With minPing 100000 and newest 102000, two of the five seconds are gone, so the start
        // lies 3 seconds from now.
        var estimate = Clock.Time + CountdownSeconds - (newest - minPing) / 1000.0;
        if (Math.Abs(estimate - targetStartTime) > Jitter)
            targetStartTime = estimate;
    }
}
