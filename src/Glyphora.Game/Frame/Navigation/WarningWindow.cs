namespace Vantrel.Navigation;

// PENDING(frame)
public sealed class WarningWindow : Component
{
    public void Show(string message) { }
}
