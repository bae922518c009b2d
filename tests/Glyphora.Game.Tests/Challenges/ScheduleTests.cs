/*
 * Covers which challenges are on offer at a given time, what they cost, how hard they are and how
 * they are stored. Tests set the clock, the claimed cards or the configuration, then ask
 * ChallengesData.GetChallenges, which brings the list up to date as it answers. A full list holds
 * a morning challenge, an evening one and one for a card. Several tests read the card challenge
 * through the CardChallenge helper at the bottom.
 */
using System.Text.Json;

namespace Glyphora.Game.Tests.Challenges;

public sealed class ScheduleTests
{
    // The clock starts on 5 January at 09:30.
    [Theory]
    [InlineData("06 00:10", "06 08:00", "05 20:00")]
    [InlineData("06 07:00", "06 08:00", "05 20:00")]
    [InlineData("06 08:30", "06 08:00", "06 20:00")]
    [InlineData("06 20:30", "07 08:00", "06 20:00")]
    [InlineData("06 21:00", "07 08:00", "06 20:00")]
    public void Day_challenges_start_at_the_opening_that_is_running_or_next(
        string now,
        string morning,
        string evening
    ) =>
        Installation.Run(game =>
        {
            game.Time.SetUtcNow(DateTimeOffset.Parse($"2026-01-{now}Z"));

            var starts = ChallengesData.GetChallenges().Select(challenge => $"{challenge.StartTime:dd HH:mm}");

            Assert.Equal([morning, evening], starts.Take(2));
        });

    /// <summary>
    /// The fee is 100 for each started group of three wonders: 19 won gives (19 / 3 + 1) * 100 =
    /// 700, and 70 gives 2400. Difficulty has its own steps, so it rises at 20 while the fee stays
    /// the same.
    /// </summary>
    [Theory]
    [InlineData(2, 100, "Easy", 3, 1)]
    [InlineData(3, 200, "Easy", 3, 1)]
    [InlineData(19, 700, "Easy", 3, 1)]
    [InlineData(20, 700, "Medium", 5, 2)]
    [InlineData(70, 2400, "Hard", 7, 3)]
    public void Card_challenges_get_dearer_and_harder(int won, int fee, string difficulty, int levels, int hints) =>
        Installation.Run(_ =>
        {
            // Card 3001 is no wonder and must not count: with it, 2 won would become 3 and the fee
            // 200.
            PlayerProgress.SaveList(PPK.ClaimedCards, [3001, .. Enumerable.Range(5001, won)]);

            var card = CardChallenge()!;

            Assert.Equal(
                (fee, difficulty, levels, hints),
                (
                    card.EntryFee,
                    $"{card.ChallengeDifficulty}",
                    card.TotalLevelNumber,
                    card.HintAmounts[PowerUpType.Hint]
                )
            );
        });

    /// <summary>
    /// A negative base price gives the same fee as 100. With 90 won the factor is 31, and 31 *
    /// 100000000 is beyond int, so the fee stops at int.MaxValue where wrapping round would make it
    /// negative.
    /// </summary>
    [Theory]
    [InlineData("-100", 0, 100, 200)]
    [InlineData("100000000", 90, int.MaxValue, int.MaxValue)]
    public void A_ticket_never_pays_the_player_whatever_the_base_price(string price, int won, int fee, int retry) =>
        Installation.Run(_ =>
        {
            Installation.Configure("global", $"ChallengeBasePrice={price}");
            PlayerProgress.SaveList(PPK.ClaimedCards, [.. Enumerable.Range(5001, won)]);

            var card = CardChallenge()!;
            // Without lives, Price is the cost of a retry, here twice the fee until it too reaches
            // the limit.
            card.Lives = 0;

            Assert.Equal((fee, retry), (card.EntryFee, card.Price));
        });

    [Fact]
    public void A_card_stays_on_offer_until_it_is_owned_and_none_is_offered_after_the_last() =>
        Installation.Run(game =>
        {
            var first = CardChallenge()!;
            game.Time.Advance(TimeSpan.FromDays(400));
            Assert.Equal(first.ChallengeId, CardChallenge()!.ChallengeId);

            PlayerProgress.SaveList(PPK.ClaimedCards, [5001]);
            Assert.Equal(5091, CardChallenge()!.GoldAmountOrCardId);

            PlayerProgress.SaveList(PPK.ClaimedCards, Enumerable.Range(5001, 91));
            Assert.Null(CardChallenge());
            Assert.False(ChallengesData.IsNewCardUsed);
        });

