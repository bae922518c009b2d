namespace Glyphora.Content.Trivia;

/// <summary>
/// Lays a new set of questions on the levels of the last one. A player's answers are kept by level, so a question that
/// both sets ask stays on its level; the new ones fill the levels that the last set's dropped questions leave, then go
/// on after its last.
/// </summary>
internal static class QuestionLayout
{
    /// <param name="before">What stood on each level of the last set, by the question's identity.</param>
    /// <param name="chosen">The new set, in the order in which it would be laid out afresh.</param>
    /// <param name="clash">Two questions that should not stand side by side; a new one is held back from there.</param>
    /// <returns>The new set by level, with null where a level of the last set is left without a question.</returns>
    public static List<T?> Keep<T, TKey>(
        IReadOnlyList<TKey> before,
        IReadOnlyList<T> chosen,
        Func<T, TKey> identity,
        Func<T, T, bool> clash
    )
        where T : class
        where TKey : notnull
    {
        var levels = new List<T?>(before.Select(_ => (T?)null));
        var free = before.Select((key, level) => (key, level)).ToLookup(entry => entry.key, entry => entry.level);
        var taken = new Dictionary<TKey, int>();
        var waiting = new List<T>();
        foreach (var question in chosen)
        {
            var key = identity(question);
            var used = taken.GetValueOrDefault(key);
            if (free[key].Skip(used).FirstOrDefault(-1) is var level and >= 0)
            {
                levels[level] = question;
                taken[key] = used + 1;
            }
            else
                waiting.Add(question);
        }

        for (var level = 0; waiting.Count > 0; level++)
        {
            if (level == levels.Count)
                levels.Add(null);
            if (levels[level] is not null)
                continue;
            var neighbours = new[] { levels.ElementAtOrDefault(level - 1), levels.ElementAtOrDefault(level + 1) };
            var next = waiting.FindIndex(question =>
                !neighbours.Any(near => near is not null && clash(near, question))
            );
            levels[level] = waiting[Math.Max(next, 0)];
            waiting.RemoveAt(Math.Max(next, 0));
        }
        while (levels is [.., null])
            levels.RemoveAt(levels.Count - 1);
        return levels;
    }
}
