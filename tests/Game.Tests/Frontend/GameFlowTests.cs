using DeadCount.Game.Frontend;
using DeadCount.Game.Scenes;

namespace DeadCount.Game.Tests.Frontend;

public class GameFlowTests
{
    [Fact]
    public void The_start_up_scene_hands_over_to_the_main_menu_which_opens_on_the_sign_up_screen_at_first_launch()
    {
        using var h = DeadCountGame.CreateHarness();
        DeadCountGame.Boot(h.Runtime);
        h.Step();
        Assert.Equal(SceneNames.Startup, h.Scene.Name);
        h.StepUntil(() => h.Scene.Name == SceneNames.MainMenu, 5, "the main menu after the splash");
        Assert.Equal(h.Runtime.Scenes.IndexOf(SceneNames.Startup) + 1, h.Scene.BuildIndex);
        h.Step();
        Assert.True(h.IsShown(MenuPaths.SignUpScreen));
        h.Press(MenuGame.NotNow).Step();
        Assert.True(h.CanPress(MenuPaths.Play));
    }
}
