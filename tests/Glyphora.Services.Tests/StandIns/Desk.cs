/*
 * Builds the desktop services around itself and records what they ask of it, so that a test
 * decides when callbacks run and how dialogs are answered. Posted callbacks queue up until
 * RunFrame; the presenter methods store the banner state, the account form or the pending dialog
 * for the test to inspect. Restart builds new services over the same data folder and settings,
 * which is how tests check what survives.
 */
namespace Glyphora.Services.Tests;

/// <summary>The stand-ins on an empty data folder, with the test as their main thread, screen and backend.</summary>
internal sealed class Desk : SynchronizationContext, IStandInPresenter, ICloud, IAccounts, IConnection, IDisposable
{
    public const string Password = "open sesame";
    public const string Token = "a-secret-token";

    private readonly Queue<Action> posted = [];

    /// <summary>
    /// Data and Settings have initialisers, which run before this body, so Restart can use them.
    /// </summary>
    public Desk() => Restart();

    event Action<bool>? IConnection.Changed
    {
        add { }
        remove { }
    }

    event Action? IAccounts.StateChanged
    {
        add { }
        remove { }
    }

    public TempFolder Data { get; } = new();
    public GameSettings Settings { get; } = new();
    public GameServices Services { get; private set; }
    public bool BannerShown { get; private set; }
    public AccountForm? Form { get; private set; }

    /// <summary>Answers the dialog or ad on screen; null when there is none.</summary>
    public Action<bool>? Dialog { get; private set; }

    bool IConnection.IsConnected => true;
    IDatabase ICloud.Database => throw new NotSupportedException();
    IFileStorage ICloud.Files => throw new NotSupportedException();
    IAccounts ICloud.Accounts => this;
    IConnection ICloud.Connection => this;
    CloudUser? IAccounts.CurrentUser => null;

    /// <summary>
    /// The queue, Dialog, Form and BannerShown keep their values through a restart, and the old
    /// services are not flushed here.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(Services))]
    public void Restart(string? resources = null) =>
        Services = DesktopServices.Create(
            new(Data.Path, resources ?? Repository.Resources, Settings, this, this),
            this,
            new KeyStore(Data.Path)
        );

    /// <summary>
    /// Runs until the queue is empty, so an action posted by another action runs in the same frame.
    /// </summary>
    public void RunFrame()
    {
        while (posted.TryDequeue(out var action))
            action();
    }

    /// <summary>
    /// Dialog is cleared before the callback runs, so a new dialog opened by the answer is kept.
    /// </summary>
    public void Answer(bool yes)
    {
        var dialog = Dialog;
        Assert.NotNull(dialog);
        Dialog = null;
        dialog(yes);
        RunFrame();
    }

    /// <summary>
    /// Queues even when called on the test's own thread, so a callback cannot run inside the call
    /// that posted it.
    /// </summary>
    public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue(() => callback(state));

    public void Dispose()
    {
        // Pending log lines are written out before their folder is deleted.
        Services.FlushLogs();
        Data.Dispose();
    }

    void IStandInPresenter.SetBannerShown(bool shown) => BannerShown = shown;

    /// <summary>
    /// An interstitial has no result, so yes and no both just close it.
    /// </summary>
    void IStandInPresenter.ShowInterstitial(Action closed) => Dialog = _ => closed();

    void IStandInPresenter.ShowVideo(TimeSpan length, Action<bool> closed) => Dialog = closed;

    void IStandInPresenter.AskToPurchase(StoreProduct product, Action<bool> answered) => Dialog = answered;

    void IStandInPresenter.AskForConsent(Action<bool> answered) => Dialog = answered;

    void IStandInPresenter.AskForAccount(AccountForm form) => Form = form;

    Task<AccountCredential> IAccounts.LogIn(string provider, string name, string password) =>
        password == Password
            ? Task.FromResult(new AccountCredential(new($"{provider}-{name}", name), Token))
            : throw new CloudException(CloudError.WrongCredentials, "No.");

    Task<AccountCredential> IAccounts.CreateAccount(string provider, string name, string password) =>
        throw new CloudException(CloudError.NameTaken, "No.");

    Task<CloudUser> IAccounts.SignIn(string token) => throw new NotSupportedException();

    Task<CloudUser> IAccounts.SignInAnonymously() => throw new NotSupportedException();
}
