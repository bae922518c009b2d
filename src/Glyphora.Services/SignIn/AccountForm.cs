namespace Glyphora.Services;

/// <summary>One request to log in to an account on the game's own backend, as the account dialog sees it.</summary>
public sealed class AccountForm(SignInProvider provider, IAccounts accounts)
{
    private readonly TaskCompletionSource<AccountCredential?> outcome = new();

    /// <summary>The provider that the account stands in for.</summary>
    public SignInProvider Provider => provider;

    internal Task<AccountCredential?> Outcome => outcome.Task;

    /// <summary>Null on success; otherwise what went wrong, and the form stays open for another try.</summary>
    public Task<CloudError?> LogIn(string name, string password) => Submit(accounts.LogIn, name, password);

    /// <inheritdoc cref="LogIn"/>
    public Task<CloudError?> CreateAccount(string name, string password) =>
        Submit(accounts.CreateAccount, name, password);

    /// <summary>Ends the request; an answer that is still on its way is dropped.</summary>
    public void Cancel() => outcome.TrySetResult(null);

    private async Task<CloudError?> Submit(
        Func<string, string, string, Task<AccountCredential>> request,
        string name,
        string password
    )
    {
        try
        {
            outcome.TrySetResult(await request(provider.ToString(), name.Trim(), password));
            return null;
        }
        catch (CloudException error)
        {
            return error.Error;
        }
    }
}
