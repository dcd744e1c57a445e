/*
 * Checks asynchronous scene loading through a harness whose frames are stepped by hand. A test
 * boots one scene, asks the runtime for another, steps the harness, then reads the load handle and
 * the active scene. LoadProgress scripts the progress that a load reports, so the number of steps
 * decides what a test sees. Withholding AllowSceneActivation separates building a scene from
 * swapping it in.
 */
using DeadCount.Engine.Scenes;

namespace DeadCount.Engine.Tests.Scenes;

public class SceneLoadTests
{
    /// <summary>
    /// A scene's position here is its build index: menu is 0 and play is 1, which the index test
    /// relies on.
    /// </summary>
    private static Engine.Hosting.GameHarness TwoScenes(IReadOnlyList<float>? progress = null) => TestScenes.Harness(
        new SceneDefinition("menu", (s, _) => s.CreateObject("MenuRoot")),
        new SceneDefinition("play", (s, _) => s.CreateObject("PlayRoot")) { LoadProgress = progress ?? [0.9f] });

    [Fact]
    public void Progress_holds_at_the_ready_point_while_activation_is_withheld_and_done_comes_only_after_activation()
    {
        var harness = TwoScenes([0.3f, 0.6f, 0.9f]).Boot("menu");
        var load = harness.Runtime.Scenes.LoadAsync("play");
        load.AllowSceneActivation = false;
        // The first read comes before any step and gives 0. Each of the next three steps takes one
        // entry of LoadProgress, and with the entries used up the last three reads repeat 0.9.
        var seen = new List<float> { load.Progress };
        for (var i = 0; i < 6; i++) { harness.Step(); seen.Add(load.Progress); }
        Assert.Equal([0f, 0.3f, 0.6f, 0.9f, 0.9f, 0.9f, 0.9f], seen);
        Assert.False(load.IsDone);
        Assert.Equal("menu", harness.Scene.Name);
        load.AllowSceneActivation = true;
        harness.Step();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("play", harness.Scene.Name);
        Assert.False(harness.Exists("MenuRoot"));
        Assert.True(harness.Exists("PlayRoot"));
    }

    [Fact]
    public void Loading_by_build_index_and_the_active_index()
    {
        var harness = TwoScenes().Boot("play");
        Assert.Equal(1, harness.Scene.BuildIndex);
        harness.Runtime.Scenes.LoadAsync(0);
        harness.Step(3);
        Assert.Equal("menu", harness.Scene.Name);
        Assert.Equal(0, harness.Scene.BuildIndex);
    }

    /// <summary>
    /// Time scale 0 stops game time, so a load that waited on scaled time would still show "menu"
    /// after the four steps.
    /// </summary>
    [Fact]
    public void Loading_proceeds_while_the_game_is_paused()
    {
        var harness = TwoScenes([0.45f, 0.9f]).Boot("menu");
        harness.Runtime.Time.TimeScale = 0f;
        harness.Runtime.Scenes.LoadAsync("play");
        harness.Step(4);
        Assert.Equal("play", harness.Scene.Name);
    }

    /// <summary>
    /// "Menu" differs from a real scene in its capital alone, so names match by case. A failed load
    /// also counts as done, so code waiting on IsDone is not left hanging.
    /// </summary>
    [Theory]
    [InlineData("nowhere")]
    [InlineData("")]
    [InlineData("Menu")]
    public void An_unknown_scene_is_logged_and_nothing_is_replaced(string name)
    {
        var harness = TwoScenes().Boot("menu");
        var load = harness.Runtime.Scenes.LoadAsync(name);
        harness.Step(5);
        Assert.True(load.Failed);
        Assert.True(load.IsDone);
        Assert.False(harness.Runtime.Scenes.IsLoading);
        Assert.Equal("menu", harness.Scene.Name);
        Assert.Contains(harness.Log.Lines, l => l.Contains("is not in the build") && l.Contains(name));
    }

    [Fact]
    public void Building_a_scene_in_the_background_touches_nothing_that_runs()
    {
        var created = 0;
        var harness = TestScenes.Harness(
            new SceneDefinition("a", (s, _) => { }),
            new SceneDefinition("b", (s, _) => s.CreateObject("x").AddComponent<Counter>().OnCreate = () => created++) { LoadProgress = [0.9f] });
        harness.Boot("a");
        var load = harness.Runtime.Scenes.LoadAsync("b");
        load.AllowSceneActivation = false;
        // Five steps outlast the single progress entry, so the load is waiting on activation alone
        // when the count is read.
        harness.Step(5);
        Assert.Equal(0, created);
        load.AllowSceneActivation = true;
        harness.Step();
        Assert.Equal(1, created);
    }

    private sealed class Counter : Engine.Objects.Behaviour
    {
        public Action? OnCreate;
        protected internal override void OnCreated() => OnCreate?.Invoke();
    }
}
