namespace Vantrel.Utils;

// PENDING(frame)
public sealed class ToastMessageGlobal
{
    public static void Show(string message, float seconds, Action? action = null) { }
}
