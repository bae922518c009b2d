namespace Extensions;

/// <summary>Keeps the top and right edges of a stretched panel inside the screen's safe area.</summary>
public sealed class SafeAreaMin : Component
{
    protected override void OnCreated() => Refresh();

    protected override void OnFrame() => Refresh();

    private void Refresh() => Node.AnchorMax = Screen.SafeArea.Max / Screen.Size;
}
