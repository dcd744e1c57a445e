/*
 * Covers the loader that turns JSON into an ad configuration, from good files to broken ones.
 * Parse takes JSON text and a list to collect problems, and gives null when it refuses the text;
 * Load and From take a path and a log. Some tests pin the values in the shipped file, so editing
 * that file means editing them too. Others feed Parse small documents to fix the defaults, the
 * spelling of choices and the messages for mistakes. The last ones put a damaged file on disk, or
 * pass an override, and look at what From gives back.
 */
using System.Reflection;
using System.Text.Json;
using DeadCount.Engine.Platform;
using DeadCount.Kits.Ads;

namespace DeadCount.Kits.Tests.Ads;

public class AdConfigTests
{
    [Fact]
    public void The_shipped_configuration_is_valid_and_uses_the_four_networks()
    {
        // The log is kept in a variable because a failed load is reported there and not thrown: an
        // empty log is what shows that nothing was found wrong.
        var log = new Log();
        var config = AdConfigLoader.Load(AdConfigLoader.DefaultPath, log);

        Assert.Empty(log.Lines);
        // Sequence equality includes order, so moving a network within the shipped list fails here
        // as surely as removing one.
        Assert.Equal(["A", "B", "C", "D"], config.Networks.Select(n => n.Name));
        Assert.True(config.Placements.Count >= 2, "the game uses placements 0 and 1");
        // Narrower than the 0 to 1 named in the parser's own message: a shipped network may
        // neither fill on each load nor never fill, so both outcomes can occur in a real run.
        Assert.All(config.Networks, n => Assert.InRange(n.FillRate, 0.01, 0.99));
    }

    [Fact]
    public void The_shipped_file_is_read_to_its_last_value()
    {
        var config = AdConfigLoader.Load(AdConfigLoader.DefaultPath, new Log());

        Assert.Equal((1.0, false, true, 3.0, 15.0),
            (config.StartupDelaySeconds, config.HideAds, config.Logging, config.InterstitialCloseDelaySeconds, config.RewardedVideoSeconds));
        // The pairs follow the network order checked above, A to D, so 0.7 and 2.0 belong to B.
        Assert.Equal([(0.9, 1.5), (0.7, 2.0), (0.8, 2.5), (0.6, 3.0)], config.Networks.Select(n => (n.FillRate, n.LoadSeconds)));
        var menu = config.Placements[0];
        Assert.Equal(("MainMenu", NetworkOrder.InOrder, NetworkOrder.TakeTurns), (menu.Name, menu.InterstitialOrder, menu.RewardedVideoOrder));
        // Order matters in these lists: with the in-order setting, the network named first is
        // asked first.
        Assert.Equal(["C", "B", "A"], menu.Interstitials);
        Assert.Equal(["C", "A"], menu.RewardedVideos);
        Assert.Equal((true, "A", 320f, 50f, AdPosition.Bottom), (menu.Banner.Enabled, menu.Banner.Network, menu.Banner.Width, menu.Banner.Height, menu.Banner.Position));
        var play = config.Placements[1];
        Assert.Equal(("Gameplay", NetworkOrder.TakeTurns, NetworkOrder.InOrder), (play.Name, play.InterstitialOrder, play.RewardedVideoOrder));
        Assert.Equal((true, "B", 468f, 60f), (play.Banner.Enabled, play.Banner.Network, play.Banner.Width, play.Banner.Height));
    }

    [Fact]
    public void What_a_file_leaves_out_keeps_its_default()
    {
        // The two sides are separate instances, so this rests on the configuration comparing by
        // value. A setting whose type compares by reference could break it even with equal
        // contents.
        Assert.Equal(new AdConfig(), AdConfigLoader.Parse("{}", []));
        // Network A has to be declared because an enabled banner that names an unlisted network is
        // refused, and the placement is called Pause because names outside a fixed set are refused
        // too.
        var config = AdConfigLoader.Parse("""{"networks":[{"name":"A"}],"placements":[{"name":"Pause","banner":{"enabled":true,"network":"A"}}]}""", [])!;
        Assert.Equal(new AdNetworkConfig { Name = "A" }, config.Networks[0]);
        Assert.Equal(new AdPlacementConfig { Name = "Pause", Banner = new BannerConfig { Enabled = true, Network = "A" } }, config.Placements[0]);
    }

