/*
 * Checks banners from request to removal: when they appear, where they sit, what they reserve and
 * how long they stay. A request made during start-up is kept as one remembered index and carried
 * out when the service is ready; later ones start at once but need a load before anything is
 * visible. Placement 0 uses network A at the bottom and placement 1 network B at the top, so
 * switching between them changes both network and edge.
 */
using DeadCount.Engine.Interface;
using DeadCount.Kits.Ads;

namespace DeadCount.Kits.Tests.Ads;

public class BannerTests
{
    private const string BannerA = "AdCanvas/Banners/BannerA", BannerB = "AdCanvas/Banners/BannerB";

    [Fact]
    public void A_banner_asked_for_before_the_start_up_shows_once_it_is_done_even_after_a_hide()
    {
        using var game = AdsRig.Boot();
        var service = game.Service();

        service.ShowBanner(0);
        // Hiding does not clear the remembered index, so the banner still comes up after start-up.
        service.HideBanner();
        Assert.Equal(0, service.RememberedBanner);
        game.UntilLoaded();

        Assert.True(game.IsShown(BannerA));
        // The index is used once and then forgotten.
        Assert.Null(service.RememberedBanner);
    }

    [Fact]
    public void A_later_request_before_the_start_up_replaces_the_remembered_index()
    {
        using var game = AdsRig.Boot();
        var service = game.Service();

        service.ShowBanner(0);
        service.ShowBanner(1);
        game.UntilLoaded();

        // Stronger than not being shown: the replaced request never led to a banner object at all.
        Assert.False(game.Exists(BannerA));
        Assert.True(game.IsShown(BannerB));
    }

    [Fact]
    public void A_banner_sits_at_its_configured_size_and_position_and_hides_the_other_network_s_banner()
    {
        using var game = AdsRig.Boot().UntilLoaded();
        var service = game.Service();

        service.ShowBanner(0);
        game.StepSeconds(AdsRig.Load + 0.05);
        var a = game.Get<UiRect>(BannerA).ScreenRect;
        // The screen is 1280 by 720: (1280 - 320) / 2 = 480 from the left, and 720 - 50 = 670 from
        // the top.
        Assert.Equal((480f, 670f, 320f, 50f), (a.X, a.Y, a.Width, a.Height));

        service.ShowBanner(1);
        game.StepSeconds(AdsRig.Load + 0.05);
        Assert.False(game.IsShown(BannerA));
        var b = game.Get<UiRect>(BannerB).ScreenRect;
        // Centred again, (1280 - 468) / 2 = 406, and at the top edge, so y is 0.
        Assert.Equal((406f, 0f, 468f, 60f), (b.X, b.Y, b.Width, b.Height));
    }

    [Fact]
    public void A_visible_banner_reserves_its_strip_so_the_game_s_interface_keeps_clear_of_it()
    {
        using var game = AdsRig.Boot().UntilLoaded();
        var service = game.Service();
        var ui = game.Runtime.Ui;

        service.ShowBanner(0);
        game.StepSeconds(AdsRig.Load + 0.05);
        // The reserve equals the banner's height on its own edge. Changing to the top banner must
        // also release the 50 at the bottom, or the interface would stay squeezed from both sides.
        Assert.Equal((0f, 50f), (ui.ReservedTop, ui.ReservedBottom));
        service.ShowBanner(1);
        game.StepSeconds(AdsRig.Load + 0.05);
        Assert.Equal((60f, 0f), (ui.ReservedTop, ui.ReservedBottom));
        service.HideBanner();
        game.Step();
        Assert.Equal((0f, 0f), (ui.ReservedTop, ui.ReservedBottom));
    }

    [Fact]
    public void A_banner_stays_across_scene_loads_until_it_is_hidden()
    {
        using var game = AdsRig.Boot().UntilLoaded();
        var service = game.Service();
        service.ShowBanner(0);
        game.StepSeconds(AdsRig.Load + 0.05);

        game.Runtime.Scenes.LoadNow("two");
        game.StepSeconds(3);
        Assert.True(game.IsShown(BannerA));

        service.HideBanner();
        // No step in between: hiding takes effect within the call.
        Assert.False(game.IsShown(BannerA));
    }

    [Fact]
    public void The_banner_takes_the_pointer_only_where_it_is()
    {
        using var game = AdsRig.Boot().UntilLoaded();
        game.Service().ShowBanner(0);
        game.StepSeconds(AdsRig.Load + 0.05);

        Assert.True(game.CanPress(AdsRig.GameButton));
        // The point lies inside the banner, which covers x from 480 to 800 and y from 670 to 720.
        Assert.Equal(BannerA, game.Runtime.Ui.HitTest(new System.Numerics.Vector2(640f, 700f))?.Path);
    }

    [Fact]
    public void A_banner_that_is_not_filled_keeps_trying_while_it_is_shown()
    {
        using var game = AdsRig.Boot(AdsRig.Config(fillA: 0.3)).UntilLoaded();
        game.Service().ShowBanner(0);

        // The first load may well come back empty, and the test asks just once, so the banner has
        // to retry by itself. Waiting for the event, up to a limit of 60, avoids tying the test to
        // which try succeeds.
        game.StepUntil(() => game.IsShown(BannerA), 60, "a banner from a network that fills three loads in ten");
    }
}
