namespace Vantrel.Economy;

// PENDING(wheel)
public sealed class LuckyWheelX2Timer : Component
{
    public void Show() { }
}
