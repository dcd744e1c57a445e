/*
 * Checks small scene components by themselves: Flasher, AutoDisabler, ClickSound and QuitButton.
 * Scene wraps a build callback in a one-scene harness with the game services installed, and
 * Flashers builds on it to set up the objects that Pulse later reads back by name. The timing
 * tests count frames at 60 a second, and booting already runs the first of them, so a test steps
 * one frame fewer than the moment it checks. Nothing is shared between tests; each boots its own
 * harness.
 */
using DeadCount.Engine.Audio;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Frontend;

namespace DeadCount.Game.Tests.Frontend;

public class SmallBehaviourTests
{
    private static GameHarness Scene(Action<Scene> build) =>
        new GameHarness(new RuntimeOptions { Scenes = [new SceneDefinition("t", (scene, _) => build(scene))] }, configure: static r => GameServices.Install(r)).Boot("t");

    /// <summary>One object per kind of pulse, plus one with a mesh and a light together, all at the given speed.</summary>
    private static GameHarness Flashers(float speed, Material shared) => Scene(scene =>
    {
        // The object names are the keys Pulse looks up, so a rename here must be made there too.
        var sprite = scene.CreateObject("Sprite");
        sprite.AddComponent<SpriteRenderer>().Material = shared;
        sprite.AddComponent(new Flasher { Speed = speed });
        // A mesh and a light on one object show that a single Flasher drives both.
        var both = scene.CreateObject("MeshAndLight");
        both.AddComponent<MeshRenderer>().SharedMaterial = shared;
        both.AddComponent<Light>();
        both.AddComponent(new Flasher { Speed = speed });
        var group = scene.CreateObject("Group");
        group.AddComponent<CanvasGroup>();
        group.AddComponent(new Flasher { Speed = speed });
    });

    /// <summary>
    /// Materials are read back through the renderers, because the pulse colours a material of the
    /// object's own and the one handed to Flashers stays white.
    /// </summary>
    private static (Color Sprite, Color Mesh, Color Light, float Alpha) Pulse(GameHarness h) =>
        (h.Get<SpriteRenderer>("Sprite").Material.Color, h.Get<MeshRenderer>("MeshAndLight").SharedMaterial.Color,
         h.Get<Light>("MeshAndLight").Color, h.Get<CanvasGroup>("Group").Alpha);

    /// <summary>
    /// Rounds to three decimals, which absorbs the float error of adding up frame times.
    /// </summary>
    private static void Near(float expected, float actual) => Assert.Equal(expected, actual, 3);

    [Fact]
    public void A_flasher_at_speed_0_holds_the_start_colours_and_leaves_shared_materials_alone()
    {
        var shared = new Material(Color.White);
        var h = Flashers(0f, shared);
        // At speed 1 this moment would lie well into the fall, so start values here show that
        // speed 0 holds the pulse.
        h.StepSeconds(1.3);
        var (sprite, mesh, light, alpha) = Pulse(h);
        Assert.Equal(Color.Grey, sprite);
        Assert.Equal(Color.Red, mesh);
        Assert.Equal(Color.Red, light);
        Assert.Equal(0.4f, alpha);
        Assert.Equal(Color.White, shared.Color);
    }

    /// <summary>
    /// The pulse is a triangle wave two seconds long. Frame 30 is 0.5 s and halfway up, 60 is the
    /// peak, 90 is halfway down and 120 is back at the start.
    /// </summary>
    [Theory]
    [InlineData(30, 0.5f)]
    [InlineData(60, 1f)]
    [InlineData(90, 0.5f)]
    [InlineData(120, 0f)]
    public void A_flasher_at_speed_1_rises_for_a_second_and_falls_back_the_next(int frames, float t)
    {
        var h = Flashers(1f, new Material(Color.White));
        // One step fewer than the frame wanted, as the boot ran one; the clock check below guards
        // that count.
        h.Step(frames - 1);
        Assert.Equal(frames / 60.0, h.Runtime.Time.GameClock, 4);
        var (sprite, mesh, light, alpha) = Pulse(h);
        // Alpha runs from 0.4 to 1, so t = 0.5 gives 0.7.
        Near(0.4f + 0.6f * t, alpha);
        Near(0.5f + 0.5f * t, sprite.R);
        Near(0.5f + (0.92156863f - 0.5f) * t, sprite.G);
        // Red starts with no green, so this channel shows the mesh moving: about 0.46 at t = 0.5.
        Near(0.92156863f * t, mesh.G);
        Assert.Equal(mesh, light);
    }

