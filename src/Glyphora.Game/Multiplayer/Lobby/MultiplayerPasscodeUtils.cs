using Vantrel.Gameplay.Multiplayer.Models;
using Vantrel.Storage.Repositories;

namespace Vantrel.Gameplay.Multiplayer;

/// <summary>Makes the player's passcode: a public handle built from the nickname, which no other player has.</summary>
public static class MultiplayerPasscodeUtils
{
    /// <summary>Dropped besides what no database key may hold. The bar separates the fields of a solved cell.</summary>
    private const string UnwantedCharacters = " -?*|";

    /// <summary>No name is this popular: refusals without end mean that the server takes no reservation at all.</summary>
    private const int MaxCandidates = 12;

    private static Task? firstPasscode;
    private static bool isConfirmed;

    public static bool HasPasscode => CurrentMatch.MyPasscode != "";

    /// <summary>Whether a nickname keeps the character; the field where it is typed takes no other.</summary>
    public static bool IsKeptInNickname(char c) => DatabaseKey.IsAllowed(c) && !UnwantedCharacters.Contains(c);

    public static async Task<string> GenerateOrGetPasscode() =>
        HasPasscode ? CurrentMatch.MyPasscode : await GeneratePasscode();

    /// <summary>
    /// Makes a passcode if there is none, and reserves a stored one again if the server has lost it, as after a reset:
    /// the server lets only a passcode's owner play under it. Callers meanwhile share the attempt, or each would reserve
    /// one.
    /// </summary>
    public static Task EnsurePasscode()
    {
        if (firstPasscode is { IsCompleted: false })
            return firstPasscode;
        if (HasPasscode && isConfirmed)
            return Task.CompletedTask;
        return firstPasscode = HasPasscode ? ConfirmPasscode() : GeneratePasscode();
    }

    /// <summary>Reserves a passcode and only then stores it, together with the nickname as it was cleaned for it.</summary>
    public static async Task<string> GeneratePasscode()
    {
        var nickname = UserNames.CleanOrDefault(string.Concat(LSh.UserName.Where(IsKeptInNickname)));
        foreach (var candidate in Candidates(nickname).Take(MaxCandidates))
        {
            if (!await TryReserve(candidate))
                continue;
            PlayerProgress.Set(PPK.MultiplayerPasscode, candidate);
            isConfirmed = true;
            LS.Set(SKe.UserName, nickname);
            var owners = new FirebaseRTDBRepository<string>(root => root.Child("userIdToPasscode"));
            await owners.SetKeyValue(owners.MyUserId, candidate);
            return candidate;
        }
        throw new InvalidOperationException("The server refused every passcode.");
    }

    /// <summary>
    /// Writes the reservation again, which only its owner may. A passcode that somebody else holds, as one taken since
    /// the server lost it, or one reserved on another device before a login that this server never saw, is replaced.
    /// </summary>
    private static async Task ConfirmPasscode()
    {
        try
        {
            await new UserRepository().SetUser(CurrentMatch.MyPasscode, new User());
        }
        catch (CloudException error) when (error.Error == CloudError.PermissionDenied)
        {
            Log.Warning($"The passcode {CurrentMatch.MyPasscode} is somebody else's now, and is replaced.");
            await GeneratePasscode();
        }
        isConfirmed = true;
    }

    /// <summary>Releases the stored passcode, which stays stored until a new one replaces it. Never fails.</summary>
    public static async Task RemoveOldUser()
    {
        isConfirmed = false;
        try
        {
            if (HasPasscode)
                await new FirebaseRTDBRepository<User>(root => root.Child("users")).RemoveKey(CurrentMatch.MyPasscode);
        }
        catch (Exception error)
        {
            Log.Warning($"The old passcode stays reserved: {error.Message}");
        }
    }

    private static async Task<bool> TryReserve(string candidate)
    {
        var users = new UserRepository();
        if (await users.PasscodeExists(candidate))
            return false;
        try
        {
            await users.SetUser(candidate, new User());
            return true;
        }
        catch (CloudException error) when (error.Error == CloudError.PermissionDenied)
        {
            // Somebody else took it since we looked.
            return false;
        }
    }

    /// <summary>The nickname with ever longer numbers. So many keep the default name that it starts on six digits.</summary>
    private static IEnumerable<string> Candidates(string nickname)
    {
        var (width, bound) = nickname == UserNames.Default ? (6, 999_999L) : (1, 9L);
        yield return Candidate();
        for (; ; width++, bound *= 10)
            yield return Candidate();

        string Candidate() => width == 1 ? nickname : nickname + App.Random.NextInt64(bound).ToString($"D{width}");
    }
}
