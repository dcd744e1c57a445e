using DeadCount.Engine.Platform;
using DeadCount.Kits.Ads;

namespace DeadCount.Kits.Tests.Ads;

public class AdConfigTests
{
    [Fact]
    public void The_shipped_configuration_is_valid_and_uses_the_four_networks()
    {
        var log = new Log();
        var config = AdConfigLoader.Load(AdConfigLoader.DefaultPath, log);

        Assert.Empty(log.Lines);
        Assert.Equal(["A", "B", "C", "D"], config.Networks.Select(n => n.Name));
        Assert.True(config.Placements.Count >= 2, "the game uses placements 0 and 1");
        Assert.All(config.Networks, n => Assert.InRange(n.FillRate, 0.01, 0.99));
    }

    [Theory]
    [InlineData("""{"networks":[{"name":"A","fillRate":1.5}]}""", "network A: fillRate must be between 0 and 1")]
    [InlineData("""{"networks":[{"name":"A"},{"name":"A"}]}""", "network A is listed twice")]
    [InlineData("""{"placements":[{"name":"MainMenu","interstitials":["Z"]}]}""", "placement 0 (MainMenu): network 'Z' is not in the network list")]
    [InlineData("""{"placements":[{"name":"Lobby"}]}""", "placement 0 (Lobby): the name must be one of")]
    [InlineData("""{"placements":[{"name":"Pause","banner":{"enabled":true,"network":"Q"}}]}""", "network 'Q' is not in the network list")]
    [InlineData("""{"rewardedVideoSeconds":0}""", "rewardedVideoSeconds must be more than 0")]
    [InlineData("""{"interstitialCapSeconds":-1}""", "interstitialCapSeconds must be 0 or more")]
    [InlineData("""{"fillrate":1}""", "fillrate")]
    [InlineData("""{"placements":[{"name":"Pause","interstitialOrder":"random"}]}""", "interstitialOrder")]
    [InlineData("""{"placements":""", "")]
    public void A_wrong_configuration_is_refused_with_what_is_wrong(string json, string problem)
    {
        var problems = new List<string>();
        Assert.Null(AdConfigLoader.Parse(json, problems));
        Assert.Contains(problems, p => p.Contains(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_or_broken_file_is_reported_once_and_the_run_goes_on_without_ads()
    {
        var log = new Log();
        var missing = Path.Combine(Path.GetTempPath(), "no-such-dir-" + Guid.NewGuid(), "ads.json");

        var config = AdConfigLoader.From(missing, hideAds: null, log);

        Assert.Empty(config.Placements);
        var line = Assert.Single(log.Lines);
        Assert.Contains(missing, line);
        Assert.Contains("no ads this run", line);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("true", true)]
    [InlineData("false", false)]
    public void The_hide_ads_setting_overrides_the_file(string? setting, bool hidden)
    {
        bool? hideAds = setting is null ? null : bool.Parse(setting);
        Assert.Equal(hidden, AdConfigLoader.From(null, hideAds, new Log()).HideAds);
    }
}
