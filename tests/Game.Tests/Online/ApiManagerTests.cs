/*
 * Checks that one game runtime hands out a single API settings object, filled with defaults and
 * with the address taken from the runtime's settings.
 */
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Online;

namespace DeadCount.Game.Tests.Online;

public class ApiManagerTests
{
    [Fact]
    public void The_api_settings_object_is_one_per_game_with_its_defaults_and_address_setting()
    {
        using var game = new GameHarness(new RuntimeOptions
        {
            Scenes = [new SceneDefinition("s", (_, _) => { })],
            Settings = Settings.Empty.With(GameFlags.ApiUrl, "https://staging.example.net/public/api/"),
        }, configure: static r => GameServices.Install(r));

        var api = ApiManager.Instance(game.Runtime);

        // Assert.Same compares references, so an equal copy would fail: state set through one
        // caller has to be seen by the next.
        Assert.Same(api, ApiManager.Instance(game.Runtime));
        Assert.Equal("https://staging.example.net/public/api/", api.SendDatabaseUrl);
        Assert.Equal(("store?", "Enter your email please", false, 0), (api.SendDataApiUrl, api.NullFieldMessage, api.IsApiCalled, api.GameId));
        // Surrounding spaces do not spoil an address, while an input of nothing but spaces counts
        // as empty.
        Assert.True(api.IsValid(" a@b.co "));
        Assert.True(api.IsEmailInputNull("  "));
        api.SetLoginScreenCalled();
        Assert.Equal(1, api.IsLoginScreenCalled());
    }
}
