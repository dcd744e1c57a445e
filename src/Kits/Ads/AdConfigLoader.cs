using System.Text.Json;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Storage;

namespace DeadCount.Kits.Ads;

/// <summary>
/// Reads the ad configuration: the file the game's setup names, else the one shipped beside the game.
/// A file that is missing or wrong is reported once with what is wrong, and the run goes on without ads.
/// The setup's hide-ads choice, when made, overrides the file's switch.
/// </summary>
public static class AdConfigLoader
{
    private const int MaxFileBytes = 1024 * 1024;

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "Ads", "ads.json");

    /// <summary>The game's configuration file (null for the one shipped beside the game), with a hide-ads choice over it when given.</summary>
    public static AdConfig From(string? configPath, bool? hideAds, Log log)
    {
        var config = Load(configPath ?? DefaultPath, log);
        return config with { HideAds = hideAds ?? config.HideAds };
    }

    public static AdConfig Load(string path, Log log)
    {
        string text;
        try
        {
            // Never a pipe (it would hold the start for good) nor more than any configuration needs.
            if (SmallFile.TryReadText(path, MaxFileBytes, out text, out var problem) != SmallFileRead.Read)
            {
                log.Write($"Ad configuration {path} {(problem.Length > 0 ? problem : "is not there")}; no ads this run");
                return AdConfig.Empty;
            }
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException)
        {
            log.Write($"Ad configuration {path} could not be read ({e.Message}); no ads this run");
            return AdConfig.Empty;
        }
        var problems = new List<string>();
        var config = Parse(text, problems);
        if (problems.Count == 0) return config!;
        log.Write($"Ad configuration {path} is not usable: {string.Join("; ", problems)}; no ads this run");
        return AdConfig.Empty;
    }

    /// <summary>The configuration in the text, or null with the reasons added to <paramref name="problems"/>.</summary>
    public static AdConfig? Parse(string json, List<string> problems)
    {
        AdConfig? config;
        try
        {
            config = JsonSerializer.Deserialize(json, AdConfigJson.Default.AdConfig);
        }
        catch (JsonException e)
        {
            problems.Add(e.Message);
            return null;
        }
        if (config is null)
        {
            problems.Add("the file holds no configuration");
            return null;
        }
        AdConfigCheck.Check(config, problems);
        return problems.Count == 0 ? config : null;
    }
}
