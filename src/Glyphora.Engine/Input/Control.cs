using System.Numerics;

namespace Glyphora.Engine;

/// <summary>
/// A component that answers the pointer over its node. A press goes to the nearest control at or above the node that
/// was hit; when it turns into a drag that an enclosing control wants, the press is cancelled and no click follows.
/// </summary>
public abstract class Control : Component
{
    /// <summary>Its hover, press or usability changed.</summary>
    public event Action? StateChanged;

    /// <summary>When false it still blocks the pointer but does not answer.</summary>
    public bool Interactable
    {
        get;
        set => ChangeState(ref field, value);
    } = true;

    public bool IsHovered
    {
        get;
        internal set => ChangeState(ref field, value);
    }

    public bool IsPressed
    {
        get;
        internal set => ChangeState(ref field, value);
    }

    /// <summary>
    /// A way back, such as a popup's close button: Escape and the mouse's back button click the frontmost of these,
    /// provided that a click on it would reach it.
    /// </summary>
    public bool AnswersBack { get; set; }

    /// <summary>
    /// A screen's main way on, such as Confirm, Next or Continue: Enter clicks the frontmost of these, provided that a
    /// click on it would reach it.
    /// </summary>
    public bool IsDefault { get; set; }

    /// <summary>Shown, interactable, and not inside a node that is not.</summary>
    public bool IsUsable => IsShown && !IsDestroyed && Interactable && Node.TakesInput;

    protected internal virtual Cursor Cursor => Cursor.Hand;

    protected override void OnAttached() => Node.BlocksPointer = true;

    protected override void OnHidden() => (IsHovered, IsPressed) = (false, false);

    protected virtual void OnStateChanged() { }

    protected internal virtual void OnPress(Vector2 point) { }

    protected internal virtual void OnClick(Vector2 point) { }

    /// <summary>Whether it takes a drag that sets off in this direction.</summary>
    protected internal virtual bool WantsDrag(Vector2 direction) => false;

    protected internal virtual void OnDragStart(Vector2 point) { }

    protected internal virtual void OnDrag(Vector2 point) { }

    protected internal virtual void OnDragEnd() { }

    /// <summary>True when it used the turn; otherwise the enclosing controls are asked.</summary>
    protected internal virtual bool OnWheel(float notches) => false;

    private void ChangeState(ref bool slot, bool value)
    {
        if (slot == value)
            return;
        slot = value;
        NodeIfAttached?.Invalidate();
        OnStateChanged();
        StateChanged?.Invoke();
    }
}
