/*
 * Pins down the card tables and the rules that pick the next card, for ordinary claims and for
 * challenges. The table tests read CardsConfig and CardsData directly. The others run inside
 * Installation.Run, where they prepare language, pictures or stored preferences and then ask which
 * card comes next. The exact ids and orders matter because stored collections and the last given
 * order refer to them.
 */
namespace Glyphora.Game.Tests;

public sealed class CardClaimTests
{
    [Theory]
    [InlineData(CardCategory.Famous, 1001, 75)]
    [InlineData(CardCategory.Wildlife, 2001, 112)]
    [InlineData(CardCategory.Cities, 3001, 112)]
    [InlineData(CardCategory.Art, 4001, 100)]
    [InlineData(CardCategory.Wonders, 5001, 91)]
    public void A_category_holds_each_id_of_its_range_once(CardCategory category, int first, int count)
    {
        var ids = CardsConfig.AllCards.Where(card => card.Category == category).Select(card => card.CardId);

        // Comparing the sorted ids with a plain range rules out gaps, duplicates and strays in one
        // go.
        Assert.Equal(Enumerable.Range(first, count), ids.Order());
        Assert.Equal(count, CardsConfig.CardCategoriesCount[category]);
    }

    /// <summary>
    /// The orders fit two series that both start at 22, which is why 3001 and 5001 share it. The
    /// 399 cards outside Wonders end at 22 + 399 - 1 = 420, the 91 wonders at 22 + 91 - 1 = 112.
    /// </summary>
    [Theory]
    [InlineData(3001, 22)]
    [InlineData(2112, 420)]
    [InlineData(5001, 22)]
    [InlineData(5091, 23)]
    [InlineData(5086, 112)]
    public void Unlock_orders_keep_the_offset_that_saved_games_hold(int cardId, int order) =>
        Assert.Equal(order, CardsConfig.AllCards.Single(card => card.CardId == cardId).CardUnlockOrder);

    /// <summary>
    /// The ranges go from 1001 to 2000 and so on, so plain division by 1000 would put 2000 into the
    /// wrong category.
    /// </summary>
    [Fact]
    public void A_category_ends_on_its_full_thousand()
    {
        Assert.Equal(CardCategory.Famous, CardsData.GetCardCategory(2000));
        Assert.Equal(CardCategory.Wonders, CardsData.GetCardCategory(6000));
        Assert.Throws<ArgumentException>(() => CardsData.GetCardCategory(1000));
        Assert.Throws<ArgumentException>(() => CardsData.GetCardCategory(6001));
    }

    [Fact]
    public void The_first_card_is_the_languages_city_and_is_skipped_when_its_turn_comes() =>
        Installation.Run(game =>
        {
            LSh.SetLanguage(Language.DE);
            // The picture has to be there before the first card is chosen, or the built-in 3001
            // takes its place, as the next test shows.
            game.Await(CardImages.DownloadCardImage(3049, downloadThumb: false));

            while (!CardsManager.IsAllCardsClaimed)
                CardsManager.ClaimCard();

            // The city 3049 is claimed ahead of its turn. A total of 399 shows that it is not
            // claimed again later, and that no wonder is among the claimed.
            Assert.Equal([3049, 3001, 2019], CardsManager.ClaimedCards.Take(3));
            Assert.Equal(399, CardsManager.ClaimedCards.Count);
            Assert.Null(CardsManager.GetNextCard());
            // NextCard still names a card when nothing is left, whereas GetNextCard returns null.
            Assert.Contains(CardsManager.NextCard, CardsConfig.SinglePlayerCards);
        });

    [Fact]
    public void Without_the_citys_picture_the_built_in_first_card_stays_for_good() =>
        Installation.Run(
            _ =>
            {
                LSh.SetLanguage(Language.DE);
                Assert.Equal(3001, CardsManager.NextCard.CardId);
            },
            game =>
            {
                game.Await(CardImages.DownloadCardImage(3049, downloadThumb: false));
                Assert.Equal(3001, CardsManager.NextCard.CardId);
            }
        );

    [Fact]
    public void The_next_card_follows_a_restored_collection() =>
        Installation.Run(game =>
        {
            CardsManager.ClaimCard();

            // Writing the preference directly stands for a restored save. NextCard must go by this
            // list and not by anything remembered from the claim above.
            game.Preferences.SetString("claimed_cards", "3001|2019|4021");

            Assert.Equal(1002, CardsManager.NextCard.CardId);
        });

    /// <summary>
    /// The search goes up from the last given order and stores the order it lands on. After 22,
    /// with 5091 (order 23) and 5003 claimed, it reaches 5090 at 25. After 91 it starts over: 22
    /// belongs to the claimed 5001, so 5091 at 23 is next.
    /// </summary>
    [Theory]
    [InlineData(0, "", 5001, 22)]
    [InlineData(22, "", 5091, 23)]
    [InlineData(22, "5091|5003", 5090, 25)]
    [InlineData(90, "", 5038, 91)]
    [InlineData(91, "5001", 5091, 23)]
    public void A_challenge_offers_the_next_unclaimed_wonder(int last, string claimed, int offered, int stored) =>
        Installation.Run(game =>
        {
            game.Preferences.SetInt("last_given_challenge_card_order", last);
            if (claimed != "")
                game.Preferences.SetString("claimed_cards", claimed);

            Assert.Equal(offered, CardsData.GetNotClaimedChallengeCard());
            Assert.Equal(stored, game.Preferences.GetInt("last_given_challenge_card_order", 0));
        });

    [Fact]
    public void With_every_wonder_won_a_challenge_offers_none() =>
        Installation.Run(game =>
        {
            game.Preferences.SetString("claimed_cards", string.Join('|', Enumerable.Range(5001, 91)));

            Assert.Equal(0, CardsData.GetNotClaimedChallengeCard());
            // Finding nothing returns 0 and leaves the stored order untouched.
            Assert.Equal(0, game.Preferences.GetInt("last_given_challenge_card_order", 0));
        });
}
