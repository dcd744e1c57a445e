/*
 * Pins down the order in which objects are created, enabled, started, updated, disabled and
 * destroyed, and how scene loads treat them. Most tests attach a Recorder that writes each call to
 * a shared journal, then compare the journal with an exact list. The local Boot only loads the
 * scene and leaves the stepping to the test, so the journal can be read between load and first
 * frame. Tests that need several scenes or special behaviours set up their own harness.
 */
using DeadCount.Engine.Scenes;

namespace DeadCount.Engine.Tests.Objects;

public class LifecycleTests
{
    /// <summary>
    /// LoadNow runs the creation and enabling hooks but no starts; those come with the first Step.
    /// The journal is returned as the load left it.
    /// </summary>
    private static (Engine.Hosting.GameHarness, List<string>) Boot(Action<Scene, List<string>> build)
    {
        var journal = new List<string>();
        var harness = TestScenes.Harness(("s", scene => build(scene, journal)));
        harness.Runtime.Scenes.LoadNow("s");
        return (harness, journal);
    }

    /// <summary>
    /// Id and Journal are set after AddComponent, which works because creation hooks wait until the
    /// scene has been built. SetActive comes before the component, so an inactive object's recorder
    /// is never live during the build.
    /// </summary>
    private static Recorder Add(Scene scene, List<string> journal, string id, Engine.Objects.GameObject? parent = null, bool active = true)
    {
        var o = scene.CreateObject(id, parent);
        o.SetActive(active);
        var r = o.AddComponent<Recorder>();
        r.Id = id;
        r.Journal = journal;
        return r;
    }

    [Fact]
    public void Scene_load_runs_all_creations_and_enables_before_starts_and_starts_before_the_first_frame()
    {
        var (harness, journal) = Boot((scene, j) =>
        {
            var a = Add(scene, j, "a");
            Add(scene, j, "b", a.GameObject);
            Add(scene, j, "hidden", active: false);
        });
        // The parent comes first and each object is enabled right after its creation. The inactive
        // object leaves no entry at all.
        Assert.Equal(["a.created", "a.enabled", "b.created", "b.enabled"], journal);
        harness.Step();
        // Starts come for all objects before the first update of any, not object by object.
        Assert.Equal(["a.created", "a.enabled", "b.created", "b.enabled", "a.start", "b.start", "a.update", "b.update"], journal);
    }

    [Fact]
    public void An_inactive_object_is_created_only_when_first_activated_and_starts_before_its_first_update()
    {
        var (harness, journal) = Boot((scene, j) => Add(scene, j, "late", active: false));
        harness.Step(3);
        Assert.Empty(journal);
        harness.Find("late").SetActive(true);
        // Activation outside a frame runs both hooks at once, within the SetActive call; the start
        // still waits for the next step.
        Assert.Equal(["late.created", "late.enabled"], journal);
        harness.Step();
        Assert.Equal(["late.created", "late.enabled", "late.start", "late.update"], journal);
    }

    [Fact]
    public void Deactivating_and_reactivating_disables_and_enables_without_creating_or_starting_again()
    {
        // With no updates to record, the journal holds only the life-cycle calls that this test
        // compares.
        var (harness, journal) = Boot((scene, j) => Add(scene, j, "x").UpdatesToRecord = 0);
        harness.Step();
        journal.Clear();
        var x = harness.Find("x");
        x.SetActive(false);
        x.SetActive(true);
        harness.Step();
        // The step after reactivation would show a second start if there were one.
        Assert.Equal(["x.disabled", "x.enabled"], journal);
    }

    [Fact]
    public void A_disabled_behaviour_is_created_but_neither_enabled_nor_started()
    {
        // Disabling the behaviour differs from deactivating its object: creation still happens,
        // and only enabling and starting are held back.
        var (harness, journal) = Boot((scene, j) => Add(scene, j, "off").Enabled = false);
        harness.Step(2);
        Assert.Equal(["off.created"], journal);
    }

