/*
 * Renders the game's clips from their recipes and measures the raw samples, with no sound device.
 * Clips() hands the theory names only, and the theory finds each clip again by its name.
 */
using DeadCount.Desktop.Audio;
using DeadCount.Game.Content;

namespace DeadCount.Desktop.Tests;

public sealed class SoundRecipeTests
{
    public static TheoryData<string> Clips()
    {
        var data = new TheoryData<string>();
        foreach (var clip in Sounds.All) data.Add(clip.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_game_sound_is_made_audible_at_its_length_without_clipping(string name)
    {
        var clip = Sounds.All.Single(c => c.Name == name);
        var samples = SoundRecipes.Render(clip.Name, clip.LengthSeconds);
        Assert.NotNull(samples);
        Assert.Equal((int)(clip.LengthSeconds * Synth.SampleRate), samples.Length);
        var peak = samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.5f, 1f);
        Assert.All(samples, s => Assert.False(float.IsNaN(s)));
        // A last sample far from zero would be heard as a sudden step.
        Assert.True(MathF.Abs(samples[^1]) < 0.01f, "the clip ends with a click");
        // Rendering again must give equal samples, so a recipe cannot use unseeded randomness.
        Assert.Equal(samples, SoundRecipes.Render(clip.Name, clip.LengthSeconds));
    }

    [Fact]
    public void Clip_names_are_unique_and_an_unknown_name_has_no_recipe()
    {
        // The theory's Single would throw on a name used twice.
        Assert.Equal(Sounds.All.Count, Sounds.All.Select(c => c.Name).Distinct().Count());
        Assert.Null(SoundRecipes.Render("NoSuchSound", 0.2f));
    }
}