    /// <summary>
    /// The morning runs from 08:00 to 20:00 and the clock starts at 09:30. One hour later it is
    /// still open, whatever the ticket or lives. Eleven hours later, at 20:30, it is kept only with
    /// both a ticket and a life left.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 1, true)]
    [InlineData(false, 0, 1, true)]
    [InlineData(false, 3, 11, false)]
    [InlineData(true, 1, 11, true)]
    [InlineData(true, 0, 11, false)]
    public void After_its_time_a_day_challenge_needs_a_ticket_and_lives(
        bool ticket,
        int lives,
        int hours,
        bool stays
    ) =>
        Installation.Run(game =>
        {
            var morning = ChallengesData.GetChallenges()[0];
            (morning.UserHasTicket, morning.Lives) = (ticket, lives);
            ChallengesData.SaveChallenge(morning);
            game.Time.Advance(TimeSpan.FromHours(hours));

            var mornings = ChallengesData.GetChallenges().FindAll(challenge => challenge.IsMorningChallenge);

            Assert.Equal(stays, mornings[0].ChallengeId == morning.ChallengeId);
            // An overdue challenge that stays does not take the place of the new one: exactly one
            // morning is still to be played in time.
            Assert.Single(mornings, challenge => !challenge.IsExpired);
        });

    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void Many_overdue_day_challenges_hold_back_a_new_card(int overdue, bool offered) =>
        Installation.Run(_ =>
        {
            PlayerProgress.Set(
                "current_challenges",
                Enumerable
                    .Range(1, overdue)
                    .Select(day => new Challenge
                    {
                        ChallengeId = $"{day}",
                        SpawnRuleId = ChallengesConfig.MorningRuleId,
                        StartTime = new DateTime(2026, 1, 5, 8, 0, 0).AddDays(-day),
                        LifetimeInSeconds = 12 * 60 * 60,
                        UserHasTicket = true,
                        Lives = 2,
                        TotalLives = 3,
                    })
                    .ToList()
            );

            Assert.Equal(offered, CardChallenge() is not null);
            Assert.Equal(overdue, ChallengesData.GetChallenges().Count(each => each.IsExpired && !each.IsEnded));
        });

    /// <summary>
    /// Entries are split by "|" and the amounts in them by "-", the first entry being for Easy. An
    /// entry that cannot be read falls back to its own default, 1 and 1.
    /// </summary>
    [Theory]
    [InlineData("7-6|2-1", 7, 6)]
    [InlineData("seven-6", 1, 1)]
    [InlineData("7", 1, 1)]
    [InlineData("|2-1", 1, 1)]
    public void A_malformed_power_up_table_gives_way_to_the_default(string table, int hints, int targeted) =>
        Installation.Run(_ =>
        {
            Installation.Configure("global", $"ChallengePowerupMapConfig={table}");

            Assert.Equal([hints, targeted], CardChallenge()!.HintAmounts.Values);
            // None of the tables has a third entry, so Hard keeps its default.
            Assert.Equal([3, 2], ChallengesConfig.GetChallengePowerUpMap(ChallengeDifficulty.Hard).Values);
        });

    [Fact]
    public void The_stored_form_has_no_time_zones_and_survives_a_restart() =>
        Installation.Run(
            game =>
            {
                ChallengesData.SetCurrentChallenge(CardChallenge()!);
                var stored = JsonElement.Parse(game.Preferences.GetString("current_challenge"));
                Assert.Equal("2026-01-05T08:00:00", stored.GetProperty("StartTime").GetString());
                Assert.Equal("9999-12-31T23:59:59.9999999", stored.GetProperty("RetryExpirationDate").GetString());
                Assert.Equal("""{"Hint":1,"TargetedHint":1}""", stored.GetProperty("HintAmounts").GetRawText());
                // The count catches a property that is added to or dropped from the stored form by
                // accident.
                Assert.Equal(32, stored.GetPropertyCount());
            },
            game => Assert.Equal(game.Preferences.GetString("current_challenge"), Json.Serialize(CardChallenge()))
        );

    /// <summary>
    /// The first text cannot be parsed at all. The second is valid JSON with unusable entries: a
    /// null, a card id of 7 and missing hint amounts. Either way a fresh list of three comes back.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("""[null, {"ChallengeRewardType":1,"GoldAmountOrCardId":7}, {"HintAmounts":null}]""")]
    public void A_damaged_list_is_replaced(string stored) =>
        Installation.Run(game =>
        {
            game.Preferences.SetString("current_challenges", stored);

            Assert.Equal(3, ChallengesData.GetChallenges().Count);
        });

    /// <summary>
    /// Asks for the list anew each time, so it reflects the clock and preferences of that moment.
    /// It is null when no card is on offer.
    /// </summary>
    private static Challenge? CardChallenge() => ChallengesData.GetChallenges().Find(challenge => challenge.IsCard);
}
