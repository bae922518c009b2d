/*
 * Checks how an installation gets its gold profile and what that profile pays: the starting gold,
 * the reward per video and the reward at the end of a level. The tests first call
 * PlayerProgress.HandleFirstRun, then Initialize, which settles the profile that the static
 * amounts are read from. Until a profile is settled, GetProfile answers A.
 */
using ABTest;

namespace Glyphora.Game.Tests;

public sealed class GoldProfileTests
{
    /// <summary>
    /// With -1 the language matters: EN ends on G and AZ on A. A named 10 gives K, while 17 gives G
    /// even for AZ.
    /// </summary>
    [Theory]
    [InlineData(Language.EN, -1, TestOptions.G, 500, 25)]
    [InlineData(Language.AZ, -1, TestOptions.A, 1000, 50)]
    [InlineData(Language.EN, 10, TestOptions.K, 2000, 30)]
    [InlineData(Language.AZ, 17, TestOptions.G, 500, 25)]
    public void The_first_level_set_fixes_the_profile_for_good(
        Language language,
        int named,
        TestOptions profile,
        int gold,
        int perVideo
    ) =>
        Installation.Run(_ =>
        {
            PlayerProgress.HandleFirstRun();
            Assert.Equal(TestOptions.A, ToHundoOrNotToHundoABTest.GetProfile());

            ToHundoOrNotToHundoABTest.Initialize(language, named);
            ToHundoOrNotToHundoABTest.Initialize(language, (int)TestOptions.B);

            Assert.Equal(profile, ToHundoOrNotToHundoABTest.GetProfile());
            Assert.Equal(gold, ToHundoOrNotToHundoABTest.InitialGoldAmount);
            Assert.Equal(perVideo, ToHundoOrNotToHundoABTest.HundoRewardAmount);
        });

    [Fact]
    public void An_installation_from_before_the_profiles_keeps_the_first_until_one_is_drawn() =>
        Installation.Run(game =>
        {
            PlayerProgress.HandleFirstRun();
            game.Preferences.SetInt(PPK.InstallationVersion, 484);
            ToHundoOrNotToHundoABTest.GetProfile();
            // On a new installation this same call gives G, but with version 484 stored it leaves
            // the profile at A.
            ToHundoOrNotToHundoABTest.Initialize(Language.EN, -1);
            Assert.Equal(TestOptions.A, ToHundoOrNotToHundoABTest.GetProfile());

            // Weights go by position, and entries that are empty or no number still hold their
            // place without weight. Only the fourth entry counts here, so the draw can only end on
            // D.
            Installation.Configure("global", "NewHundoTestPercentages=0|many||5|0");
            ToHundoOrNotToHundoABTest.Initialize(track: false);
            Assert.Equal(TestOptions.D, ToHundoOrNotToHundoABTest.GetProfile());
        });

    /// <summary>
    /// Under N, seven letters pay 13 with a first run in 2026 but 50 with one in 2020, and a
    /// two-letter wheel or no last puzzle also pays 50. Under A, three and four letters both pay
    /// 30.
    /// </summary>
    [Theory]
    [InlineData(TestOptions.A, "ABC", 2026, 30)]
    [InlineData(TestOptions.A, "ABCD", 2026, 30)]
    [InlineData(TestOptions.A, "ABCDEFGH", 2026, 70)]
    [InlineData(TestOptions.N, "ABCDEFG", 2026, 13)]
    [InlineData(TestOptions.N, "AB", 2026, 50)]
    [InlineData(TestOptions.N, null, 2026, 50)]
    [InlineData(TestOptions.N, "ABCDEFG", 2020, 50)]
    public void A_level_pays_by_the_size_of_its_wheel(TestOptions profile, string? letters, int installed, int gold) =>
        Installation.Run(_ =>
        {
            PlayerProgress.HandleFirstRun();
            ToHundoOrNotToHundoABTest.Initialize(Language.EN, (int)profile);
            PlayerProgress.Set("application_first_run", new DateTime(installed, 1, 1));
            SinglePlayerBroker.LastPuzzle = letters is null ? null : new(new Level(Language.EN, letters, 1, 1));

            Assert.Equal(gold, ToHundoOrNotToHundoABTest.LevelEndRewardAmount);
        });
}
