/*
 * Checks who takes part in the experiments, how an option is drawn and kept, and whether the skins
 * under test stay readable. ABTestService.StartTests reads the stored installation data and the
 * configured lists, after which AB answers with the options. Start therefore prepares the first
 * run and the configuration before it starts the tests.
 */
namespace Glyphora.Game.Tests;

public sealed class ExperimentTests
{
    /// <summary>
    /// Version 700 lets in the first test, and a first run one day later lets in the second as
    /// well. The last row, with a higher version and a later date, adds the other three.
    /// </summary>
    [Theory]
    [InlineData(500, "2026-01-05", "0 0 0 0 0")]
    [InlineData(700, "2021-11-05", "1 0 0 0 0")]
    [InlineData(700, "2021-11-06", "1 2 0 0 0")]
    [InlineData(791, "2026-01-05", "1 2 1 1 1")]
    public void Only_installations_that_are_new_enough_take_part(int version, string firstRun, string options) =>
        Installation.Run(game =>
        {
            PlayerProgress.Set(PPK.InstallationVersion, version);
            PlayerProgress.Set("application_first_run", DateTime.Parse(firstRun));
            Installation.Configure("global", "FrameRate=99", "X2Spin=99", "DidomiTest=99");
            new ABTestService().StartTests();
            Assert.Equal(options, string.Join(' ', AB.Tests.Values.Select(test => test.Value)));
        });

    [Fact]
    public void An_option_is_drawn_once_and_kept() =>
        Installation.Run(
            game =>
            {
                // Asking for an option before the tests have started is an error, not a silent
                // zero.
                Assert.Throws<InvalidOperationException>(() => AB.Value<GameUI>());
                Start("GameUI=3", "X2Spin=0", "InterBufferTestSubjects=60");
                Assert.Equal((3, false, 60), Options());
            },
            game =>
            {
                Start("GameUI=1", "X2Spin=99", "InterBufferTestSubjects=90");
                // The new lists would give other options, so these can only come from what the
                // earlier run stored.
                Assert.Equal((3, false, 60), Options());
            }
        );

    [Theory]
    [InlineData("two")]
    [InlineData("")]
    [InlineData("5")]
    [InlineData("-1")]
    public void A_malformed_list_or_an_unknown_skin_gives_the_standard_board(string list) =>
        Installation.Run(game =>
        {
            // The tests fall back separately: a bad GameUI list or the unreadable "soon" gives 0
            // and leaves X2Spin on.
            Start($"GameUI={list}", "X2Spin=99", "InterBufferTestSubjects=soon");
            Assert.Equal((0, true, 0), Options());
        });

    [Fact]
    public void Letters_are_readable_in_every_skin_and_theme() =>
        Installation.Run(game =>
        {
            Start();
            var skins = Scene.Root.Spawn(new GameUITestService());
            foreach (var skin in Enumerable.Range(1, GameUI.SkinCount - 1))
            foreach (var theme in new[] { "art", "wildlife", "cities", "famous", "wonders" })
            {
                AB.Test<GameUI>().ForceSet(skin);
                // 4.5 is the usual accessibility minimum for the contrast of normal text, and 21
                // is the ratio of black to white.
                Assert.InRange(Contrast(skins.WheelLetterColor(theme), Middle(skins.GetWheelSprite(theme))), 4.5, 21);
                Assert.InRange(Contrast(Color.White, skins.SelectedWheelLetterBGColor(theme)), 4.5, 21);
            }
        });

    private static void Start(params string[] configuration)
    {
        PlayerProgress.HandleFirstRun();
        Installation.Configure("global", configuration);
        new ABTestService().StartTests();
    }

    private static (int Skin, bool DoubleSpin, int Spacing) Options() =>
        (AB.Value<GameUI>(), AB.IsOn<X2Spin>(), InterBufferABTest.BufferInSeconds);

    private static Color Middle(Picture picture)
    {
        // Pixels lie row by row, so a picture 5 wide and 4 high is sampled at 2 * 5 + 2 = 12.
        // Alpha is dropped.
        var pixel = picture.GetPixels()[picture.Height / 2 * picture.Width + picture.Width / 2];
        return Color.Bytes(pixel.Red, pixel.Green, pixel.Blue);
    }

    private static double Contrast(Color a, Color b)
    {
        // The 0.05 keeps black from dividing by zero; white on black gives 1.05 / 0.05 = 21.
        // Taking the larger quotient makes the order of the colours irrelevant.
        var (first, second) = (Luminance(a) + 0.05, Luminance(b) + 0.05);
        return Math.Max(first / second, second / first);

        static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);
        // Undoes the sRGB curve, which is a straight line near black; the channels must lie
        // between 0 and 1.
        static double Linear(double value) => value <= 0.04045 ? value / 12.92 : Math.Pow((value + 0.055) / 1.055, 2.4);
    }
}