    // Each choice needs its own converter in the generated context; one left out would refuse its words.
    [Fact]
    public void Every_choice_anywhere_in_the_configuration_is_read_from_its_word()
    {
        // Takes the highest value of the enum, for three values the one at index 2. It is meant to
        // differ from the default, so that a word which was skipped shows up as a wrong value
        // instead of passing unnoticed.
        static object Last(PropertyInfo p) => Enum.GetValues(p.PropertyType).GetValue(Enum.GetValues(p.PropertyType).Length - 1)!;
        // Finds the enum properties by reflection, so a choice added later to one of these types
        // is tested without editing the test. Properties without a setter are left out, since
        // reading JSON could not fill them.
        static PropertyInfo[] Choices(Type t) => t.GetProperties().Where(p => p.PropertyType.IsEnum && p.CanWrite).ToArray();
        // Each piece starts with a comma, so the result can follow a property already written, and
        // a type without choices adds nothing. A property InterstitialOrder with the value
        // TakeTurns becomes ,"interstitialOrder":"takeTurns".
        static string Words(Type t) => string.Concat(Choices(t).Select(p =>
            $",\"{JsonNamingPolicy.CamelCase.ConvertName(p.Name)}\":\"{JsonNamingPolicy.CamelCase.ConvertName(Last(p).ToString()!)}\""));
        // The names, the enabled flag and the banner's network are written by hand because
        // validation wants them; the choices are appended to each object at its own level.
        var json = "{\"networks\":[{\"name\":\"A\"" + Words(typeof(AdNetworkConfig)) + "}]," +
            "\"placements\":[{\"name\":\"Pause\"" + Words(typeof(AdPlacementConfig)) +
            ",\"banner\":{\"enabled\":true,\"network\":\"A\"" + Words(typeof(BannerConfig)) + "}}]" + Words(typeof(AdConfig)) + "}";
        var problems = new List<string>();
        var config = AdConfigLoader.Parse(json, problems);

        Assert.Empty(problems);
        // Pairs each object that was read with its type, at the same four levels at which the JSON
        // was written. A new nested configuration type has to be added both here and to the JSON
        // above.
        var read = new (object Owner, Type Type)[] { (config!, typeof(AdConfig)), (config!.Networks[0], typeof(AdNetworkConfig)),
            (config.Placements[0], typeof(AdPlacementConfig)), (config.Placements[0].Banner, typeof(BannerConfig)) };
        // Assert.All passes on an empty sequence, so without this check the test would prove
        // nothing if reflection found no choices.
        Assert.NotEmpty(read.SelectMany(r => Choices(r.Type)));
        Assert.All(read.SelectMany(r => Choices(r.Type).Select(p => (r.Owner, p))), c => Assert.Equal(Last(c.p), c.p.GetValue(c.Owner)));
    }

    /// <summary>
    /// Each row sets an order and a position together, in camel case, Pascal case, all capitals or
    /// all lower case. Case is the sole freedom: the refusal rows further down show that "top-left"
    /// is not accepted.
    /// </summary>
    [Theory]
    [InlineData("inOrder", NetworkOrder.InOrder, "bottom", AdPosition.Bottom)]
    [InlineData("takeTurns", NetworkOrder.TakeTurns, "topLeft", AdPosition.TopLeft)]
    [InlineData("InOrder", NetworkOrder.InOrder, "TopRight", AdPosition.TopRight)]
    [InlineData("TAKETURNS", NetworkOrder.TakeTurns, "bottomright", AdPosition.BottomRight)]
    [InlineData("inOrder", NetworkOrder.InOrder, "center", AdPosition.Center)]
    public void Choices_are_words_in_any_case(string order, NetworkOrder expectedOrder, string position, AdPosition expectedPosition)
    {
        // With three dollar signs a value is inserted by three braces, so the single and double
        // braces of the JSON stay plain text.
        var config = AdConfigLoader.Parse($$$"""
            {"networks":[{"name":"A"}],"placements":[{"name":"Pause","interstitialOrder":"{{{order}}}","banner":{"enabled":true,"network":"A","position":"{{{position}}}"}}]}
            """, [])!;
        Assert.Equal((expectedOrder, expectedPosition), (config.Placements[0].InterstitialOrder, config.Placements[0].Banner.Position));
    }

