namespace Vantrel.Navigation;

// PENDING(frame)
public sealed class ProgressIndicator : Component;
