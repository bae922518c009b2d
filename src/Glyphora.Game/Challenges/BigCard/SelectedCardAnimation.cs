/*
 * Runs one routine at a time to open, close or turn the two card faces. PlayAnimation takes the
 * buttons' handlers away, the steps queue tweens and wait, and DestroyAnimation completes the
 * tweens, clears the routine and gives the handlers back. A request made while a routine runs is
 * dropped, not queued. OpenCard has to come first, since closing and turning use the card it
 * stores.
 */
namespace Vantrel.Cards;

/// <summary>Flies the big card in and out and turns it over, one thing at a time; its buttons rest meanwhile.</summary>
/// <param name="surroundings">The shade and the close button, which fade with the flight.</param>
public sealed class SelectedCardAnimation(SelectedCardView view, Node frontCard, Node backCard, Node surroundings)
    : Component
{
    private const float FlipSeconds = 0.8f;

    private readonly Queue<Tween> animationTween = [];
    private Routine? animation;
    private SelectedCard selectedCard;
    private bool isFlipped;

    public bool IsAnimating() => animation is not null;

    public void OpenCard(SelectedCard card)
    {
        (Active, isFlipped, selectedCard) = (true, false, card);
        // The fields above are set even if this call is dropped, so the caller checks IsAnimating
        // first, as SelectedCardView.OpenCard does.
        PlayAnimation(OpenCardAnimation());
    }

    public void CloseCard() => PlayAnimation(CloseCardAnimation());

    public void FlipCard()
    {
        if (CardsData.IsCardClaimed(selectedCard.CardId))
            PlayAnimation(FlipCardAnimation());
    }

    public void ScaleFaces(float scale, float seconds)
    {
        animationTween.Enqueue(frontCard.ScaleTo(scale, seconds));
        animationTween.Enqueue(backCard.ScaleTo(scale, seconds));
    }

    /// <summary>Leaves the buttons at rest.</summary>
    public void StopAnimation()
    {
        animation?.Stop();
        animation = null;
    }

    private void PlayAnimation(IEnumerator steps)
    {
        if (IsAnimating())
            return;
        view.RemoveListeners();
        animation = Run(steps);
    }

    private void DestroyAnimation()
    {
        ClearAnimationTween();
        StopAnimation();
        view.AddListeners();
    }

    // Completed rather than dropped, so that a slow frame never leaves the card short of its place.
    private void ClearAnimationTween()
    {
        while (animationTween.TryDequeue(out var tween))
            tween.Kill(complete: true);
    }

    private IEnumerator OpenCardAnimation()
    {
        (frontCard.Active, frontCard.RotationY, backCard.Active, surroundings.Alpha) = (true, 0, false, 0);
        frontCard.Scale = backCard.Scale = Vector2.Zero;
        frontCard.WorldPosition = backCard.WorldPosition = selectedCard.ScreenPosition;
        yield return null;
        yield return Fly(Node.WorldPosition, scale: 1, CardsConfig.OpenDurationInSeconds);
        DestroyAnimation();
        GameBootstrap.ClearSeperators();
    }

    private IEnumerator CloseCardAnimation()
    {
        yield return Fly(selectedCard.ScreenPosition, scale: 0, CardsConfig.CloseDurationInSeconds);
        DestroyAnimation();
        // Stopping the routine from within does not cut the current step short, so this line still
        // runs.
        Active = false;
    }

    private IEnumerator FlipCardAnimation()
    {
        const float HalfTurn = CardsConfig.FlipDurationInMilliSeconds / 2;
        var (outgoing, incoming) = isFlipped ? (backCard, frontCard) : (frontCard, backCard);
        incoming.RotationY = 90;
        // The outgoing face turns until it is edge-on at 90 degrees, the callback swaps the faces
        // there, and the incoming one turns from 90 back to 0.
        animationTween.Enqueue(
            Tween
                .Sequence()
                .Append(outgoing.FlipTo(90, HalfTurn))
                .AppendCallback(() => (outgoing.Active, incoming.Active) = (false, true))
                .Append(incoming.FlipTo(0, HalfTurn))
        );
        // The wait is a fixed time, not read from the sequence; DestroyAnimation completes
        // whatever is left of the turn.
        yield return Wait.Seconds(FlipSeconds);
        isFlipped = !isFlipped;
        DestroyAnimation();
    }

    /// <summary>
    /// The scale serves as the opacity of the surroundings too: 1 on opening, 0 on closing. Both
    /// faces travel, so the hidden one is in place when the card is turned.
    /// </summary>
    private Wait Fly(Vector2 to, float scale, float seconds)
    {
        animationTween.Enqueue(surroundings.FadeTo(scale, seconds));
        animationTween.Enqueue(frontCard.MoveTo(to, seconds));
        animationTween.Enqueue(backCard.MoveTo(to, seconds));
        ScaleFaces(scale, seconds);
        return Wait.Seconds(seconds);
    }
}
