/*
 * Checks the music rules on plain numbers, without playing a sound. Tension.Target turns zombie
 * distance and time left into a wanted level, and MusicMood.Step moves the current tension and
 * duck towards their targets over the given seconds. Step returns the new mood, so a caller has to
 * keep its result. The last test checks how environments and sounds map to beds.
 */
using DeadCount.Game.Music;

namespace DeadCount.Game.Tests.Music;

/// <summary>The pure rules under the music: how tense a moment is, and how the mood follows it.</summary>
public class MusicRulesTests
{
    /// <summary>
    /// Distance adds nothing from 28 up and peaks at 0.75 from 4 down, so 16 gives 12 / 24 * 0.75 =
    /// 0.375. Time counts below 20 seconds, so 10 left gives 0.5. Together they give 1 - 0.25 * 0.5
    /// = 0.875, which keeps the sum of both within 1.
    /// </summary>
    [Theory]
    [InlineData(null, 120f, 0f)]
    [InlineData(40f, 120f, 0f)]
    [InlineData(28f, 120f, 0f)]
    [InlineData(16f, 120f, 0.375f)]
    [InlineData(4f, 120f, 0.75f)]
    [InlineData(1f, 120f, 0.75f)]
    [InlineData(null, 20f, 0f)]
    [InlineData(null, 10f, 0.5f)]
    [InlineData(null, 0f, 1f)]
    [InlineData(4f, 10f, 0.875f)]
    [InlineData(4f, -5f, 1f)]
    public void Tension_rises_as_a_zombie_closes_in_and_in_the_last_twenty_seconds(float? nearest, float secondsLeft, float expected) =>
        Assert.Equal(expected, Tension.Target(nearest, secondsLeft), 4);

    /// <summary>
    /// The rows fix a rise of 0.6 a second (0.5 s gives 0.3) and a fall of 0.35 (1 s leaves 0.65);
    /// a target of 2 ends at 1.
    /// </summary>
    [Theory]
    // tension from, target, seconds → expected; the duck likewise
    [InlineData(0f, 1f, 0.5f, 0.3f)]
    [InlineData(0f, 1f, 5f, 1f)]
    [InlineData(1f, 0f, 1f, 0.65f)]
    [InlineData(0.5f, 0.5f, 1f, 0.5f)]
    [InlineData(0.2f, 2f, 10f, 1f)]
    [InlineData(0.4f, 1f, 0f, 0.4f)]
    public void Tension_follows_its_target_at_a_limited_pace_falling_slower_than_it_rises(float from, float target, float seconds, float expected) =>
        Assert.Equal(expected, new MusicMood(from, 0f).Step(target, 0f, seconds).Tension, 4);

    [Fact]
    public void The_duck_comes_in_within_a_few_frames_and_lets_go_over_about_a_second()
    {
        var mood = new MusicMood(0f, 0f);
        for (var i = 0; i < 5; i++) mood = mood.Step(0f, 1f, 1f / 60f);
        Assert.Equal(1f, mood.Duck, 3);
        mood = mood.Step(0f, 0f, 0.5f);
        Assert.InRange(mood.Duck, 0.3f, 0.5f);
        mood = mood.Step(0f, 0f, 0.5f);
        Assert.Equal(0f, mood.Duck);
        // A NaN target or time must leave the mood as it was, or one bad frame would spoil the
        // later ones.
        Assert.Equal(mood, mood.Step(float.NaN, 0f, float.NaN));
    }

    [Fact]
    public void Each_environment_has_its_own_bed_with_a_tension_layer_of_its_length_and_the_menu_has_none()
    {
        Assert.Same(Soundtrack.Town, Soundtrack.ForEnvironment(1));
        Assert.Same(Soundtrack.Farm, Soundtrack.ForEnvironment(2));
        Assert.Same(Soundtrack.Yard, Soundtrack.ForEnvironment(3));
        Assert.Same(Soundtrack.Town, Soundtrack.ForEnvironment(9));
        Assert.Null(Soundtrack.Menu.Tension);
        foreach (var bed in Soundtrack.All)
        {
            Assert.Equal(Engine.Audio.AudioChannel.Music, bed.Bed.Channel);
            Assert.Same(bed, Soundtrack.Find(bed.Bed));
            if (bed.Tension is { } t) Assert.Equal((bed.Bed.LengthSeconds, bed), (t.LengthSeconds, Soundtrack.Find(t)));
        }
        // Two names a bed, less the menu's absent layer; Distinct makes the count fall short if
        // two sounds share a name.
        Assert.Equal(Soundtrack.All.Count * 2 - 1, Soundtrack.All.SelectMany(b => new[] { b.Bed.Name, b.Tension?.Name }).OfType<string>().Distinct().Count());
        Assert.Null(Soundtrack.Find(Content.Sounds.Reload));
    }
}
