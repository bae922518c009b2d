namespace Glyphora.Services;

/// <summary>
/// What differs from one deployment to the next, bound from appsettings.json and the environment. The defaults give a
/// complete game; a button whose address is left empty tells the player that it leads nowhere.
/// </summary>
public sealed class GameSettings
{
    public string TermsUrl { get; set; } = "";
    public string PrivacyUrl { get; set; } = "";
    public string StorePageUrl { get; set; } = "";
    public string SupportEmail { get; set; } = "";

    public string PackageId { get; set; } = "com.vantrel.glyphora";

    /// <summary>The seven digits that open the developer view from the main menu.</summary>
    public string DeveloperAccessCode { get; set; } = "5870964";

    /// <summary>A development run: it counts as signed in, and the developer view needs no code.</summary>
    public bool IsEditor { get; set; }

    public bool RunLevelValidator { get; set; }

    /// <summary>Starts the store-screenshot tool, which overwrites the player's progress.</summary>
    public bool TakeScreenshots { get; set; }

    public AdSettings Ads { get; set; } = new();
    public ConsentSettings Consent { get; set; } = new();
}
