namespace Glyphora.Backend;

/// <summary>Finds what multiplayer has left behind and nobody will need again.</summary>
internal static class CleanUp
{
    // All in milliseconds. A waiting one-against-one host writes its entry every second; the others write theirs once.
    private const long DuelEntryLife = 10_000;

    // A rematch finds its way through the games that were played before it.
    private const long EndedGameLife = 5 * 60_000;

    // A player who comes back hours later learns from this mark that the match is gone.
    private const long DestroyedMarkLife = 24 * 3_600_000;

    public static IEnumerable<Change> Sweep(Node root, long now) =>
        QueueEntries(root, now).Concat(Games(root, now)).Concat(RematchAnswers(root, now)).Select(Change.Remove);

    private static IEnumerable<string> QueueEntries(Node root, long now)
    {
        foreach (var (kind, queues) in root["gameQueue"].Children)
        {
            // Friends share one queue; the others have one for each language.
            var byPath =
                kind == "WFriend"
                    ? [(kind, queues)]
                    : queues.Children.Select(queue => ($"{kind}/{queue.Key}", queue.Value));
            foreach (var (path, queue) in byPath)
            foreach (var (key, entry) in queue.Children.Where(entry => entry.Key != QueueEntry.ReservedKey))
            {
                var match = Match.NamedBy(entry, root);
                var hasLapsed = kind == QueueEntry.DuelQueue && IsOlder(entry["StartTime"].Number, DuelEntryLife, now);
                // An entry of a game that somebody else has joined is only in the searchers' way, and only its host
                // may withdraw it. A host who takes over from one who left holds both seats for a moment.
                var isJoined = match.Opponent.IsTaken && match.Opponent.Passcode != key;
                if (hasLapsed || isJoined || match.IsOver || !match.HasPerson)
                    yield return $"gameQueue/{path}/{key}";
            }
        }
    }

    private static IEnumerable<string> Games(Node root, long now)
    {
        foreach (var (id, _) in root["game"].Children)
        {
            var match = new Match(root, id);
            if (IsOlder(match.ProcessedMark.Number ?? match.DestroyedMark.Number, EndedGameLife, now))
                yield return match.Path;
        }

        foreach (var (id, mark) in root["processedGame"].Children)
            if (IsOlder(mark.Number, EndedGameLife, now))
                yield return $"processedGame/{id}";
        foreach (var (id, _) in root["finishedGame"].Children)
            if (!root["game"][id].Exists)
                yield return $"finishedGame/{id}";
        foreach (var (id, mark) in root["destroyedGame"].Children)
            if (IsOlder(mark.Number, DestroyedMarkLife, now))
                yield return $"destroyedGame/{id}";
    }

    private static IEnumerable<string> RematchAnswers(Node root, long now) =>
        root["nextGameResponses"]
            .Children.Where(game =>
                game.Value.Children.All(answer => IsOlder(RematchAnswer.TimeOf(answer.Value), EndedGameLife, now))
            )
            .Select(game => $"nextGameResponses/{game.Key}");

    /// <summary>What has no time was put there by an operator, and stays.</summary>
    private static bool IsOlder(long? time, long life, long now) => now - time > life;
}
