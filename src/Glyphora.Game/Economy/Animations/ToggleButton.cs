namespace Vantrel.Economy;

/// <summary>The kit's switch for a stored setting: code sets it silently, and only a click reaches the listeners.</summary>
public sealed class ToggleButton : Switch
{
    private Node? onMark;

    public void SetValue(bool value) => SetWithoutNotify(value);

    public void AddValueListener(Action<bool> listener) => Changed += listener;

    public void RemoveValueListener(Action<bool> listener) => Changed -= listener;

    public void ShowsWhileOn(IElement mark) => (onMark = mark.Node).Active = IsOn;

    protected override void OnStateChanged()
    {
        base.OnStateChanged();
        onMark?.Active = IsOn;
    }
}
