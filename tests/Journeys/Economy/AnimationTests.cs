/*
 * Checks the course and the end state of animations, from a pinched picture to the fading of
 * popups. Each test runs on the menu, spawns or opens its subject, lets game time pass with Wait
 * and reads the scale, alpha, position or nodes. The waits are fitted to the length of the
 * effects, so a change to a duration needs a change here too. Several tests show the same thing
 * twice, to prove that an effect starts afresh.
 */
using System.Numerics;
using Glyphora.Engine;
using Kelvane;
using Vantrel;
using Vantrel.Anim;
using Vantrel.Economy;
using Vantrel.Gameplay;
using Vantrel.Init;
using Vantrel.Look;
using Vantrel.Navigation;
using Vantrel.ScreenAnimation;
using static Glyphora.Journeys.Economy.Shopper;

namespace Glyphora.Journeys.Economy;

public sealed class AnimationTests
{
    [Fact]
    public void Spreading_enlarges_a_picture_within_its_limits() =>
        OnMenu(game =>
        {
            // Drawn above everything else, so the scroll at the centre of the screen reaches it.
            var zoom = Scene.Root.Spawn(new UIZoomImage().Sized(400).DrawnAt(int.MaxValue));
            zoom.BeginPinch(Vector2.Zero, new(100, 0));
            // Each 100 units of spread add 1 to the scale, counted from the previous distance and
            // held between 1 and 5. From 100 to 200 gives 2; 900 would give 9 and stops at 5; back
            // to 700 takes 2 off, giving 3; 0 would give -4 and stops at 1.
            foreach (var (distance, scale) in new[] { (200, 2), (900, 5), (700, 3), (0, 1) })
            {
                zoom.Pinch(Vector2.Zero, new(distance, 0));
                Assert.Equal(scale, zoom.Node.Scale.X, tolerance: 0.001);
            }
            game.Scroll(Screen.Center, 5);
            // Five steps of the wheel add 0.5 to the scale of 1 left by the last pinch.
            Assert.Equal(1.5, zoom.Node.Scale.Y, tolerance: 0.001);
        });

    [Fact]
    public void A_chained_player_goes_on_from_the_frame_at_which_the_first_stopped() =>
        OnMenu(game =>
        {
            var second = Scene.Root.Spawn(new GifPlayer().Hidden());
            var first = Scene.Root.Spawn(new GifPlayer { Next = second });
            var opening = first.Node.Get<Image>()!.Picture;
            first.Play();
            // Long enough for the first player to leave its opening picture; otherwise the check
            // for a different one would fail.
            game.Wait(1.3);
            first.Active = false;
            second.Play();
            Assert.NotSame(opening, second.Node.Get<Image>()!.Picture);
            Assert.Same(first.Node.Get<Image>()!.Picture, second.Node.Get<Image>()!.Picture);
        });

    [Theory]
    [InlineData(0, 5.65)]
    [InlineData(40, 6.65)]
    public void A_gift_opens_when_its_bar_is_full_and_pays_its_gems(int gems, double lasts) =>
        OnMenu(game =>
        {
            // A power-up with a count of 0 gets no line in the gift, so only the 2 is shown.
            var powerUps = new Dictionary<PowerUpType, int> { [PowerUpType.Hint] = 0, [PowerUpType.TargetedHint] = 2 };
            Scene.Root.Spawn(new GiftAnimation().DrawnAt(450)).Animate(10, 15, giveReward: true, powerUps, gems);
            game.Wait(1);
            Assert.Equal(["15/10"], game.Texts("GiftAnimation"));
            // The gift opens 2 seconds in and lasts as the row says. Without gems it should end at
            // 7.65: it is still there at 7.45 and must be gone by 7.85.
            game.Wait(1 + lasts - 0.2);
            Assert.Equal(gems > 0 ? ["x 2", "x 40"] : ["x 2"], game.Texts("Gift"));
            game.UntilGone("Gift", seconds: 0.4);
            game.Wait(5);
            // The extra five seconds would show gems paid a second time.
            Assert.Equal(StartingGold + gems, Purse.Gold);
        });

