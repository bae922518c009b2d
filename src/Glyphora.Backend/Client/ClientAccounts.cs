/*
 * Keeps two credentials, the installation's anonymous one and the current one, and moves between
 * them. Both sign-in methods run in turn and end in Adopt, which makes a credential the current
 * one. CreateAccount and LogIn only fetch a credential: the player changes once its token goes to
 * SignIn. On a new connection Resume sends the current token again without taking a turn, and
 * Recover falls back to an anonymous user if it is refused.
 */
namespace Glyphora.Backend;

/// <summary>Signs the player in, and signs the same player in again on every new connection.</summary>
internal sealed class ClientAccounts(CloudClient client, IdentityFile file, ILogger log) : IAccounts
{
    // One sign-in at a time, or two anonymous users could be made for one installation.
    private readonly SemaphoreSlim turn = new(1);
    /// <summary>
    /// Replaced whole, as Resume and CurrentUser read it without holding the turn.
    /// </summary>
    private volatile Identity identity = file.Load();
    private volatile bool wantsAnonymous;

    public event Action? StateChanged;

    public CloudUser? CurrentUser => identity.Current?.User;

    public Task<CloudUser> SignInAnonymously() => client.HandOver(InTurn(BecomeAnonymous));

    public Task<CloudUser> SignIn(string token) => client.HandOver(InTurn(() => Become(token)));

    public Task<AccountCredential> CreateAccount(string provider, string name, string password) =>
        client.Ask(new Request.CreateAccount(provider, name, password), reply => reply.Credential!);

    public Task<AccountCredential> LogIn(string provider, string name, string password) =>
        client.Ask(new Request.LogIn(provider, name, password), reply => reply.Credential!);

    /// <summary>Brings a new connection to where the last one was.</summary>
    public void Resume()
    {
        var (anonymous, current) = identity;
        var signIn = current is null ? null : client.Send(new Request.SignIn(current.Token, anonymous?.Token));
        client.Resubscribe();
        _ = Recover(current, signIn);
    }

    /// <summary>
    /// Nobody is left without a user because the backend was away at the first start, or has lost its users.
    /// </summary>
    private async Task Recover(AccountCredential? resumed, Task<Reply>? signIn)
    {
        // Only a refused token counts as a lost user; any other error leaves the current one in
        // place. Without a current user, an earlier wish for an anonymous one is taken up again.
        var needsUser = signIn is null
            ? wantsAnonymous
            : (await signIn.ConfigureAwait(false)).Error == CloudError.WrongCredentials;
        if (!needsUser)
            return;
        try
        {
            // Checked once the turn has come: a sign-in that finished meanwhile has changed the
            // current credential, and its user stays.
            await InTurn(() => identity.Current == resumed ? BecomeAnonymous() : Task.FromResult(CurrentUser!))
                .ConfigureAwait(false);
        }
        catch (CloudException error)
        {
            log.LogWarning("The player could not be signed in again: {Reason}", error.Message);
        }
    }

    private async Task<CloudUser> InTurn(Func<Task<CloudUser>> signIn)
    {
        await turn.WaitAsync().ConfigureAwait(false);
        try
        {
            return await signIn().ConfigureAwait(false);
        }
        finally
        {
            turn.Release();
        }
    }

    private async Task<CloudUser> BecomeAnonymous()
    {
        wantsAnonymous = true;
        if (identity.Anonymous is { } stored)
        {
            var reply = await client.Send(new Request.SignIn(stored.Token, stored.Token)).ConfigureAwait(false);
            // Offline, the stored user is adopted unchecked; Resume sends its token on the next
            // connection.
            if (reply.Error == CloudError.Unreachable)
                return Adopt(stored);
            if (reply.Error != CloudError.WrongCredentials)
                return Adopt(new(reply.OrThrow().User!, stored.Token));
        }
        var created = (await client.Send(new Request.CreateAnonymous()).ConfigureAwait(false)).OrThrow().Credential!;
        // Set before Become, which sends this token along as the installation's; if Become fails,
        // the next try finds this user instead of making another.
        identity = identity with { Anonymous = created };
        return await Become(created.Token).ConfigureAwait(false);
    }

    private async Task<CloudUser> Become(string token)
    {
        var reply = await client.Send(new Request.SignIn(token, identity.Anonymous?.Token)).ConfigureAwait(false);
        return Adopt(new(reply.OrThrow().User!, token));
    }

    private CloudUser Adopt(AccountCredential credential)
    {
        // Compared before the assignment below, which changes what CurrentUser returns.
        var changed = credential.User != CurrentUser;
        identity = identity with { Current = credential };
        client.Resubscribe();
        if (changed)
        {
            file.Save(identity);
            client.Post(() => StateChanged?.Invoke());
        }
        return credential.User;
    }
}
