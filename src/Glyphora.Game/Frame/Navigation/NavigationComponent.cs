namespace Vantrel.Navigation;

// PENDING(frame)
public sealed class NavigationComponent : Component
{
    public void ShowProgressBar() { }

    public void HideProgressBar() { }
}