    [Fact]
    public void A_flasher_freezes_while_paused()
    {
        var h = Flashers(1f, new Material(Color.White));
        h.Step(29);
        h.Runtime.Time.TimeScale = 0f;
        h.Step(40);
        // 0.7 is the value at 0.5 s, where the pulse stood when time stopped 40 frames earlier.
        Near(0.7f, Pulse(h).Alpha);
    }

    [Fact]
    public void AutoDisabler_hides_its_object_a_second_after_each_activation()
    {
        var h = Scene(scene => scene.CreateObject("Notice").AddComponent<AutoDisabler>());
        // With the boot's frame this makes 59, one short of a second; the next step is the 60th
        // and hides the object.
        h.Step(58);
        Assert.True(h.Find("Notice").ActiveSelf);
        h.Step();
        Assert.False(h.Find("Notice").ActiveSelf);

        // Activating again starts a new full delay: still shown after 0.9 s, hidden by 1.05 s.
        h.Find("Notice").SetActive(true);
        h.StepSeconds(0.9);
        Assert.True(h.Find("Notice").ActiveSelf);
        h.StepSeconds(0.15);
        Assert.False(h.Find("Notice").ActiveSelf);
    }

    [Fact]
    public void AutoDisabler_uses_its_delay_on_game_time_and_clears_what_is_still_pending()
    {
        var h = Scene(scene => scene.CreateObject("Notice").AddComponent(new AutoDisabler { DelayTime = 2f }));
        var disabler = h.Get<AutoDisabler>("Notice");
        h.Runtime.Time.TimeScale = 0f;
        h.StepSeconds(5);
        Assert.True(h.Find("Notice").ActiveSelf);
        h.Runtime.Time.TimeScale = 1f;
        h.StepSeconds(1.5);
        // Off and on again before the first call: the first call hides it and takes the second one with it.
        h.Find("Notice").SetActive(false);
        h.Find("Notice").SetActive(true);
        // About 2.1 s after the first activation but only 0.6 s after the second, so it is the
        // first call that hides the object: switching off did not cancel it. The second would have
        // been due near 3.5 s, and must be gone as well.
        h.StepSeconds(0.6);
        Assert.False(h.Find("Notice").ActiveSelf);
        Assert.False(disabler.IsCallPending(disabler.Disable));
    }

    [Fact]
    public void A_horn_button_plays_its_clip_on_every_click_over_what_is_playing()
    {
        var horn = new AudioClip("horn", 1.2f);
        var h = Scene(scene =>
        {
            var o = scene.CreateObject("Horn");
            o.AddComponent<UiRect>();
            o.AddComponent<UiButton>();
            o.AddComponent(new ClickSound { Sound = horn });
        });
        var button = h.Get<UiButton>("Horn");
        // Both clicks fall in the same frame, far inside the 1.2 s clip, so the second must not
        // wait for the first or cut it off.
        button.Click();
        button.Click();
        Assert.Equal(2, h.Runtime.Audio.PlayCount("horn"));
        Assert.All(h.Runtime.Audio.Commands, c => Assert.Equal(SoundAction.PlayOneShot, c.Action));
        var source = h.Get<ClickSound>("Horn").Source!;
        Assert.Same(horn, source.Clip);
        Assert.False(source.PlayOnAwake);
    }

    [Fact]
    public void Closedemo_quits_and_flushes_the_store()
    {
        var h = Scene(scene => scene.CreateObject("Quit").AddComponent<QuitButton>());
        // Gives the store a change to write, without which the check for unsaved changes would
        // prove little.
        h.Store.SetInt("Coin", 5);
        h.Get<QuitButton>("Quit").CloseDemo();
        Assert.True(h.Runtime.QuitRequested);
        Assert.False(h.Store.HasUnsavedChanges);
    }
}
