/*
 * Checks the path from a player's hit points through HealthFeed to two health displays. Boot
 * builds a player with a large display that has a bar and a small one without, each in its own
 * normal colour. Tests change health through damage or healing, then read the stored label value,
 * the text colour and the bar fill. Drawn digits are read only after a step.
 */
using System.Numerics;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Controls;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Tests.Controls;

public class HealthFeedTests
{
    private static readonly Color Normal = new(0.2f, 0.9f, 0.3f);
    private static readonly Color SecondNormal = new(0.5f, 0.5f, 1f);

    private static GameHarness Boot(float startHitPoints = 100f) => SceneRig.Boot(scene =>
    {
        var player = PlayerFactory.Create<InputControl>(scene, Vector3.Zero);
        player.HitPoints = startHitPoints;
        player.GameObject.AddComponent(new HealthFeed
        {
            FirstDisplay = Display(scene, "Health", Normal, withBar: true),
            SecondDisplay = Display(scene, "HealthSmall", SecondNormal, withBar: false),
        });
    });

    private static HealthText Display(Scene scene, string name, Color normal, bool withBar)
    {
        var o = scene.CreateObject(name);
        o.AddComponent<UiText>();
        // Only the first display gets a bar, so the second runs with a null HealthBar in every
        // test here.
        var bar = withBar ? scene.CreateObject(name + "Bar").AddComponent<UiImage>() : null;
        var display = o.AddComponent(new HealthText { TextColor = normal, HealthBar = bar });
        display.OldHealthLabel = 100f;
        return display;
    }

    /// <summary>
    /// Colour is chosen from the exact hit points, not the rounded ones: 25 is red, but 25.4 also
    /// shows 25 and is yellow. Yellow reaches up to 40. The bar is the shown value plus one, over
    /// 100, so 24.5 shows 24 and fills 0.25, 0 fills 0.01, and -10 ends at 0.
    /// </summary>
    [Theory]
    [InlineData(30f, 30f, "yellow", 0.31f)]
    [InlineData(25f, 25f, "red", 0.26f)]
    [InlineData(41f, 41f, "normal", 0.42f)]
    [InlineData(40f, 40f, "yellow", 0.41f)]
    [InlineData(24.5f, 24f, "red", 0.25f)]
    [InlineData(25.5f, 26f, "yellow", 0.27f)]
    [InlineData(25.4f, 25f, "yellow", 0.26f)]
    [InlineData(1f, 1f, "red", 0.02f)]
    [InlineData(0f, 0f, "red", 0.01f)]
    [InlineData(-10f, -10f, "red", 0f)]
    public void Damage_rounds_the_shown_health_half_to_even_colours_the_first_display_and_fills_its_bar(float hitPoints, float shown, string colour, float bar)
    {
        using var harness = Boot();
        harness.Get<FPSPlayer>("Player").ApplyDamage(100f - hitPoints);
        var first = harness.Get<HealthText>("Health");
        var second = harness.Get<HealthText>("HealthSmall");
        Assert.Equal(shown, first.HealthLabel);
        Assert.Equal(shown, second.HealthLabel);
        var expected = colour switch { "red" => new Color(1f, 0f, 0f, 1f), "yellow" => new Color(1f, 0.92156863f, 0.015686275f, 1f), _ => Normal };
        Assert.Equal(expected, harness.Get<UiText>("Health").Color);
        // The second display keeps its normal colour even in the red and yellow rows.
        Assert.Equal(SecondNormal, harness.Get<UiText>("HealthSmall").Color);
        Assert.Equal(bar, harness.Get<UiImage>("HealthBar").FillAmount, 5);
    }

    [Fact]
    public void A_heal_from_20_to_45_turns_the_text_from_red_to_normal_and_raises_the_bar()
    {
        using var harness = Boot();
        var player = harness.Get<FPSPlayer>("Player");
        player.ApplyDamage(80f);
        Assert.Equal(Color.Red, harness.Get<UiText>("Health").Color);
        Assert.Equal(0.21f, harness.Get<UiImage>("HealthBar").FillAmount, 5);
        player.HealPlayer(25f);
        Assert.Equal(Normal, harness.Get<UiText>("Health").Color);
        Assert.Equal(0.46f, harness.Get<UiImage>("HealthBar").FillAmount, 5);
        Assert.Equal(45f, harness.Get<HealthText>("HealthSmall").HealthLabel);
    }

    /// <summary>
    /// The starting value is passed on unrounded, so the label holds 87.5 while the text reads 88.
    /// A bar updated by the damage rule would be at 0.89 instead of 1.
    /// </summary>
    [Fact]
    public void At_start_both_displays_show_the_hit_points_in_their_own_colour_and_the_bar_is_left_alone()
    {
        using var harness = Boot(startHitPoints: 87.5f);
        harness.Step();
        Assert.Equal(87.5f, harness.Get<HealthText>("Health").HealthLabel);
        Assert.Equal(87.5f, harness.Get<HealthText>("HealthSmall").HealthLabel);
        Assert.Equal(Normal, harness.Get<UiText>("Health").Color);
        Assert.Equal(1f, harness.Get<UiImage>("HealthBar").FillAmount);
        Assert.Equal("88", harness.PlainText("Health"));
    }

    [Fact]
    public void The_number_shown_follows_the_value_written()
    {
        using var harness = Boot();
        // Leaves 36.5, which rounds to the even 36; rounding halves upward would give 37.
        harness.Get<FPSPlayer>("Player").ApplyDamage(63.5f);
        harness.Step();
        Assert.Equal("36", harness.PlainText("Health"));
        Assert.Equal("36", harness.PlainText("HealthSmall"));
    }
}
