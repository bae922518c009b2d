/*
 * Checks when reminders are scheduled, by fixing the clock and reading what the game sends.
 * Starting sets the time and one preference and installs the Recorder, and Scheduled lets the game
 * run before it returns the recorded reminders. Each run has its own recorder, so a second start
 * shows only what it added.
 */
using Glyphora.Playtest;
using Glyphora.Services;

namespace Glyphora.Journeys.Frame;

public sealed class ReminderTests
{
    private static readonly DateTime Afternoon = new(2026, 1, 5, 14, 0, 0);

    /// <summary>
    /// A busiest hour of 15 sets the next day's reminder to 15:00, while 9 gives 20:00 instead.
    /// </summary>
    [Theory]
    [InlineData(15, 15)]
    [InlineData(9, 20)]
    public void A_month_is_scheduled_around_the_hour_the_player_plays_most(int busiestHour, int reminderHour) =>
        Play.Game(
            Starting(Afternoon, $"gameplay_by_hour_{busiestHour}", 4),
            game =>
            {
                var times = Scheduled(game).Select(reminder => reminder.FireTime).Order().ToList();

                var today = Afternoon.Date;
                // Hours count from midnight: with 15 these are today at 20:00, tomorrow at 15:00
                // (24 + 15) and the day after at 10:00.
                DateTime[] first = [today.AddHours(20), today.AddHours(24 + reminderHour), today.AddHours(48 + 10)];
                Assert.Equal(first, times.Take(3));
                Assert.InRange(times[^1], today.AddMonths(1), today.AddMonths(1).AddDays(3));
            }
        );

    [Fact]
    public void A_later_start_only_tops_the_schedule_up()
    {
        using var data = new TempFolder();
        // Play.Game hands back the script's result, here the time of the last reminder.
        var last = Play.Game(
            Starting(Afternoon, "notification_toggle", 1) with
            {
                DataFolder = data.Path,
            },
            game => Scheduled(game).Max(reminder => reminder.FireTime)
        );
        Play.Game(
            Starting(Afternoon.AddDays(4), "notification_toggle", 1) with
            {
                DataFolder = data.Path,
            },
            game =>
            {
                var added = Scheduled(game);
                Assert.Equal(6, added.Count);
                // Nothing already scheduled may be sent twice, so each new reminder lies beyond
                // the first run's last.
                Assert.All(added, reminder => Assert.True(reminder.FireTime > last));
            }
        );
    }

    [Fact]
    public void A_player_who_switched_them_off_gets_none() =>
        Play.Game(Starting(Afternoon, "notification_toggle", 0), game => Assert.Empty(Scheduled(game)));

    private static PlaytestOptions Starting(DateTime now, string key, int value) =>
        Players.Returning(game =>
        {
            game.Preferences.SetInt(key, value);
            Recorder.Install();
        }) with
        {
            Now = now,
        };

    private static List<Notification> Scheduled(GameDriver game)
    {
        // The wait gives scheduling time to happen; without it an empty list would prove nothing.
        game.Wait(32);
        return Recorder.Current.Reminders;
    }
}
