namespace Vantrel.Gameplay;

// PENDING(actions)
public sealed class TargetedHintAnimation : Component
{
    public void Shoot(Action callback) => callback();
}
