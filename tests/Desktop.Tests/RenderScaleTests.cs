/*
 * Covers the path from the render scale flag's text, through the setting it stores, to the scale a
 * RenderScale ends up with. Follow gives the scale its setting, and Observe then feeds it one
 * frame's time and budget, both in seconds. No real clock is involved: the Frames helper repeats
 * Observe, so minutes of play pass at once. A last test checks which renderer names count as
 * software.
 */
using DeadCount.Desktop.Rendering;
using DeadCount.Engine.Platform;
using DeadCount.Game;
using DeadCount.Game.Preferences;

namespace DeadCount.Desktop.Tests;

/// <summary>The render scale flag: what it accepts; and the scale itself, fixed or stepping to hold the frame budget.</summary>
public sealed class RenderScaleTests
{
    [Theory]
    [InlineData("100", 1f, false)]
    [InlineData("75", 0.75f, false)]
    [InlineData("50%", 0.5f, false)]
    [InlineData("auto", 1f, true)]
    [InlineData("AUTO", 1f, true)]
    public void Accepts_percentages_from_50_to_100_and_auto(string text, float value, bool automatic)
    {
        var settings = Settings.Empty;
        Assert.True(GameFlags.RenderScale.TrySet(settings, text, out var problem), problem);
        var scale = new RenderScale();
        scale.Follow(settings.Get(GameFlags.RenderScale));
        Assert.Equal((value, automatic), (scale.Value, scale.Automatic));
    }

    [Fact]
    public void Unset_it_is_full_size()
    {
        var scale = new RenderScale();
        scale.Follow(Settings.Empty.Get(GameFlags.RenderScale));
        Assert.Equal((1f, false), (scale.Value, scale.Automatic));
    }

    /// <summary>
    /// "0.5" is refused because the flag takes percentages, not fractions; "50%" is the accepted
    /// way to ask for half size.
    /// </summary>
    [Theory]
    [InlineData("49")]
    [InlineData("101")]
    [InlineData("0.5")]
    [InlineData("-60")]
    [InlineData("fast")]
    [InlineData("")]
    public void Refuses_anything_else_saying_what_it_wants(string text)
    {
        Assert.False(GameFlags.RenderScale.TrySet(Settings.Empty, text, out var problem));
        Assert.Contains("50 to 100", problem);
    }

    [Fact]
    public void A_fixed_scale_never_moves_and_gives_whole_pixel_sizes()
    {
        var scale = new RenderScale();
        scale.Follow(75);
        // Each frame takes six times its budget, which would push an automatic scale down.
        for (var i = 0; i < 600; i++) scale.Observe(0.1, 1 / 60.0);
        Assert.Equal(0.75f, scale.Value);
        Assert.Equal((960, 540), (scale.Apply(1280), scale.Apply(720)));
    }

    [Fact]
    public void Auto_steps_down_while_frames_miss_the_budget_not_below_half_and_back_up_once_they_keep_it()
    {
        const double budget = 1 / 60.0;
        var scale = Auto();
        // Frames of 10 ms are well within the budget of about 16.7 ms, but a scale already at full
        // size must not grow further.
        Frames(scale, 0.01, budget, 60);
        Assert.Equal(1f, scale.Value);
        // Twenty frames of 25 ms make up the half second.
        Frames(scale, 0.025, budget, 20);
        Assert.True(scale.Value < 1f, "a slow half second lowers the scale");
        // A hundred seconds at three times the budget is long enough to reach the floor, and goes
        // on to show that the scale stops there.
        Frames(scale, 0.05, budget, 2000);
        Assert.Equal(RenderScale.Lowest, scale.Value);
        var low = scale.Value;
        // A frame that takes exactly its budget counts as keeping it. At 60 frames a second, 60 *
        // 120 frames are two minutes.
        Frames(scale, budget, budget, 60 * 120);
        Assert.True(scale.Value > low, "two minutes on budget raise it again");
        Frames(scale, budget, budget, 60 * 600);
        Assert.Equal(1f, scale.Value);
    }

    [Fact]
    public void A_single_slow_frame_does_not_change_the_scale()
    {
        var scale = Auto();
        Frames(scale, 0.016, 1 / 60.0, 30);
        // This frame takes twelve times its budget, yet the ordinary frames around it must keep it
        // from counting as a trend.
        scale.Observe(0.2, 1 / 60.0);
        Frames(scale, 0.016, 1 / 60.0, 30);
        Assert.Equal(1f, scale.Value);
    }

    /// <summary>
    /// The last number is where the scale rests after a long overload: the floor when it is
    /// automatic, the starting value when it is fixed.
    /// </summary>
    [Theory]
    [InlineData(DisplaySettings.SuitedRenderScale, false, 1f, false, 1f)] // left alone on a graphics card: full size
    [InlineData(DisplaySettings.SuitedRenderScale, true, 1f, true, 0.75f)] // left alone on a software renderer: automatic, from 75 % up
    [InlineData(DisplaySettings.AutoRenderScale, true, 1f, true, RenderScale.Lowest)] // the player's automatic keeps its own floor
    [InlineData(100, true, 1f, false, 1f)] // and the player's full size stays full size
    [InlineData(60, true, 0.6f, false, 0.6f)]
    public void The_players_choice_wins_and_left_alone_it_suits_the_renderer(int setting, bool software, float start, bool automatic, float lowest)
    {
        var scale = new RenderScale();
        scale.Follow(setting, software);
        Assert.Equal((start, automatic), (scale.Value, scale.Automatic));
        Frames(scale, 0.05, 1 / 60.0, 2000);
        Assert.Equal(lowest, scale.Value);
    }

    /// <summary>
    /// The driver's name may hold more than the word looked for, such as a version or brackets, and
    /// an empty name counts as hardware.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer (swrast)", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("", false)]
    public void A_renderer_named_llvmpipe_softpipe_or_swrast_draws_in_software(string renderer, bool software) =>
        Assert.Equal(software, DeadCount.Engine.Platform.DisplayInfo.IsSoftware(renderer));

    private static RenderScale Auto()
    {
        var scale = new RenderScale();
        scale.Follow(DisplaySettings.AutoRenderScale);
        return scale;
    }

    /// <summary>
    /// Feeds the same frame time count times; seconds is what a frame took, budget what it was
    /// allowed.
    /// </summary>
    private static void Frames(RenderScale scale, double seconds, double budget, int count)
    {
        for (var i = 0; i < count; i++) scale.Observe(seconds, budget);
    }
}
