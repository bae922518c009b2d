namespace Vantrel.Gameplay;

/// <summary>Builds the wheel when the board starts and takes it down when the board stops.</summary>
public sealed class WheelManager(WheelView wheelView) : GameplayObject<WheelManager>
{
    protected override void OnShown()
    {
        wheelView.Initialize(gameBroker);
        wheelView.Create();
    }

    protected override void OnHidden() => wheelView.Destroy();
}
