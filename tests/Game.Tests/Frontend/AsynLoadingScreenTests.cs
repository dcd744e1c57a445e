/*
 * Tests the loading panel against scenes whose load progress is scripted, one value per step. A
 * request made through the panel shows it and starts a load; steps then move the bar and label
 * until 100% allows activation, and the following step swaps the scene. Other cases cover
 * reloading, a paused clock, an instant load, a second request during a load and an unknown scene
 * name. Both scenes contain a panel, so the tests fetch it anew from the current scene.
 */
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Frontend;

namespace DeadCount.Game.Tests.Frontend;

public class AsynLoadingScreenTests
{
    /// <summary>
    /// The marker object carries the scene's name, so a test can tell which scene's contents are
    /// present.
    /// </summary>
    private static SceneDefinition WithPanel(string name, string menu, string gameplay, IReadOnlyList<float> progress, bool instant = false) =>
        new(name, (scene, _) =>
        {
            scene.CreateObject(name + "Marker");
            LoadingPanel.Build(scene, menu, gameplay);
        }) { LoadProgress = progress, LoadsInstantly = instant };

    /// <summary>A menu and a gameplay scene whose load reports 0.45, then 0.8999, then 0.9.</summary>
    private static GameHarness Game(string gameplayName = "play", bool instantPlay = false) => new(new RuntimeOptions
    {
        Scenes =
        [
            WithPanel("menu", "menu", gameplayName, [0.9f]),
            WithPanel("play", "menu", gameplayName, [0.45f, 0.8999f, 0.9f], instantPlay),
        ],
    }, configure: static r => GameServices.Install(r));

    private static AsynLoadingScreen Panel(GameHarness h) => h.Find(LoadingPanel.Path).GetComponent<AsynLoadingScreen>()!;

    private static (float Fill, string Label) Shown(GameHarness h) =>
        (h.Get<UiImage>(LoadingPanel.Path + "/Bar/Fill").FillAmount, h.Text(LoadingPanel.Path + "/Percentage"));

    [Fact]
    public void The_bar_and_label_follow_the_scaled_progress_and_activation_comes_in_the_pass_that_shows_100()
    {
        var h = Game().Boot("menu");
        Panel(h).GamePlay();
        Assert.True(h.IsShown(LoadingPanel.Path));
        // The panel is up at 0% as soon as GamePlay returns, before any step.
        Assert.Equal((0f, "0%"), Shown(h));
        h.Step();
        // Progress is scaled by 0.9, the value at which a load waits for activation: 0.45 / 0.9
        // gives 0.5.
        Assert.Equal((0.5f, "50%"), Shown(h));
        h.Step();
        // 0.8999 / 0.9 is about 0.9999, and the label cuts off the fraction of 99.99 instead of
        // rounding up to 100%.
        Assert.Equal("99%", Shown(h).Label);
        h.Step();
        Assert.Equal((1f, "100%"), Shown(h));
        // Activation is allowed in the step that shows 100%, but the old scene is still current
        // until the next one, so the full bar can be seen.
        Assert.True(h.Runtime.Scenes.CurrentLoad!.AllowSceneActivation);
        Assert.Equal("menu", h.Scene.Name);
        h.Step();
        Assert.Equal("play", h.Scene.Name);
        Assert.False(h.IsShown(LoadingPanel.Path));
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("")]
    public void Reload_loads_the_active_scene_by_index_whatever_the_configured_name_says(string configured)
    {
        // Neither configured name is that of the booted scene, so the reload has to take its
        // target from the active scene.
        var h = Game(gameplayName: configured).Boot("play");
        h.Runtime.Store.SetInt("marker", 1);
        Panel(h).Reload();
        h.StepSeconds(0.5);
        Assert.Equal("play", h.Scene.Name);
        Assert.True(h.Exists("playMarker"));
    }

    [Fact]
    public void Loading_goes_on_while_the_game_is_paused()
    {
        var h = Game().Boot("menu");
        h.Runtime.Time.TimeScale = 0f;
        Panel(h).GamePlay();
        // Three steps use up 0.45, 0.8999 and 0.9, the same pace as with the clock running; the
        // fourth swaps the scene.
        h.Step(3);
        Assert.Equal((1f, "100%"), Shown(h));
        Assert.Equal("menu", h.Scene.Name);
        h.Step();
        Assert.Equal("play", h.Scene.Name);
    }

    [Fact]
    public void A_load_that_is_done_on_the_first_pass_leaves_bar_and_label_as_the_scene_set_them()
    {
        var h = Game(instantPlay: true).Boot("menu");
        // Text and fill get values that the progress code would not produce, so any write by the
        // panel would show.
        h.Get<UiText>(LoadingPanel.Path + "/Percentage").Text = "scene text";
        h.Get<UiImage>(LoadingPanel.Path + "/Bar/Fill").FillAmount = 0.25f;
        Panel(h).GamePlay();
        Assert.Equal((0.25f, "scene text"), Shown(h));
        h.Step();
        Assert.Equal("play", h.Scene.Name);
    }

    [Fact]
    public void A_second_request_during_a_load_does_nothing()
    {
        var h = Game().Boot("play");
        Panel(h).LoadMainMenu();
        h.Step();
        // The load of the menu is under way, so neither request for "play" may replace it or queue
        // behind it.
        Panel(h).Reload();
        Panel(h).LoadScene("play");
        h.StepSeconds(0.5);
        Assert.Equal("menu", h.Scene.Name);
    }

    [Fact]
    public void An_unknown_scene_name_is_logged_and_the_panel_goes_away_instead_of_hanging()
    {
        var h = Game().Boot("menu");
        Panel(h).LoadScene("Nowhere");
        Assert.False(h.IsShown(LoadingPanel.Path));
        Assert.Contains(h.Log.Lines, l => l.Contains("Nowhere") && l.Contains("not in the build"));
        h.StepSeconds(0.5);
        Assert.Equal("menu", h.Scene.Name);
        // The failed request must leave no load pending, or this valid one would be ignored like a
        // second request.
        Panel(h).GamePlay();
        h.StepSeconds(0.5);
        Assert.Equal("play", h.Scene.Name);
    }
}
