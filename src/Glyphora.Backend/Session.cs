namespace Glyphora.Backend;

/// <summary>One client's connection as the backend sees it: who is signed in, and what they subscribe to.</summary>
internal sealed class Session : IDisposable
{
    private const int MaxSubscriptions = 200;

    private readonly CloudBackend backend;
    private readonly Action<Notice> notify;
    private readonly Dictionary<int, Action> subscriptions = [];
    private Caller caller;

    /// <param name="notify">
    /// Called in commit order and under the backend's lock, so it must only queue the notice.
    /// </param>
    public Session(CloudBackend backend, Action<Notice> notify)
    {
        (this.backend, this.notify) = (backend, notify);
        caller = new(null, null, backend.Accounts.IsUser);
        lock (backend.Gate)
            backend.Sessions.Add(this);
    }

    public string? UserId => caller.UserId;

    private Node Root => backend.Tree.Root;

    /// <summary>Never throws: whatever goes wrong is in the reply.</summary>
    public Reply Answer(Request? request)
    {
        try
        {
            // These are slow, and take the lock only for the moments they need it.
            return request switch
            {
                Request.Download file => new() { Bytes = backend.Files.Read(file.Name, file.MaxBytes) },
                Request.CreateAccount(var provider, var name, var password) => new()
                {
                    Credential = backend.Accounts.Create(provider, name, password),
                },
                Request.LogIn(var provider, var name, var password) => new()
                {
                    Credential = backend.Accounts.LogIn(provider, name, password),
                },
                _ => AnswerInTurn(request),
            };
        }
        catch (CloudException refusal)
        {
            return Reply.Failed(refusal.Error, refusal.Message);
        }
        catch (Exception error)
        {
            backend.Log.LogError("The backend failed at a {Request} request: {Reason}", request, error.Message);
            return Reply.Failed(CloudError.Internal, "The backend could not carry out the request.");
        }
    }

    public void Dispose()
    {
        lock (backend.Gate)
        {
            EndSubscriptions();
            backend.Sessions.Remove(this);
        }
    }

    private static CloudException Refusal(string path) =>
        new(CloudError.PermissionDenied, $"{CloudException.PermissionDeniedText}: {path}");

    private Reply AnswerInTurn(Request? request)
    {
        lock (backend.Gate)
            return request switch
            {
                _ when backend.IsClosed || !backend.Sessions.Contains(this) => Reply.Unreachable,
                Request.Read read => new() { Json = Root.At(Readable(read.Path)).ToJson() },
                Request.Write write => Write(write.Path, write.Json),
                Request.Subscribe subscribe => Subscribe(subscribe),
                Request.Unsubscribe unsubscribe => Unsubscribe(unsubscribe.Id),
                Request.CreateAnonymous => new() { Credential = backend.Accounts.CreateAnonymous() },
                Request.SignIn signIn => SignIn(signIn),
                _ => Reply.Failed(CloudError.Invalid, "The backend does not know that request."),
            };
    }

    private string[] Readable(string path)
    {
        var keys = DatabasePath.Parse(path);
        return AccessRules.MayRead(new(caller, keys, Root, Node.Absent, backend.Now)) ? keys : throw Refusal(path);
    }

    private Reply Write(string path, string? json)
    {
        var keys = DatabasePath.Parse(path);
        var now = backend.Now;
        var value = NodeJson.Parse(json, now);
        if (!AccessRules.MayWrite(new(caller, keys, Root, value, now)))
            throw Refusal(path);

        List<Change> changes = [new(path, value)];
        if (keys is ["users", var passcode])
            changes.Add(new($"{AccessRules.PasscodeOwners}/{passcode}", value.Exists ? Node.Of(UserId!) : Node.Absent));
        backend.Tree.Commit(changes);
        return Reply.Done;
    }

    private Reply Subscribe(Request.Subscribe request)
    {
        Unsubscribe(request.Id);
        if (subscriptions.Count == MaxSubscriptions)
            return Reply.Failed(CloudError.TooLarge, $"A client has at most {MaxSubscriptions} subscriptions.");
        var watch = new Watch(request.Id, Readable(request.Path), request.Kind, notify);
        watch.Refresh(Root);
        subscriptions[request.Id] = backend.Tree.Watchers.Add(watch);
        return Reply.Done;
    }

    private Reply Unsubscribe(int id)
    {
        if (subscriptions.Remove(id, out var end))
            end();
        return Reply.Done;
    }

    private Reply SignIn(Request.SignIn request)
    {
        if (backend.Accounts.OwnerOf(request.Token) is not { } user)
            return Reply.Failed(CloudError.WrongCredentials, "The backend does not know this sign-in.");
        EndSubscriptions();
        caller = caller with
        {
            UserId = user.UserId,
            InstallationUserId = backend.Accounts.OwnerOf(request.InstallationToken)?.UserId,
        };
        return new() { User = user };
    }

    private void EndSubscriptions()
    {
        foreach (var end in subscriptions.Values)
            end();
        subscriptions.Clear();
    }
}
