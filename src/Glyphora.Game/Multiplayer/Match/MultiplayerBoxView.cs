namespace Vantrel.Gameplay.Multiplayer;

/// <summary>
/// The two players' names and scores above the grid, in matches and challenges. It gets out of the way while the
/// player drags over the wheel.
/// </summary>
public sealed partial class MultiplayerBoxView : Component
{
    private const float FadeSeconds = 0.4f;

    private bool dragStatus;

    /// <summary>An empty name for the other player hides that side.</summary>
    public void UpdatePlayers(string myPlayer, string? otherPlayer)
    {
        // A rival wears red, and a partner a friendly blue.
        otherPlayerBox.Color = opponentProgress.Bar.Color = IsPartnerGame ? Palette.Blue : Palette.Red;
        me.Name = myPlayer;
        otherPlayerBox.Active = !string.IsNullOrEmpty(otherPlayer);
        if (otherPlayerBox.Active)
            otherPlayerBox.Name = otherPlayer!;
        Fade();
    }

    /// <summary>A co-op match, where the other player is on the player's side.</summary>
    public static bool IsPartnerGame => CurrentGame.IsMultiplayer && !Models.CurrentMatch.IsOneVOne;

    public void UpdateScores(int myScore, int otherScore)
    {
        (me.Score, otherPlayerBox.Score) = (myScore, otherScore);
        Fade();
    }

    public void OpponentProgress(float percent)
    {
        opponentProgress.Active = true;
        opponentProgress.Value = Math.Clamp(percent / 100, 0, 1);
    }

    public void FadeIn() => FadeTo(1);

    public void FadeOut() => FadeTo(0.1f);

    public void MyLastMove() => me.ShowLastMove();

    public void OtherLastMove() => otherPlayerBox.ShowLastMove();

    protected override void OnShown()
    {
        me.Clear();
        otherPlayerBox.Clear();
        otherPlayerBox.Active = opponentProgress.Active = dragStatus = false;
        plates.KillTweens();
        plates.Alpha = 1;
        dragManager.OnDragChange += OnDragChange;
    }

    protected override void OnHidden() => dragManager.OnDragChange -= OnDragChange;

    private void OnDragChange(bool isDragging)
    {
        dragStatus = isDragging;
        Fade();
    }

    private void Fade()
    {
        if (!IsShown)
            return;
        if (dragStatus)
            FadeOut();
        else
            After(0.3f, FadeInUnlessDragging);
    }

    private void FadeInUnlessDragging()
    {
        if (!dragStatus)
            FadeIn();
    }

    private void FadeTo(float alpha)
    {
        plates.KillTweens();
        if (plates.Alpha != alpha)
            plates.FadeTo(alpha, FadeSeconds);
    }
}
