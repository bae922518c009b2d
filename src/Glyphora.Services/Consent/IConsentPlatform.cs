namespace Glyphora.Services;

/// <summary>The consent-management platform: consent vendor by vendor. Callbacks come on the main thread.</summary>
public interface IConsentPlatform
{
    /// <summary>The player has answered the notice or the preferences.</summary>
    event Action? ConsentChanged;

    bool IsReady { get; }
    bool IsConsentRequired { get; }
    IReadOnlyList<string> EnabledVendorIds { get; }

    /// <summary>Runs the action once, when the platform is ready.</summary>
    void OnReady(Action action);

    /// <summary>Starts the platform with the vendors that its notice asks about.</summary>
    void Start(string apiKey, string noticeId, IEnumerable<string> vendorIds);

    /// <summary>Shows the notice if an answer is missing.</summary>
    void SetUpUi();

    /// <summary>Lets the player change their answer.</summary>
    void ShowPreferences();
}
