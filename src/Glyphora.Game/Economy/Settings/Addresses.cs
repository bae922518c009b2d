namespace Vantrel.Economy;

/// <summary>Opens the game's web and mail addresses. One that is not set, or that nothing opens, gets an apology.</summary>
internal static class Addresses
{
    public static void Open(string? url)
    {
        if (!App.OpenUrl(url))
            ToastMessageGlobal.Show(TextLocalisation.Text(TextNames.AddressUnavailable));
    }

    /// <summary>Starts a mail to support that says who is writing, and from what.</summary>
    public static void MailSupport()
    {
        var address = Platform.Settings.SupportEmail;
        var body = Uri.EscapeDataString(
            "Please do not delete this information in order for us to help you better.\r\n"
                + $"User ID: {PlayerProgress.UserId}\r\n{App.OperatingSystem}\r\n------------------"
        );
        Open(address == "" ? null : $"mailto:{address}?subject=Glyphora%20Feedback&body={body}");
    }
}
