using System.Buffers.Text;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Glyphora.Backend;

/// <summary>
/// The users, their passwords and their sign-in tokens. Of passwords and tokens only hashes are stored. A token lapses
/// when it has not been used for a while, a new one for the same user on the same installation replaces it, and an
/// account keeps only its few most recently used ones.
/// </summary>
internal sealed class AccountBook
{
    private const string IdLetters = "ABCDEFGHJKLMNPQRSTUVWXYZabcdefghijkmnopqrstuvwxyz";
    private const int MaxPasswordLength = 200;

    /// <summary>How many tokens an account keeps: a player's few devices, with room to spare.</summary>
    public const int TokensPerAccount = 5;

    /// <summary>How long a token lasts without being used. Every sign-in with it starts the time again.</summary>
    public static readonly TimeSpan TokenLifetime = TimeSpan.FromDays(180);

    // A day's use is noted once, so that signing in does not write each time.
    private static readonly TimeSpan RenewalStep = TimeSpan.FromDays(1);

    /// <summary>What an unknown name is checked against, so that it takes as long to refuse as a known one.</summary>
    private static readonly Lazy<string> Decoy = new(() =>
        Passwords.Hash(Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(16)))
    );

    private readonly Store store;
    private readonly Lock gate;
    private readonly Random random;
    private readonly TimeProvider time;
    private readonly ILogger log;

    // A name is one player's, who may mistype from anywhere; an address may be a whole household or school, who all
    // mistype now and then. Failures count where they come from, so that a guesser elsewhere holds up only himself.
    // Over all addresses a name is held up later and for less long, and never on an installation that has signed in
    // to the account before: that is the owner's own device, and only a new device waits out a crowd of guessers.
    private readonly SignInThrottle tries;
    private readonly SignInThrottle names;
    private readonly SignInThrottle addresses;
    private readonly Dictionary<string, string> lentTokens = [];

    public AccountBook(Store store, Lock gate, Random random, TimeProvider time, ILogger log)
    {
        (this.store, this.gate, this.random, this.time, this.log) = (store, gate, random, time, log);
        tries = new(time, freeFailures: 5);
        names = new(time, freeFailures: 20, longestPause: TimeSpan.FromMinutes(1));
        addresses = new(time, freeFailures: 20);
        // Older files have no such tables: their tokens count from their first use after the update, their
        // installations are those that their tokens name, and their names are reserved from their accounts.
        lock (gate)
        {
            store.Execute(
                "CREATE TABLE IF NOT EXISTS token_uses(hash TEXT PRIMARY KEY, user TEXT NOT NULL, installation TEXT, used TEXT NOT NULL)"
            );
            store.Execute("CREATE INDEX IF NOT EXISTS token_uses_by_user ON token_uses(user, installation)");
            store.Execute("CREATE INDEX IF NOT EXISTS tokens_by_user ON tokens(user)");
            if (store.Query("SELECT 1 FROM sqlite_master WHERE name = 'installations'").Count == 0)
            {
                store.Execute(
                    "CREATE TABLE installations(user TEXT NOT NULL, installation TEXT NOT NULL, PRIMARY KEY(user, installation))"
                );
                store.Execute(
                    "INSERT OR IGNORE INTO installations SELECT user, installation FROM token_uses WHERE installation IS NOT NULL AND installation != user"
                );
            }
            if (store.Query("SELECT 1 FROM sqlite_master WHERE name = 'reserved_names'").Count == 0)
            {
                store.Execute("CREATE TABLE reserved_names(name TEXT PRIMARY KEY, user TEXT NOT NULL)");
                foreach (var row in store.Query("SELECT id, name FROM users WHERE login IS NOT NULL"))
                    store.Execute(
                        "INSERT OR IGNORE INTO reserved_names VALUES($1, $2)",
                        AccountNames.Key(row[1]!),
                        row[0]
                    );
            }
        }
    }

    private long Now => time.GetUtcNow().ToUnixTimeMilliseconds();

    public bool IsUser(string userId) => Find(userId) is not null;

    public AccountCredential CreateAnonymous()
    {
        lock (gate)
        {
            var user = Add("", login: null, password: null);
            return Issue(user, installation: user.UserId);
        }
    }

    /// <summary>
    /// A name that is taken is said to be so, or the player could not choose another; but it counts as a failure of the
    /// address, so that names cannot be tried out quickly. A name is taken when one that looks the same is, with any
    /// provider, and a bot's name always is.
    /// </summary>
    /// <param name="installation">The anonymous user of the installation that asks, if it has signed in.</param>
    public AccountCredential Create(
        string provider,
        string name,
        string password,
        string? address,
        string? installation
    )
    {
        var login = Login(provider, name);
        if (password.Length is < IAccounts.MinPasswordLength or > MaxPasswordLength)
            throw new CloudException(
                CloudError.Invalid,
                $"A password has {IAccounts.MinPasswordLength} to {MaxPasswordLength} characters."
            );
        if (AccountNames.IsBots(name))
            throw new CloudException(CloudError.NameTaken, "That name is taken.");
        // Counted before the slow hash, and refunded when the name was free, so that names tried at once are slowed too.
        WaitOut(addresses.Attempt(address).Pause);
        // Hashing is slow on purpose, so it must not hold up the other players.
        var hash = Passwords.Hash(password);
        lock (gate)
            if (FindLogin(login, provider, name) is null && !IsReserved(name))
            {
                addresses.Refund(address);
                return Issue(Add(DisplayNames.Normalize(name), login, hash), installation);
            }
        throw new CloudException(CloudError.NameTaken, "That name is taken.");
    }

    /// <param name="installation">The anonymous user of the installation that asks, if it has signed in.</param>
    public AccountCredential LogIn(string provider, string name, string password, string? address, string? installation)
    {
        var login = Login(provider, name);
        string?[]? row;
        bool known;
        lock (gate)
        {
            row = FindLogin(login, provider, name);
            known = row is [{ } owner, ..] && HasSignedInOn(owner, installation);
        }
        WaitOut(Pause(login, address, known));
        // Counted before the slow hash, so that guesses sent at once over many connections meet the pause as well.
        var failures = Count(login, address, known);
        // The hash is checked even for an unknown name, so that the time taken tells nothing.
        var matches =
            password.Length <= MaxPasswordLength
            && Passwords.Matches(password, row?[2] ?? Decoy.Value)
            && row is not null;
        if (!matches || row is not [{ } id, { } displayName, _])
        {
            log.LogWarning(
                "A sign-in as {Name} from {Address} failed ({Failures} in a row)",
                name.Trim(),
                address ?? "this device",
                failures
            );
            throw new CloudException(CloudError.WrongCredentials, "The name or the password is wrong.");
        }
        tries.Succeed(Try(login, address));
        names.Succeed(login);
        addresses.Refund(address);
        lock (gate)
            return Issue(new(id, displayName), installation);
    }

    /// <summary>The user whom a token signs in, if any. Using a token keeps it from lapsing.</summary>
    public CloudUser? OwnerOf(string? token)
    {
        if (token is null)
            return null;
        lock (gate)
        {
            if (lentTokens.TryGetValue(token, out var lent))
                return Find(lent);
            var hash = Hash(token);
            if (store.Query("SELECT user FROM tokens WHERE hash = $1", hash) is not [[{ } owner]])
                return null;
            var used = store.Query("SELECT used FROM token_uses WHERE hash = $1", hash) is [[{ } text]]
                ? long.Parse(text, CultureInfo.InvariantCulture)
                : (long?)null;
            if (Now - used > TokenLifetime.TotalMilliseconds)
            {
                store.Execute("DELETE FROM tokens WHERE hash = $1", hash);
                store.Execute("DELETE FROM token_uses WHERE hash = $1", hash);
                return null;
            }
            if (used is null || Now - used > RenewalStep.TotalMilliseconds)
                store.Execute(
                    "INSERT INTO token_uses VALUES($1, $2, NULL, $3) ON CONFLICT(hash) DO UPDATE SET used = $3",
                    hash,
                    owner,
                    Now.ToString(CultureInfo.InvariantCulture)
                );
            return Find(owner);
        }
    }

    /// <summary>A token that lasts as long as this process, for a game that holds the backend's file anyway.</summary>
    public string Lend(string userId)
    {
        var token = NewToken();
        lock (gate)
            lentTokens[token] = userId;
        return token;
    }

    /// <summary>A name is kept in its plain form; one from before that still finds its user.</summary>
    private static string Login(string provider, string name)
    {
        if (!AccountNames.Providers.Contains(provider))
            throw new CloudException(
                CloudError.Invalid,
                $"An account stands in for one of {string.Join(", ", AccountNames.Providers)}."
            );
        name = DisplayNames.Normalize(name);
        if (name.Length is 0 or > IAccounts.MaxNameLength || name.Any(char.IsControl))
            throw new CloudException(CloudError.Invalid, $"A name has 1 to {IAccounts.MaxNameLength} characters.");
        return $"{DatabasePath.Checked(provider)}/{name.ToUpperInvariant()}";
    }

    /// <summary>The failures of a name from one address, which only that address pays for.</summary>
    private static string Try(string login, string? address) => $"{login}\n{address}";

    private TimeSpan Pause(string login, string? address, bool knownInstallation) =>
        new[]
        {
            tries.Pause(Try(login, address)),
            addresses.Pause(address),
            knownInstallation ? TimeSpan.Zero : names.Pause(login),
        }.Max();

    /// <summary>
    /// Counts a sign-in as failed before its password is checked, in each throttle at once with its check, so that
    /// attempts sent together see each other; a throttle that still makes it wait takes back what the others counted.
    /// </summary>
    /// <returns>The failures in a row for the name from this address, this one included.</returns>
    private int Count(string login, string? address, bool knownInstallation)
    {
        var key = Try(login, address);
        var (pause, failures) = tries.Attempt(key);
        WaitOut(pause);
        if (addresses.Attempt(address).Pause is var addressPause && addressPause > TimeSpan.Zero)
        {
            tries.Refund(key);
            WaitOut(addressPause);
        }
        if (!knownInstallation && names.Attempt(login).Pause is var namePause && namePause > TimeSpan.Zero)
        {
            tries.Refund(key);
            addresses.Refund(address);
            WaitOut(namePause);
        }
        return failures;
    }

    /// <summary>Whether the account has signed in on the installation before. Callers hold the lock.</summary>
    private bool HasSignedInOn(string userId, string? installation) =>
        installation is not null
        && store.Query("SELECT 1 FROM installations WHERE user = $1 AND installation = $2", userId, installation).Count
            > 0;

    /// <summary>Whether an account's name looks the same, with whichever provider. Callers hold the lock.</summary>
    private bool IsReserved(string name) =>
        store.Query("SELECT 1 FROM reserved_names WHERE name = $1", AccountNames.Key(name)).Count > 0;

    /// <summary>A guesser is refused at once, so that waiting costs the server nothing.</summary>
    private static void WaitOut(TimeSpan pause)
    {
        if (pause > TimeSpan.Zero)
            throw new CloudException(
                CloudError.WrongCredentials,
                $"Too many failed attempts: try again in {Math.Ceiling(pause.TotalSeconds)} seconds."
            );
    }

    private static string NewToken() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));

    private static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    /// <summary>The id, name and hash of the account; its login may also be in the form from before names were plain.</summary>
    private string?[]? FindLogin(string login, string provider, string typed)
    {
        const string Sql = "SELECT id, name, password FROM users WHERE login = $1";
        var before = $"{provider}/{typed.Trim().ToUpperInvariant()}";
        var rows = store.Query(Sql, login);
        if (rows.Count == 0 && before != login)
            rows = store.Query(Sql, before);
        return rows is [var row] ? row : null;
    }

    private CloudUser? Find(string userId) =>
        store.Query("SELECT name FROM users WHERE id = $1", userId) is [[{ } name]] ? new(userId, name) : null;

    private CloudUser Add(string name, string? login, string? password)
    {
        // Ids are no secret. They come from the host's generator so that a seeded run can be replayed.
        string id;
        do id = random.GetString(IdLetters, 20);
        while (IsUser(id));
        store.Execute("INSERT INTO users VALUES($1, $2, $3, $4)", id, name, login, password);
        if (login is not null)
            store.Execute("INSERT INTO reserved_names VALUES($1, $2)", AccountNames.Key(name), id);
        return new(id, name);
    }

    /// <summary>Callers hold the lock.</summary>
    private AccountCredential Issue(CloudUser user, string? installation)
    {
        if (installation is not null)
        {
            store.Execute(
                "DELETE FROM tokens WHERE hash IN (SELECT hash FROM token_uses WHERE user = $1 AND installation = $2)",
                user.UserId,
                installation
            );
            store.Execute("DELETE FROM token_uses WHERE user = $1 AND installation = $2", user.UserId, installation);
        }
        var token = NewToken();
        var hash = Hash(token);
        store.Execute("INSERT INTO tokens VALUES($1, $2)", hash, user.UserId);
        store.Execute(
            "INSERT INTO token_uses VALUES($1, $2, $3, $4)",
            hash,
            user.UserId,
            installation,
            Now.ToString(CultureInfo.InvariantCulture)
        );
        if (installation is not null && installation != user.UserId)
            store.Execute("INSERT OR IGNORE INTO installations VALUES($1, $2)", user.UserId, installation);
        // The least recently used go first; one from before uses were noted counts as the oldest.
        store.Execute(
            $$"""
            DELETE FROM tokens WHERE user = $1 AND hash NOT IN (
                SELECT tokens.hash FROM tokens LEFT JOIN token_uses ON token_uses.hash = tokens.hash
                WHERE tokens.user = $1 ORDER BY CAST(token_uses.used AS INTEGER) DESC NULLS LAST, tokens.rowid DESC
                LIMIT {{TokensPerAccount}})
            """,
            user.UserId
        );
        store.Execute(
            "DELETE FROM token_uses WHERE user = $1 AND hash NOT IN (SELECT hash FROM tokens WHERE user = $1)",
            user.UserId
        );
        return new(user, token);
    }
}