    [Fact]
    public void Destroying_during_a_frame_takes_effect_at_its_end_and_a_new_scene_replaces_the_old_entirely()
    {
        var journal = new List<string>();
        var harness = TestScenes.Harness(
            ("one", scene => { var r = scene.CreateObject("o").AddComponent<Recorder>(); r.Id = "o"; r.Journal = journal; r.UpdatesToRecord = 0; }),
            ("two", scene => { var r = scene.CreateObject("t").AddComponent<Recorder>(); r.Id = "t"; r.Journal = journal; r.UpdatesToRecord = 0; }));
        harness.Boot("one");
        harness.Find("o").Destroy();
        // Destroy only marks the object. It stays findable and undestroyed until the step ends,
        // when it is disabled first and then destroyed.
        Assert.False(harness.Find("o").IsDestroyed);
        harness.Step();
        Assert.False(harness.Exists("o"));
        Assert.Equal(["o.created", "o.enabled", "o.start", "o.disabled", "o.destroyed"], journal);
        journal.Clear();
        harness.Boot("two");
        // Unlike LoadNow, the harness's own Boot goes as far as the starts, so t.start is here
        // without a Step.
        Assert.Equal(["t.created", "t.enabled", "t.start"], journal);
    }

    [Fact]
    public void Objects_marked_to_survive_stay_across_loads_and_are_found_by_tag()
    {
        var harness = TestScenes.Harness(("one", scene => scene.CreateObject("keep").Tag = "Service"), ("two", _ => { }));
        harness.Boot("one");
        // Has to be called before the second load. Scene "two" creates nothing, so whatever the
        // tag lookup finds must have come over from "one".
        harness.Runtime.Scenes.MarkPersistent(harness.Find("keep"));
        harness.Boot("two");
        Assert.Equal("keep", harness.Runtime.Scenes.FindWithTag("Service")?.Name);
    }

    [Fact]
    public void A_behaviour_that_throws_is_logged_once_and_switched_off()
    {
        var harness = TestScenes.Harness(("s", scene => scene.CreateObject("bad").AddComponent<Throws>()));
        harness.Boot("s").Step(5);
        // Five frames but a single entry: the first exception switches the behaviour off, so it is
        // not called again.
        Assert.Single(harness.Log.Lines, l => l.Contains("failed in frame update"));
        Assert.False(harness.Get<Throws>("bad").Enabled);
    }

    [Fact]
    public void A_creation_hook_that_switches_objects_during_a_scene_load_does_not_break_the_load()
    {
        var journal = new List<string>();
        var harness = TestScenes.Harness(("s", scene =>
        {
            var host = scene.CreateObject("host");
            var flash = scene.CreateObject("flash", host);
            var r = flash.AddComponent<Recorder>();
            r.Id = "flash";
            r.Journal = journal;
            // The host is the parent, so its creation hook runs ahead of the child's and switches
            // the child off while the load is still going through the objects.
            host.AddComponent<SwitchesOff>().Target = flash;
            host.AddComponent<Recorder>().Journal = journal;
        }));
        harness.Boot("s");
        Assert.False(harness.Find("host/flash").ActiveSelf);
        // The recorder on the host sits after the switching behaviour; its entry shows that the
        // load carried on past the change.
        Assert.Contains(".created", journal);
    }

    private sealed class SwitchesOff : Engine.Objects.Behaviour
    {
        public Engine.Objects.GameObject? Target;
        /// <summary>
        /// Target is assigned after AddComponent, so this relies on the hook running later, once
        /// the scene has been built.
        /// </summary>
        protected internal override void OnCreated() => Target!.SetActive(false);
    }

    private sealed class Throws : Engine.Objects.Behaviour, Engine.Objects.IFrameUpdate
    {
        public void OnUpdate() => throw new InvalidOperationException("boom");
    }
}
