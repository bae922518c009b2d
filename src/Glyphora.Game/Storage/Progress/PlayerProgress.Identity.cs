namespace Vantrel.Storage;

// Who the player is, and since when.
public static partial class PlayerProgress
{
    private const string FirstRunKey = "application_first_run";
    private const string LoginInfoKey = "login_info";
    private const string SocialIdKey = "facebook_id";

    /// <summary>
    /// The lasting id: the first signed-in user id ever seen here, which later logins do not change. The device's id
    /// stands in while nobody is signed in.
    /// </summary>
    public static string UserId
    {
        get
        {
            if (Platform.Accounts.CurrentUser is not { } user)
                return App.DeviceId;
            SetOnce(PPK.UserIdentityFix, user.UserId);
            return Get(PPK.UserIdentityFix, user.UserId);
        }
    }

    public static DateTime FirstRunDate => Get(FirstRunKey, DateTime.MinValue);

    public static int InstallationVersion => Get(PPK.InstallationVersion, 0);

    /// <summary>Every start is a first run until a language has been chosen.</summary>
    public static bool HandleFirstRun()
    {
        if (HasEvent(GameEvent.LanguageSelected))
            return false;
        SetLoginInfo(null);
        MarkDate(FirstRunKey);
        SetOnce(PPK.InstallationVersion, CurrentBuildNumber.Code);
        return true;
    }

    public static bool InstalledBefore(DateTime dateTime) => FirstRunDate < dateTime;

    public static int FirstPackSize() => InstallationVersion < 428 ? 20 : 5;

    /// <summary>The raw login record; <see cref="StoredLogin"/> reads and writes what is in it.</summary>
    public static string GetLoginInfo() => Get(LoginInfoKey, "");

    public static void SetLoginInfo(string? info) => Set(LoginInfoKey, info);

    public static bool IsRegisteredUser() => GetLoginInfo() != "" || App.IsEditor;

    public static string SocialId() => Get(SocialIdKey, "");

    public static void SetSocialId(string? facebookId) => Set(SocialIdKey, facebookId);

    public static bool HasSocialId() => SocialId() != "";
}
