namespace Vantrel.Economy;

/// <summary>
/// Ten unseen keys along the foot of the main menu, 0 to 9 from left to right. Keying in the access code opens the
/// developer tools; where they have been open before, any key does.
/// </summary>
public sealed class DeveloperEntry : VantrelGameObject
{
    private const string Digits = "0123456789";
    private const int CodeLength = 7;
    private const float Height = 100;

    private string pressed = "";
    private bool adminUnlocked;

    public DeveloperEntry()
    {
        this.Sized(Screen.Width, Height).With(Kit.Across(0));
        foreach (var digit in Digits)
            Node.Spawn(
                new UnseenKey().Named($"{digit}adminButton").Sized(Screen.Width / Digits.Length, Height)
            ).Clicked += () => Admin(digit);
    }

    private void Admin(char digit)
    {
        Navigation.CloseAllPopups();
        pressed = string.Concat(pressed.Append(digit).TakeLast(CodeLength));
        adminUnlocked |= pressed == Platform.Settings.DeveloperAccessCode || App.IsEditor || LS.Get(SKe.AdminOpened);
        if (!adminUnlocked)
            return;
        pressed = "";
        Navigation.ToScreen<AdminView>();
    }

    private sealed class UnseenKey : Button
    {
        protected override Cursor Cursor => Cursor.Arrow;
    }
}
