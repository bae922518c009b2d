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

    public static bool HasPasscode => CurrentMatch.MyPasscode != "";

    public static async Task<string> GenerateOrGetPasscode() =>
        HasPasscode ? CurrentMatch.MyPasscode : await GeneratePasscode();

    /// <summary>Makes a passcode if there is none. Callers meanwhile share the attempt, or each would reserve one.</summary>
    public static Task EnsurePasscode()
    {
        if (HasPasscode)
            return Task.CompletedTask;
        return firstPasscode is { IsCompleted: false } ? firstPasscode : firstPasscode = GeneratePasscode();
    }

    /// <summary>Reserves a passcode and only then stores it, together with the nickname as it was cleaned for it.</summary>
    public static async Task<string> GeneratePasscode()
    {
        var nickname = UserNames.CleanOrDefault(
            string.Concat(LSh.UserName.Where(c => DatabaseKey.IsAllowed(c) && !UnwantedCharacters.Contains(c)))
        );
        foreach (var candidate in Candidates(nickname).Take(MaxCandidates))
        {
            if (!await TryReserve(candidate))
                continue;
            PlayerProgress.Set(PPK.MultiplayerPasscode, candidate);
            LS.Set(SKe.UserName, nickname);
            var owners = new FirebaseRTDBRepository<string>(root => root.Child("userIdToPasscode"));
            await owners.SetKeyValue(owners.MyUserId, candidate);
            return candidate;
        }
        throw new InvalidOperationException("The server refused every passcode.");
    }

    /// <summary>Releases the stored passcode, which stays stored until a new one replaces it. Never fails.</summary>
    public static async Task RemoveOldUser()
    {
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
