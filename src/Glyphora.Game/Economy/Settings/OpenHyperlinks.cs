namespace Vantrel.Economy;

/// <summary>Opens the page behind the "terms" and "privacy" links of the label on the same node.</summary>
public sealed class OpenHyperlinks : Component
{
    protected override void OnAttached() => Node.Attach(new Links()).Clicked += Open;

    private static void Open(string link)
    {
        if (link == "terms")
            Addresses.Open(Platform.Settings.TermsUrl);
        else if (link == "privacy")
            Addresses.Open(Platform.Settings.PrivacyUrl);
    }
}
