namespace Glyphora.Backend;

/// <summary>Books the result of every match that has ended, once.</summary>
internal static class Scoring
{
    /// <summary>The most that one match moves a rating, as in chess.</summary>
    private const int RatingStep = 32;

    /// <summary>
    /// The scores and the marks that say "booked" come as one list, to be stored together or not at all. Each language
    /// is ranked once, however many of its matches are booked, so a round books as many as it can in its time.
    /// </summary>
    /// <param name="isTimeUp">Whether the round has had its time; at least one match is booked all the same.</param>
    /// <param name="rankings">The boards' order, kept between rounds.</param>
    /// <param name="left">Whether ended matches were left for the next round.</param>
    public static List<Change> Settle(Match[] matches, long now, Func<bool> isTimeUp, Rankings rankings, out bool left)
    {
        List<Change> changes = [];
        List<Match> booked = [];
        Dictionary<Language, Standings> byLanguage = [];
        left = false;
        foreach (var match in matches.Where(HasEnded))
        {
            if (booked.Count > 0 && isTimeUp())
            {
                left = true;
                break;
            }
            booked.Add(match);
            if (match.Language is not { } language)
                continue;
            if (!byLanguage.TryGetValue(language, out var standings))
                byLanguage[language] = standings = new(
                    match.Root,
                    language,
                    DateTimeOffset.FromUnixTimeMilliseconds(now),
                    rankings
                );
            Book(match, standings);
        }
        foreach (var standings in byLanguage.Values)
            changes.AddRange(standings.Changes());
        changes.AddRange(booked.Select(match => new Change($"processedGame/{match.Id}", Node.Of(now))));
        return changes;
    }

    /// <summary>Ended as the booking sees it, and not booked yet.</summary>
    internal static bool HasEnded(Match match) =>
        !match.ProcessedMark.Exists
        && (match.IsFinished || (IsContest(match) && match.Seats.Any(seat => seat.HasExited)));

    private static bool IsContest(Match match) => match.IsDuel && match.Seats.All(seat => seat.IsTaken);

    private static void Book(Match match, Standings standings)
    {
        List<string> solvers = match.ReadGrid() is { } grid ? [.. match.Solvers(grid).Values] : [];
        if (IsContest(match))
            BookDuel(match.Host, match.Opponent, solvers, standings);
        else if (!match.IsDuel)
            // During a change of host one player holds both seats for a moment.
            foreach (var seat in match.Seats.DistinctBy(seat => seat.UserId))
                standings.Update(seat, score => score with { Points = score.Points + solvers.Count });
    }

    private static void BookDuel(Seat host, Seat opponent, List<string> solvers, Standings standings)
    {
        var lead =
            solvers.Count(solver => solver == host.Passcode) - solvers.Count(solver => solver == opponent.Passcode);
        if (lead == 0 && !host.HasExited && !opponent.HasExited)
            return;

        var ratingLead = standings.Of(host).Rating - standings.Of(opponent).Rating;
        BookSide(host, opponent, lead, ratingLead);
        BookSide(opponent, host, -lead, -ratingLead);

        void BookSide(Seat seat, Seat other, int cellsAhead, int ratingAhead)
        {
            var won = !seat.HasExited && (other.HasExited || cellsAhead > 0);
            // Losing costs no won game, but walking out does.
            var games =
                won ? 1
                : seat.HasExited ? -1
                : 0;
            var expected = 1 / (1 + Math.Pow(10, -ratingAhead / 400.0));
            var rating = (int)Math.Round(RatingStep * ((won ? 1 : 0) - expected));
            standings.Update(
                seat,
                score =>
                    score with
                    {
                        GamesWon = Math.Max(0, score.GamesWon + games),
                        Rating = Math.Max(1, score.Rating + rating),
                    }
            );
        }
    }
}
