/*
 * Checks the typewriter effect by stepping a booted one-label scene frame by frame and comparing
 * the label's text. Typing builds the scene and boots it, which already runs frame 1, so every
 * later Step count is offset by that frame. Effect fetches the component so a test can drive it
 * directly between steps. At 10 characters a second and 60 fps, characters after the first land on
 * frames 6, 12, 18 and so on.
 */
using DeadCount.Engine.Audio;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Scenes;
using DeadCount.Kits.Typewriter;

namespace DeadCount.Kits.Tests.Typewriter;

public class TypewriterEffectTests
{
    private static readonly AudioClip Tick = new("tick", 0.03f);

    /// <summary>A label with the effect at 10 characters a second (one every 6 frames at 60 fps).</summary>
    private static GameHarness Typing(params string[] strings) =>
        new GameHarness(new RuntimeOptions
        {
            Scenes =
            [
                new SceneDefinition("t", (scene, _) =>
                {
                    var label = scene.CreateObject("Label");
                    label.AddComponent<UiRect>();
                    // Gives the empty-list test a text to find untouched; with any entries, typing
                    // replaces it during boot.
                    label.AddComponent<UiText>().Text = "scene text";
                    label.AddComponent<AudioSource>().PlayOnAwake = false;
                    var effect = label.AddComponent<TypewriterEffect>();
                    effect.Strings.AddRange(strings);
                    effect.CharactersPerSecond = 10f;
                    effect.TickSound = Tick;
                }),
            ],
        }).Boot("t");

    private static TypewriterEffect Effect(GameHarness h) => h.Get<TypewriterEffect>("Label");

    [Fact]
    public void Types_one_character_at_once_then_one_per_interval_and_stops_at_the_end()
    {
        var h = Typing("abc");
        Assert.Equal("a", h.Text("Label"));
        // Booting ran the first frame; the sixth frame brings the second character.
        h.Step(4);
        Assert.Equal("a", h.Text("Label"));
        h.Step();
        Assert.Equal("ab", h.Text("Label"));
        // The interval runs on from frame 6, so the third character lands on frame 12.
        h.Step(6);
        Assert.Equal("abc", h.Text("Label"));
        Assert.False(Effect(h).IsTyping);
        h.Step(60);
        Assert.Equal("abc", h.Text("Label"));
        // One tick per character, including the one shown at once; the 60 idle frames add none.
        Assert.Equal(3, h.Runtime.Audio.PlayCount("tick"));
    }

    [Theory]
    [InlineData(new[] { "next" }, 1, "two")]
    [InlineData(new[] { "next", "next" }, 2, "three")]
    [InlineData(new[] { "next", "next", "next" }, 0, "one")]
    [InlineData(new[] { "previous" }, 2, "three")]
    [InlineData(new[] { "next", "previous" }, 0, "one")]
    [InlineData(new[] { "previous", "previous", "previous", "previous" }, 2, "three")]
    public void Next_and_previous_retype_from_the_start_and_wrap_at_the_ends(string[] asks, int index, string typed)
    {
        var h = Typing("one", "two", "three");
        // "one" is complete by frame 12, so the asks start from a finished entry.
        h.Step(30);
        // No frame runs between asks, so each moves the index by itself: four times previous goes
        // 0, 2, 1, 0, 2.
        foreach (var ask in asks)
        {
            if (ask == "next") Effect(h).NextString();
            else Effect(h).PreviousString();
        }
        Assert.Equal(index, Effect(h).Index);
        // Still no frame since the last ask, so the call itself must show the first character.
        Assert.Equal(typed[..1], h.Text("Label"));
        h.Step(60);
        Assert.Equal(typed, h.Text("Label"));
    }

    [Fact]
    public void Asking_mid_word_restarts_the_new_entry_and_drops_the_old_one()
    {
        var h = Typing("abcdef", "xyz");
        // With the boot frame this makes 12, two full intervals after "a".
        h.Step(11);
        Assert.Equal("abc", h.Text("Label"));
        Effect(h).NextString();
        Assert.Equal("x", h.Text("Label"));
        h.Step(12);
        Assert.Equal("xyz", h.Text("Label"));
    }

    [Fact]
    public void Stands_still_while_paused_and_an_empty_list_leaves_the_label_alone()
    {
        var h = Typing("abcdef");
        h.Runtime.Time.TimeScale = 0f;
        h.Step(120);
        Assert.Equal("a", h.Text("Label"));
        h.Runtime.Time.TimeScale = 1f;
        // The boot frame's progress survives the pause, so five frames complete the interval of
        // six.
        h.Step(5);
        Assert.Equal("ab", h.Text("Label"));

        var empty = Typing();
        Effect(empty).NextString();
        empty.Step(30);
        Assert.Equal("scene text", empty.Text("Label"));
    }

    [Fact]
    public void Switching_the_label_back_on_retypes_its_entry_and_finish_shows_it_whole()
    {
        var h = Typing("hello", "world");
        Effect(h).NextString();
        h.Step(60);
        h.Find("Label").SetActive(false);
        // Reactivating keeps index 1 and retypes at once, without a step.
        h.Find("Label").SetActive(true);
        Assert.Equal("w", h.Text("Label"));
        Effect(h).Finish();
        Assert.Equal("world", h.Text("Label"));
        Assert.False(Effect(h).IsTyping);
    }

    [Fact]
    public void A_character_of_two_units_is_never_split()
    {
        // The first character is a surrogate pair, two chars in the string, yet must take a single
        // interval.
        var h = Typing("\U0001F9DFz");
        Assert.Equal("\U0001F9DF", h.Text("Label"));
        h.Step(5);
        Assert.Equal("\U0001F9DFz", h.Text("Label"));
    }
}
