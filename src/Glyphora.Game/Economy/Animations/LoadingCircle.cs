namespace Vantrel.Economy;

/// <summary>Turns its node for as long as it is shown.</summary>
/// <param name="rotateSpeed">Degrees a second, anticlockwise.</param>
public sealed class LoadingCircle(float rotateSpeed = 200) : Component
{
    protected override void OnFrame() => Node.Rotation = (Node.Rotation + rotateSpeed * Clock.DeltaTime) % 360;
}
