using System.Numerics;

namespace Glyphora.Engine;

/// <summary>On or off, switched by a click. It has no look of its own.</summary>
public class Toggle : Control
{
    private bool isOn;

    /// <summary>Raised for a click and for <see cref="IsOn"/>, but not for <see cref="SetWithoutNotify"/>.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => isOn;
        set => Switch(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get;
        init
        {
            field = value;
            value?.Members.Add(this);
        }
    }

    public void SetWithoutNotify(bool on) => Switch(on, notify: false);

    protected internal override void OnClick(Vector2 point) => IsOn = !IsOn || Group is { AllowSwitchOff: false };

    private void Switch(bool on, bool notify)
    {
        if (isOn == on)
            return;
        isOn = on;
        if (on)
            Group?.Members.Find(other => other != this && other.isOn)?.Switch(false, notify);
        OnStateChanged();
        if (notify)
            Changed?.Invoke(on);
    }
}
