using Vantrel;
using static Glyphora.Journeys.Economy.Shopper;

namespace Glyphora.Journeys.Economy;

public sealed class MonkeyJourneys
{
    [Theory]
    [InlineData(1, 6)]
    [InlineData(2, 30)]
    public void Ten_minutes_of_random_input_leave_a_game_that_can_be_played(int seed, int level) =>
        OnMenu(
            Options(level) with
            {
                Seed = seed,
            },
            game =>
            {
                for (var second = 0; second < 600; second += 5)
                {
                    game.Monkey(5);
                    Assert.True(Purse.Gold >= 0, $"{Purse.Gold} gold after {second} s");
                }
                game.ReachBoard();
                var reached = LSh.CurrentLevel;
                game.Play(1);
                Assert.Equal(reached + 1, LSh.CurrentLevel);
            }
        );
}
