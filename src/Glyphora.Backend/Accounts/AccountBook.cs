using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Glyphora.Backend;

/// <summary>
/// The users, their passwords and their sign-in tokens. Of passwords and tokens only hashes are stored.
/// </summary>
internal sealed class AccountBook(Store store, Lock gate, Random random)
{
    private const string IdLetters = "ABCDEFGHJKLMNPQRSTUVWXYZabcdefghijkmnopqrstuvwxyz";
    private const int MaxPasswordLength = 200;

    private readonly Dictionary<string, string> lentTokens = [];

    public bool IsUser(string userId) => Find(userId) is not null;

    public AccountCredential CreateAnonymous()
    {
        lock (gate)
            return Issue(Add("", login: null, password: null));
    }

    public AccountCredential Create(string provider, string name, string password)
    {
        var login = Login(provider, name);
        if (password.Length is < IAccounts.MinPasswordLength or > MaxPasswordLength)
            throw new CloudException(
                CloudError.Invalid,
                $"A password has {IAccounts.MinPasswordLength} to {MaxPasswordLength} characters."
            );
        // Hashing is slow on purpose, so it must not hold up the other players.
        var hash = Passwords.Hash(password);
        lock (gate)
            return store.Query("SELECT id FROM users WHERE login = $1", login).Count == 0
                ? Issue(Add(name.Trim(), login, hash))
                : throw new CloudException(CloudError.NameTaken, "That name is taken.");
    }

    public AccountCredential LogIn(string provider, string name, string password)
    {
        List<string?[]> rows;
        lock (gate)
            rows = store.Query("SELECT id, name, password FROM users WHERE login = $1", Login(provider, name));
        if (rows is not [[{ } id, { } displayName, { } hash]] || !Passwords.Matches(password, hash))
            throw new CloudException(CloudError.WrongCredentials, "The name or the password is wrong.");
        lock (gate)
            return Issue(new(id, displayName));
    }

    /// <summary>The user whom a token signs in, if any.</summary>
    public CloudUser? OwnerOf(string? token)
    {
        if (token is null)
            return null;
        lock (gate)
            return lentTokens.TryGetValue(token, out var userId) ? Find(userId)
                : store.Query("SELECT user FROM tokens WHERE hash = $1", Hash(token)) is [[{ } owner]] ? Find(owner)
                : null;
    }

    /// <summary>A token that lasts as long as this process, for a game that holds the backend's file anyway.</summary>
    public string Lend(string userId)
    {
        var token = NewToken();
        lock (gate)
            lentTokens[token] = userId;
        return token;
    }

    private static string Login(string provider, string name)
    {
        name = name.Trim();
        if (name.Length is 0 or > IAccounts.MaxNameLength || name.Any(char.IsControl))
            throw new CloudException(CloudError.Invalid, $"A name has 1 to {IAccounts.MaxNameLength} characters.");
        return $"{DatabasePath.Checked(provider)}/{name.ToUpperInvariant()}";
    }

    private static string NewToken() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));

    private static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    private CloudUser? Find(string userId) =>
        store.Query("SELECT name FROM users WHERE id = $1", userId) is [[{ } name]] ? new(userId, name) : null;

    private CloudUser Add(string name, string? login, string? password)
    {
        // Ids are no secret. They come from the host's generator so that a seeded run can be replayed.
        string id;
        do id = random.GetString(IdLetters, 20);
        while (IsUser(id));
        store.Execute("INSERT INTO users VALUES($1, $2, $3, $4)", id, name, login, password);
        return new(id, name);
    }

    private AccountCredential Issue(CloudUser user)
    {
        var token = NewToken();
        store.Execute("INSERT INTO tokens VALUES($1, $2)", Hash(token), user.UserId);
        return new(user, token);
    }
}