    /// <summary>
    /// Each row holds one faulty document and a part of the message it must cause. The limits
    /// differ by setting: rewardedVideoSeconds refuses 0, while interstitialCapSeconds allows 0 and
    /// refuses -1. A choice given as a number is refused like an unknown word, and a null in a list
    /// or in place of an object must end as a reported problem, not an exception.
    /// </summary>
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
    [InlineData("""{"placements":[{"name":"Pause","interstitialOrder":1}]}""", "interstitialOrder")]
    [InlineData("""{"placements":[{"name":"Pause","banner":{"position":"top-left"}}]}""", "banner.position")]
    [InlineData("""{"placements":""", "")]
    [InlineData("""{"networks":null}""", "'networks'")]
    [InlineData("""{"networks":[null]}""", "the network list has an empty entry")]
    [InlineData("""{"networks":[{"name":null}]}""", "'name'")]
    [InlineData("""{"placements":[null]}""", "placement 0 is empty")]
    [InlineData("""{"placements":[{"name":"Pause","banner":null}]}""", "'banner'")]
    [InlineData("""{"placements":[{"name":"Pause","interstitials":[null]}]}""", "network '' is not in the network list")]
    public void A_wrong_configuration_is_refused_with_what_is_wrong(string json, string problem)
    {
        var problems = new List<string>();
        // Refusal is total: one fault gives null and not a partly filled configuration, with the
        // reasons left in the list.
        Assert.Null(AdConfigLoader.Parse(json, problems));
        // Looks for a fragment in any of the problems, so the rest of the wording may change and
        // further problems may be listed beside it.
        Assert.Contains(problems, p => p.Contains(problem, StringComparison.Ordinal));
    }

    /// <summary>
    /// The first value picks the fault to set up below, the second is the part of the log line that
    /// names it. "missing" has no case in the switch: neither the folder nor the file is made.
    /// </summary>
    [Theory]
    [InlineData("missing", "is not there")]
    [InlineData("a named pipe", "is not a file")]
    [InlineData("a folder", "is a directory")]
    [InlineData("3 GiB", "more than the")]
    public async Task A_missing_or_broken_file_is_reported_once_and_the_run_goes_on_without_ads(string fault, string said)
    {
        var log = new Log();
        // A fresh name for each case keeps leftovers of another run from turning up at this path.
        var folder = Path.Combine(Path.GetTempPath(), "deadcount-ads-" + Guid.NewGuid());
        var path = Path.Combine(folder, "ads.json");
        if (fault != "missing") Directory.CreateDirectory(folder);
        switch (fault)
        {
            case "a named pipe":
                // Relies on the mkfifo command of Unix systems. Waiting for its exit makes sure
                // the pipe exists before loading starts; as nothing ever writes to it, an ordinary
                // blocking open for reading would hang.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path)) mkfifo.WaitForExit();
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "3 GiB":
                // 3L << 30 is 3,221,225,472 bytes, more than an int can hold, hence the long.
                // Setting the length writes no data, so the case stays quick.
                using (var stream = File.Create(path)) stream.SetLength(3L << 30); // sparse
                break;
        }

        // A pipe must not hold the start: loading has to return by itself.
        var config = await Task.Run(() => AdConfigLoader.From(path, hideAds: null, log)).WaitAsync(TimeSpan.FromSeconds(10));

        // From still hands back a usable configuration, never null here, and without placements
        // there is nothing to show.
        Assert.Empty(config.Placements);
        // Exactly one line has to carry the path, the reason and the consequence together.
        var line = Assert.Single(log.Lines);
        Assert.Contains(path, line);
        Assert.Contains(said, line);
        Assert.Contains("no ads this run", line);
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("true", true)]
    [InlineData("false", false)]
    public void The_hide_ads_setting_overrides_the_file(string? setting, bool hidden)
    {
        // Null stands for a setting that was not given, which is different from an explicit false:
        // it leaves the configured value in force.
        bool? hideAds = setting is null ? null : bool.Parse(setting);
        Assert.Equal(hidden, AdConfigLoader.From(null, hideAds, new Log()).HideAds);
    }
}
