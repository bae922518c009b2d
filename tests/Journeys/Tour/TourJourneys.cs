/*
 * Takes the tour once per offered language, several at a time, each in an isolated copy with its
 * own statics so that the games do not disturb one another. The results are gathered before
 * anything is asserted, so one run reports the misfits of all languages.
 */
using Glyphora.Levels;
using Glyphora.Playtest;

namespace Glyphora.Journeys.Tour;

public sealed class TourJourneys
{
    [Fact]
    public async Task Every_screen_reads_well_in_every_language_after_its_first_three_levels()
    {
        // The consent dialog is a screen of its own.
        var options = new PlaytestOptions { Settings = new() { Consent = { Required = true } } };
        // Half the processors, but at least two: 16 give 8 tours at once, 2 still give 2.
        using var seats = new SemaphoreSlim(Math.Max(2, Environment.ProcessorCount / 2));
        var tours = await Task.WhenAll(
            Languages.Offered.Select(async language =>
            {
                await seats.WaitAsync();
                try
                {
                    return await Isolated.Start(() =>
                    {
                        using var game = new GameDriver(options);
                        var tour = new Tour(game, language);
                        tour.Take();
                        return (tour.Misfits, tour.Reached);
                    });
                }
                finally
                {
                    // Released even when a tour throws, or the waiting languages would lose a
                    // seat.
                    seats.Release();
                }
            })
        );

        Assert.Equal("", string.Join('\n', tours.SelectMany(tour => tour.Misfits)));
        Assert.All(tours, tour => Assert.Equal(4, tour.Reached));
    }
}
