using System.Security.Cryptography;

namespace Glyphora.Backend;

/// <summary>
/// The users that an installation has on one backend, kept from one start to the next. What cannot be written, as on a
/// full disk, is tried again every few seconds until it is.
/// </summary>
/// <param name="seal">What to keep in place of a token, which is never written as it is.</param>
/// <param name="unseal">Gives a token for what was kept.</param>
internal sealed class IdentityFile(
    string path,
    Func<AccountCredential, string> seal,
    Func<string, string> unseal,
    ILogger log,
    TimeProvider time
)
{
    private static readonly TimeSpan RetryPeriod = TimeSpan.FromSeconds(10);

    private readonly Lock saving = new();
    private Identity? unsaved;
    private ITimer? retry;

    public Identity Load()
    {
        try
        {
            if (!File.Exists(path))
                return new(null, null);
            return File.ReadAllLines(path) is [var anonymous, var current]
                ? new(Parse(anonymous), Parse(current))
                : throw new InvalidDataException("The file is damaged.");
        }
        catch (Exception error) when (error is InvalidDataException or CryptographicException)
        {
            log.LogError("The stored sign-in cannot be read and is set aside: {Reason}", error.Message);
            DamagedFiles.SetAside(path);
            return new(null, null);
        }
    }

    public void Save(Identity identity)
    {
        lock (saving)
        {
            var isFirstFailure = unsaved is null;
            unsaved = identity;
            if (TryStore(isFirstFailure))
                return;
            retry ??= time.CreateTimer(_ => Retry(), null, RetryPeriod, RetryPeriod);
        }
    }

    private void Retry()
    {
        lock (saving)
            if (unsaved is null || TryStore(tell: false))
            {
                retry?.Dispose();
                retry = null;
            }
    }

    /// <param name="tell">Whether a failure is told in the log, which it is once until the sign-in is stored.</param>
    private bool TryStore(bool tell)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllLines($"{path}.new", [Format(unsaved!.Anonymous), Format(unsaved.Current)]);
            File.Move($"{path}.new", path, overwrite: true);
            unsaved = null;
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or CryptographicException)
        {
            if (tell)
                log.LogError("The sign-in could not be stored, and is tried again: {Reason}", error.Message);
            return false;
        }
    }

    private string Format(AccountCredential? credential) =>
        credential is null ? "" : $"{credential.User.UserId}\t{seal(credential)}\t{credential.User.DisplayName}";

    private AccountCredential? Parse(string line) =>
        line.Split('\t') switch
        {
            [""] => null,
            [var userId, var kept, var name] => new(new(userId, name), unseal(kept)),
            _ => throw new InvalidDataException("The file is damaged."),
        };
}

/// <summary>An installation's own anonymous user, and the user who signed in last.</summary>
internal sealed record Identity(AccountCredential? Anonymous, AccountCredential? Current);
