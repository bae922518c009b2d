/*
 * Feeds the game ten minutes of random input under different seeds, levels and ad behaviours,
 * partly with the connection coming and going. It then checks that a level can still be reached
 * and finished. Gold must not fall below zero at any step along the way.
 */
using Glyphora.Services;
using Vantrel;
using static Glyphora.Journeys.Economy.Shopper;

namespace Glyphora.Journeys.Economy;

public sealed class MonkeyJourneys
{
    [Theory]
    [InlineData(1, 6, AdBehaviour.Fill, false)]
    [InlineData(2, 30, AdBehaviour.Fill, false)]
    [InlineData(3, 12, AdBehaviour.NoFill, true)]
    [InlineData(4, 25, AdBehaviour.FailToShow, true)]
    public void Ten_minutes_of_random_input_leave_a_game_that_can_be_played(
        int seed,
        int level,
        AdBehaviour ads,
        bool backendComesAndGoes
    ) =>
        OnMenu(
            Options(level) with
            {
                Seed = seed,
                Settings = new() { Ads = { Behaviour = ads } },
            },
            game =>
            {
                for (var second = 0; second < 600; second += 5)
                {
                    // Switches every 50 seconds: online at 0, offline at 50, online again at 100.
                    if (backendComesAndGoes && second % 50 == 0)
                        game.Online = second % 100 == 0;
                    game.Monkey(5);
                    Assert.True(Purse.Gold >= 0, $"{Purse.Gold} gold after {second} s");
                }
                // The last switch, at 550 seconds, left the connection off, so it is restored
                // before the final level.
                game.Online = true;
                game.ReachBoard();
                // Random play may have moved the player on, so the level is read here and not
                // taken from the test data.
                var reached = LSh.CurrentLevel;
                game.Play(1);
                Assert.Equal(reached + 1, LSh.CurrentLevel);
            }
        );
}
