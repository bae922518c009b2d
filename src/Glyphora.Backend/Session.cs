namespace Glyphora.Backend;

/// <summary>One client's connection as the backend sees it: who is signed in, and what they subscribe to.</summary>
internal sealed class Session : IDisposable
{
    private const int MaxSubscriptions = 200;

    private readonly CloudBackend backend;
    private readonly Action<Notice> notify;
    private readonly string? address;
    private readonly Dictionary<int, (string? UserId, Action End)> subscriptions = [];
    private Caller caller;
    private int accountsMade;
    private bool hasLoggedForgedCell;

    /// <param name="notify">
    /// Called in commit order, once what it tells of is stored, and maybe under the backend's lock, so it must only
    /// queue the notice.
    /// </param>
    /// <param name="address">The network address that the client connects from; null inside the game.</param>
    public Session(CloudBackend backend, Action<Notice> notify, string? address = null)
    {
        (this.backend, this.address) = (backend, address);
        this.notify = notice =>
            backend.Tree.WhenStored(stored =>
            {
                if (stored)
                    notify(notice);
            });
        caller = new(null, null, backend.Accounts.IsUser);
        lock (backend.Gate)
            backend.Sessions.Add(this);
    }

    public string? UserId => caller.UserId;

    private Node Root => backend.Tree.Root;

    private Limits Limits => backend.Limits;

