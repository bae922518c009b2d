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

    /// <summary>
    /// Whether a request's work is slow: it reads a file, or hashes a password or waits for the disk to change or look
    /// up accounts (<see cref="IsForAccounts"/>). Such work is done without the backend's lock, and on a server outside
    /// the turns.
    /// </summary>
    public static bool IsSlow(Request? request) => request is Request.Download || IsForAccounts(request);

    /// <summary>A request that a server carries out in its <see cref="SlowLane"/>.</summary>
    public static bool IsForAccounts(Request? request) =>
        request is Request.CreateAccount or Request.LogIn or Request.CreateAnonymous or Request.SignIn;

    /// <summary>Carries out a request, its slow part without the lock. Never throws: whatever goes wrong is in the reply.</summary>
    /// <remarks>
    /// On a server the reply must wait for <see cref="Tree.WhenStored"/>: what it acknowledges or shows may not be
    /// stored yet.
    /// </remarks>
    public Reply Answer(Request? request)
    {
        var rest = Prepare(request).Rest;
        lock (backend.Gate)
            return rest();
    }

    /// <summary>
    /// Does the slow part of a request, which needs no lock, and gives back the part that must be done under it. Neither
    /// throws: whatever goes wrong is in the reply.
    /// </summary>
    public Prepared Prepare(Request? request)
    {
        try
        {
            var reply = request switch
            {
                Request.Download file => new() { Bytes = backend.Files.Read(file.Name, file.MaxBytes) },
                Request.CreateAccount(var provider, var name, var password) => MakeAccount(() =>
                    backend.Accounts.Create(provider, name, password, address, caller.InstallationUserId)
                ),
                Request.LogIn(var provider, var name, var password) => new()
                {
                    Credential = backend.Accounts.LogIn(provider, name, password, address, caller.InstallationUserId),
                },
                Request.CreateAnonymous when backend.IsClosed => Reply.Unreachable,
                Request.CreateAnonymous => MakeAccount(backend.Accounts.CreateAnonymous),
                _ => null,
            };
            if (reply is not null)
                return new(() => reply, reply.Error is not null);
            if (request is Request.SignIn(var token, var installationToken))
            {
                var (user, installation) = (
                    backend.Accounts.OwnerOf(token),
                    backend.Accounts.OwnerOf(installationToken)?.UserId
                );
                return new(() => Guarded(request, () => SignIn(user, installation)), user is null);
            }
            var ahead = request is Request.Write write ? ReadAhead(write) : default;
            return new(() => Guarded(request, () => AnswerInTurn(request, ahead)), false);
        }
        catch (Exception error)
        {
            var reply = Failure(request, error);
            return new(() => reply, true);
        }
    }

    /// <summary>What is left of a request for the lock, and whether it was already refused.</summary>
    public readonly record struct Prepared(Func<Reply> Rest, bool IsRefused);

    private Reply Guarded(Request? request, Func<Reply> answer)
    {
        try
        {
            return answer();
        }
        catch (Exception error)
        {
            return Failure(request, error);
        }
    }

    private Reply Failure(Request? request, Exception error)
    {
        if (error is CloudException refusal)
            return Reply.Failed(refusal.Error, refusal.Message);
        // The request's kind only: its record may hold a password.
        backend.Faults.Log(error, $"The backend failed at a {request?.GetType().Name ?? "missing"} request");
        return Reply.Failed(CloudError.Internal, "The backend could not carry out the request.");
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

    /// <remarks>Under the backend's lock.</remarks>
    /// <param name="ahead">What was read of a write before its turn.</param>
    private Reply AnswerInTurn(Request? request, Ahead ahead) =>
        request switch
        {
            _ when IsGone => Reply.Unreachable,
            Request.Read read => new() { Json = Root.At(Readable(read.Path)).ToJson() },
            Request.Write => Write(ahead),
            Request.Subscribe subscribe => Subscribe(subscribe),
            Request.Unsubscribe unsubscribe => Unsubscribe(unsubscribe.Id),
            _ => Reply.Failed(CloudError.Invalid, "The backend does not know that request."),
        };

    private bool IsGone => backend.IsClosed || !backend.Sessions.Contains(this);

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

    /// <summary>
    /// A write's path and value as read on the connection's side, which needs no lock; what is wrong with them is told
    /// in the turn, after what is checked before them there.
    /// </summary>
    private readonly record struct Ahead(string Path, string[] Keys, NodeJson.Timed? Value, CloudException? Fault);

    private static Ahead ReadAhead(Request.Write write)
    {
        try
        {
            return new(write.Path, DatabasePath.Parse(write.Path), NodeJson.ParseAhead(write.Json), null);
        }
        catch (CloudException fault)
        {
            return new(write.Path, [], null, fault);
        }
    }

    /// <remarks>Under the backend's lock: the time placeholders become the time of this turn.</remarks>
    private Reply Write(Ahead write)
    {
        if (write.Fault is { } fault)
            throw fault;
        var (path, keys) = (write.Path, write.Keys);
        var now = backend.Now;
        var value = write.Value!.At(now).OwnedBy(UserId);
        if (!AccessRules.MayWrite(new(caller, keys, Root, value, now)))
        {
            LogForgedCell(keys, value, now);
            throw Refusal(path);
        }
        KeepWithinLimits(keys, value);

        List<Change> changes = [new(path, value, keys)];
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

        // Counted as the games change, since a crowd opening games would otherwise have every game looked at each time.
        if (
            keys is ["game", var id]
            && value.Exists
            && !Root["game"][id].Exists
            && backend.Games.OpenGamesOf(user) >= Limits.OpenGames
        )
            throw new CloudException(
                CloudError.TooLarge,
                $"A player hosts at most {Limits.OpenGames} games that are not over."
            );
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

    /// <summary>The accounts were looked up before, without the lock; under it, the connection changes hands.</summary>
    private Reply SignIn(CloudUser? user, string? installationUserId)
    {
        if (IsGone)
            return Reply.Unreachable;
        if (user is null)
            return Reply.Failed(CloudError.WrongCredentials, "The backend does not know this sign-in.");
        EndSubscriptions();
        caller = caller with { UserId = user.UserId, InstallationUserId = installationUserId };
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
