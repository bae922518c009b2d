namespace Vantrel.Storage;

// PENDING(storage)
public sealed class RegisterPopupView : PopupView
{
    public bool ToMultiplayerGame { get; set; }
}
