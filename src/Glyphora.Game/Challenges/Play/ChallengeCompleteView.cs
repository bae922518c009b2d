namespace Vantrel.Challenges;

// PENDING(challenges)
public sealed class ChallengeCompleteView : PopupView, ICompleteView
{
    public void Draw() => Active = true;

    public void Animate() { }

    public void GiveRewards() { }

    public void ShutDown() => Active = false;
}