    [Fact]
    public void An_entry_effect_starts_over_at_every_showing() =>
        OnMenu(game =>
        {
            var to = new Vector2(300, 0);
            var node = Scene.Root.Spawn(
                new Node().With(new FromPositionToPosition(Vector2.Zero, to), new TextAndImagesAlpha())
            );
            game.Wait(0.3);
            node.Active = false;
            node.Active = true;
            game.Wait(0.05);
            // Had the effect resumed after its first 0.3 seconds, the node would not be back at
            // its start at half alpha.
            Assert.Equal((Vector2.Zero, 0.5f), (node.LocalPosition, node.Alpha));
            game.Wait(0.6);
            Assert.Equal((to, 1f), (node.LocalPosition, node.Alpha));
        });

    [Fact]
    public void A_sun_and_a_gem_leave_nothing_behind() =>
        OnMenu(game =>
        {
            game.Wait(BrillianceManager.GlowDelay + 0.1); // for the menu's own sun to have collected
            var view = Scene.Root.Spawn(new SunAnimationView());
            // Counts the view just spawned and adds one for the gem to come, so at the end
            // anything more is a leftover.
            var nodes = Scene.Root.Children.Count + 1;
            view.Show();
            Assert.Throws<InvalidOperationException>(() => view.Current!.SetPosition(Vector2.Zero));
            view.Collect(1);
            // The menu has a sun too, so only the one under this view is counted.
            Assert.Single(Scene.FindAll<Sun>(), sun => sun.Node.Parent == view.Node);
            view.Hide();
            // A sun that collects takes in every sparkle of the scene, the gem's too.
            var gem = Scene.Root.Spawn(new GemAnimation());
            gem.GemRevealAnimation();
            game.Wait(3);
            Assert.Equal((0, 1, nodes), (view.Node.Children.Count, gem.Node.Children.Count, Scene.Root.Children.Count));
        });

    [Fact]
    public void The_menu_sun_rises_over_the_landscape_gathers_its_sparkles_and_comes_to_rest_at_every_visit() =>
        OnMenu(game =>
        {
            // The second visit would reveal a sun or sparkles left over from the first.
            for (var visit = 0; visit < 2; visit++)
            {
                game.Tap("playButton");
                game.ReachBoard();
                game.Tap("backButton");
                game.Until<MainMenuView>();
                game.Wait(1);
                var sun = Assert.Single(Scene.FindAll<Sun>());
                Assert.Equal(Scenery.SunCentre, sun.Node.WorldPosition);
                Assert.Equal(7, Scene.FindAll<TinyBrilliance>().Count);

                game.Wait(9);
                Assert.Single(Scene.FindAll<Sun>());
                Assert.Empty(Scene.FindAll<TinyBrilliance>());
                Assert.Single(Scene.FindAll<Brilliance>());
                using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(540, 960));
                // Drawing settles what is pending; after that, half a second without movement must
                // not ask for another frame.
                game.Stage.Draw(surface.Canvas);
                game.Wait(0.5);
                Assert.False(game.Stage.NeedsDraw);
            }
        });

    [Fact]
    public void A_popup_fades_in_as_it_grows_at_every_opening_and_ends_opaque() =>
        OnMenu(game =>
        {
            var navigation = GameBootstrap.GetNavigation();
            foreach (
                var open in new Action[]
                {
                    () => navigation.ToScreen<SettingsPopupView>(),
                    () => navigation.ToScreen<ShopView>(),
                }
            )
                for (var opening = 0; opening < 2; opening++)
                {
                    open();
                    var content = navigation.CurrentPopup.Node.Child(VantrelGameObject.ContentName)!;
                    game.Wait(0.05);
                    // Half opaque after 0.05 seconds, still short of opaque at 0.35, and fully
                    // opaque at 0.65.
                    Assert.Equal(0.5f, content.Alpha);
                    game.Wait(0.3);
                    Assert.InRange(content.Alpha, 0.6f, 0.99f);
                    game.Wait(0.3);
                    Assert.Equal(1f, content.Alpha);
                    navigation.ClosePopup();
                    game.Wait(0.5);
                }
        });
}