    /// <summary>Never throws: whatever goes wrong is in the reply.</summary>
    /// <remarks>
    /// On a server the reply must wait for <see cref="Tree.WhenStored"/>: what it acknowledges or shows may not be
    /// stored yet.
    /// </remarks>
    public Reply Answer(Request? request)
    {
        try
        {
            // These are slow, and take the lock only for the moments they need it.
            return request switch
            {
                Request.Download file => new() { Bytes = backend.Files.Read(file.Name, file.MaxBytes) },
                Request.CreateAccount(var provider, var name, var password) => MakeAccount(() =>
                    backend.Accounts.Create(provider, name, password, address, caller.InstallationUserId)
                ),
                Request.LogIn(var provider, var name, var password) => new()
                {
                    Credential = backend.Accounts.LogIn(provider, name, password, address, caller.InstallationUserId),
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
                Request.CreateAnonymous => MakeAccount(backend.Accounts.CreateAnonymous),
                Request.SignIn signIn => SignIn(signIn),
                _ => Reply.Failed(CloudError.Invalid, "The backend does not know that request."),
            };
    }

    private Reply MakeAccount(Func<AccountCredential> make)
    {
        if (Interlocked.Increment(ref accountsMade) > Limits.AccountsPerConnection)
        {
            Interlocked.Decrement(ref accountsMade);
            throw Admission.Refusal($"A connection makes at most {Limits.AccountsPerConnection} accounts.");
        }
        try
        {
            return new() { Credential = backend.Admission.Admit(address, make) };
        }
        catch
        {
            Interlocked.Decrement(ref accountsMade);
            throw;
        }
    }

    /// <summary>
    /// What the caller may read, and no more than a reply can carry: a whole list of every level is read a level at a
    /// time.
    /// </summary>
    private string[] Readable(string path)
    {
        var keys = DatabasePath.Parse(path);
        if (!AccessRules.MayRead(new(caller, keys, Root, Node.Absent, backend.Now)))
            throw Refusal(path);
        return NodeJson.IsLongerThan(Root.At(keys), NodeJson.MaxLength)
            ? throw new CloudException(
                CloudError.TooLarge,
                $"{path} is too large to read at once: read a part of it, such as one level."
            )
            : keys;
    }

    private Reply Write(string path, string? json)
    {
        var keys = DatabasePath.Parse(path);
        var now = backend.Now;
        var value = NodeJson.Parse(json, now).OwnedBy(UserId);
        if (!AccessRules.MayWrite(new(caller, keys, Root, value, now)))
        {
            LogForgedCell(keys, value, now);
            throw Refusal(path);
        }
        KeepWithinLimits(keys, value);

        List<Change> changes = [new(path, value)];
        switch (keys)
        {
            case ["users", var passcode]:
                changes.Add(
                    new($"{AccessRules.PasscodeOwners}/{passcode}", value.Exists ? Node.Of(UserId!) : Node.Absent)
                );
                break;
            // The first claim of an id from elsewhere goes to the installation, which is what made it.
            case ["recordedUserId", _]
                when value.Text is { } id
                    && !Root[AccessRules.LastingIdOwners][id].Exists
                    && !backend.Accounts.IsUser(id):
                changes.Add(new($"{AccessRules.LastingIdOwners}/{id}", Node.Of(caller.InstallationUserId ?? UserId!)));
                break;
            case ["reportedUser", var reported]:
                changes.Add(new($"{AccessRules.Reporters}/{reported}/{UserId}", Node.Of(true)));
                break;
        }
        backend.Tree.Commit(changes);
        return Reply.Done;
    }

    /// <summary>A write that frees space always goes through, so that a player at the limit can clear up.</summary>
    private void KeepWithinLimits(string[] keys, Node value)
    {
        var user = UserId!;
        var (added, freed) = (Tree.Measure(keys[^1], value), Tree.Measure(keys[^1], Root.At(keys), user));
        var limit = new Usage(Limits.Bytes, Limits.Nodes);
        if (added.IsMoreThan(freed) && (backend.Tree.UsageOf(user) - freed + added).Exceeds(limit))
            throw new CloudException(
                CloudError.TooLarge,
                $"A player stores at most {Limits.Bytes} bytes in {Limits.Nodes} values: this would be more."
            );

        if (keys is ["game", var id] && value.Exists && !Root["game"][id].Exists)
        {
            var open = Root["game"]
                .Children.Count(game =>
                    new Match(Root, game.Key) is var match && match.Host.UserId == user && !match.IsOver
                );
            if (open >= Limits.OpenGames)
                throw new CloudException(
                    CloudError.TooLarge,
                    $"A player hosts at most {Limits.OpenGames} games that are not over."
                );
        }
    }

    /// <summary>A game seldom sends a cell that is refused, so one is worth a line; a flood of them, only the first.</summary>
    private void LogForgedCell(string[] keys, Node value, long now)
    {
        if (keys is not ["game", var gameId, "SolvedPositions", _] || hasLoggedForgedCell || UserId is null)
            return;
        var match = new Match(Root, gameId);
        var seat = match.SeatOf(UserId);
        if (!seat.IsTaken)
            return;
        hasLoggedForgedCell = true;
        var reason = CellCheck.Fault(match, value, seat.Passcode, now) ?? "its score or its time is not the server's";
        backend.Log.LogWarning(
            "Refused a cell from {User} in game {Game}, and any more from this connection: {Reason}",
            UserId,
            gameId,
            reason
        );
    }

    private Reply Subscribe(Request.Subscribe request)
    {
        Unsubscribe(request.Id);
        if (subscriptions.Count == MaxSubscriptions)
            return Reply.Failed(CloudError.TooLarge, $"A client has at most {MaxSubscriptions} subscriptions.");
        if (UserId is { } user && backend.SubscriptionsOf(user) >= Limits.Subscriptions)
            return Reply.Failed(CloudError.TooLarge, $"A player has at most {Limits.Subscriptions} subscriptions.");
        var watch = new Watch(request.Id, Readable(request.Path), request.Kind, notify);
        watch.Refresh(Root);
        var end = backend.Tree.Watchers.Add(watch);
        backend.CountSubscription(UserId, 1);
        subscriptions[request.Id] = (UserId, end);
        return Reply.Done;
    }

    private Reply Unsubscribe(int id)
    {
        if (subscriptions.Remove(id, out var subscription))
            End(subscription);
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
        if (caller.InstallationUserId is { } installation && installation != user.UserId)
        {
            var link = $"{AccessRules.AccountInstallations}/{user.UserId}/{installation}";
            if (!Root.At(DatabasePath.Parse(link)).Exists)
                backend.Tree.Commit(new Change(link, Node.Of(true)));
        }
        return new() { User = user };
    }

    private void EndSubscriptions()
    {
        foreach (var subscription in subscriptions.Values)
            End(subscription);
        subscriptions.Clear();
    }

    private void End((string? UserId, Action End) subscription)
    {
        subscription.End();
        backend.CountSubscription(subscription.UserId, -1);
    }
}
