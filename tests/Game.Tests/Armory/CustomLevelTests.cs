/*
 * Takes custom level files from a folder on disk to the level page, into the gameplay scene and
 * through the autoplay bot. Tests write variants of one valid level into a temporary folder and
 * point the game's CustomLevels at it, or hand a file's path to Autoplay.PlayFile. Listing,
 * paging, keyboard focus and refusals are checked on the page; the bot runs check that a win adds
 * no coins and leaves the numbered levels' progress alone.
 */
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Storage;
using DeadCount.Game.Frontend;
using DeadCount.Game.Level;
using DeadCount.Game.Armory;
using DeadCount.Game.Level.Custom;
using LevelData = DeadCount.Game.Level.Data;
using DeadCount.Game.Playtest;
using DeadCount.Game.Progress;
using DeadCount.Game.Scenes;
using DeadCount.Game.Tests.Frontend;

namespace DeadCount.Game.Tests.Armory;

public sealed class CustomLevelTests : IDisposable
{
    /// <summary>
    /// The valid level that the broken ones are made from. The tests edit it with Replace, which
    /// changes nothing when its search text is missing, so the spacing and values here must match
    /// those search strings.
    /// </summary>
    private const string Yard = """
        {
          "version": 1,
          "name": "Night Shift",
          "environment": "yard",
          "start": { "x": 70, "z": 0 },
          "yaw": 90,
          "timeLimit": 120,
          "killThreshold": 3,
          "zombies": [ { "kind": "walker", "x": 45, "z": 2 }, { "kind": "walker", "x": 30, "z": -3 }, { "kind": "runner", "x": 15, "z": 3 } ],
          "goal": { "kind": "noHealthKit" }
        }
        """;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each gets its own empty folder,
    /// and Dispose deletes it with its contents.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("deadcount-levels-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Write(string name, string text)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// The folder is set before the page is opened, so the page lists the test's files and not
    /// those of the default folder.
    /// </summary>
    private GameHarness CustomPage(SaveStore? store = null)
    {
        var h = MenuGame.Boot(store);
        GameServices.Of(h.Runtime).CustomLevels.Folder = _folder;
        return h.OpenShop().Press(MenuPaths.Shop + "/Select").Step().Press(MenuPaths.LevelSelectCustom).Step();
    }

    [Fact]
    public void The_custom_page_lists_each_file_a_bad_one_with_its_first_problem_and_a_good_one_starts_without_touching_the_stored_level()
    {
        Write("a-night.json", Yard);
        Write("b-broken.json", Yard.Replace("\"yard\"", "\"desert\""));
        Write("c-cut.json", Yard[..40]);
        Directory.CreateDirectory(Path.Combine(_folder, "d-folder.json"));
        // One byte over the limit: a space is one byte in UTF-8, so 262,144 + 1 gives the 262,145
        // in the message.
        Write("e-huge.json", new string(' ', (int)LevelData.LevelFile.MaxBytes + 1));
        Write("notes.txt", "not a level");
        var store = SaveStore.InMemory();
        store.SetInt(Keys.Levels, 4);
        var h = CustomPage(store);
        Assert.True(h.IsShown(MenuPaths.CustomLevels));
        Assert.False(h.IsShown(MenuPaths.LevelSelect));
        Assert.Equal("Night Shift", h.Text(MenuPaths.CustomLevelRow(1) + "/Title"));
        Assert.StartsWith(Stars.Text(0), h.Text(MenuPaths.CustomLevelRow(1) + "/Detail"));
        Assert.Equal("b-broken.json", h.Text(MenuPaths.CustomLevelRow(2) + "/Title"));
        Assert.Equal("environment: unknown environment 'desert' (town, farm or yard)", h.Text(MenuPaths.CustomLevelRow(2) + "/Detail"));
        Assert.StartsWith("line 3, position 23: ", h.Text(MenuPaths.CustomLevelRow(3) + "/Detail"));
        // A folder is no level file and is passed over, as is a file of another kind.
        Assert.StartsWith("the file is 262,145 bytes long", h.Text(MenuPaths.CustomLevelRow(4) + "/Detail"));
        Assert.False(h.IsShown(MenuPaths.CustomLevelRow(5)));
        Assert.False(h.IsShown(MenuPaths.CustomLevelsMore));

        // Pressing the broken file's row starts nothing and leaves the page open.
        h.Press(MenuPaths.CustomLevelRow(2)).Step();
        Assert.True(h.IsShown(MenuPaths.CustomLevels));
        h.Press(MenuPaths.CustomLevelRow(1)).Step();
        Assert.Equal(LevelData.CustomLevelNumbers.First, GameServices.Of(h.Runtime).CustomLevels.Playing);
        h.StepUntil(() => h.Scene.Name == SceneNames.Gameplay, 5, "the gameplay scene to take over");
        Assert.Equal(LevelData.CustomLevelNumbers.First, GameServices.Of(h.Runtime).Counters.LevelNumber);
        Assert.Equal(4, store.GetInt(Keys.Levels));
    }

    [Fact]
    public void Back_and_escape_return_to_the_level_select_and_an_empty_folder_says_where_levels_go()
    {
        var h = CustomPage();
        Assert.Contains(_folder, h.Text(MenuPaths.CustomLevelsHint));
        Assert.False(h.IsShown(MenuPaths.CustomLevelRow(1)));
        h.Press(MenuPaths.CustomLevelsBack).Step();
        Assert.True(h.IsShown(MenuPaths.LevelSelect));
        Assert.False(h.IsShown(MenuPaths.CustomLevels));
    }

    [Fact]
    public void Keys_reach_the_custom_page_from_the_level_select_start_a_level_from_it_and_escape_back()
    {
        Write("night.json", Yard);
        var h = MenuGame.Boot();
        GameServices.Of(h.Runtime).CustomLevels.Folder = _folder;
        h.OpenShop().Press(MenuPaths.Shop + "/Select").Step();
        Assert.Equal(MenuPaths.LevelButton(1), h.FocusedPath);
        // The bound of 40 ends the loop when Tab doesn't get there, and the next assertion then
        // fails instead of the test hanging.
        for (var tab = 0; tab < 40 && h.FocusedPath != MenuPaths.LevelSelectCustom; tab++) h.PressKey(Engine.Input.Key.Tab);
        Assert.Equal(MenuPaths.LevelSelectCustom, h.FocusedPath);
        h.PressKey(Engine.Input.Key.Enter);
        Assert.True(h.IsShown(MenuPaths.CustomLevels));
        Assert.Equal(MenuPaths.CustomLevelRow(1), h.FocusedPath);
        h.PressKey(Engine.Input.Key.Escape);
        Assert.True(h.IsShown(MenuPaths.LevelSelect));
        h.Press(MenuPaths.LevelSelectCustom).Step().PressKey(Engine.Input.Key.Enter);
        h.StepUntil(() => h.Scene.Name == SceneNames.Gameplay, 5, "the gameplay scene to take over");
        Assert.Equal(LevelData.CustomLevelNumbers.First, GameServices.Of(h.Runtime).Counters.LevelNumber);
    }

    [Fact]
    public void More_pages_through_a_folder_of_more_levels_than_a_page_holds()
    {
        // Two files more than a page holds. The two-digit numbers keep name order the same as
        // number order, and the second page starts at the file numbered Rows, as n counts from 0.
        for (var n = 0; n < CustomLevelList.Rows + 2; n++) Write($"level-{n:00}.json", Yard.Replace("Night Shift", $"Shift {n}"));
        var h = CustomPage();
        Assert.True(h.IsShown(MenuPaths.CustomLevelsMore));
        h.Press(MenuPaths.CustomLevelsMore).Step();
        Assert.Equal($"Shift {CustomLevelList.Rows}", h.Text(MenuPaths.CustomLevelRow(1) + "/Title"));
        Assert.False(h.IsShown(MenuPaths.CustomLevelRow(3)));
        // More on the last page goes round to the first.
        h.Press(MenuPaths.CustomLevelsMore).Step();
        Assert.Equal("Shift 0", h.Text(MenuPaths.CustomLevelRow(1) + "/Title"));
    }

    [Trait("Category", "Slow")]
    [Fact]
    public void The_bot_wins_a_custom_level_that_pays_no_coins_opens_nothing_and_keeps_its_record_under_its_own_keys()
    {
        var path = Write("night.json", Yard);
        using var h = DeadCountGame.CreateHarness();
        var progress = PlayerProgress.Of(h.Runtime);
        progress.Coins.SetBalance(1000);
        var lines = new List<string>();
        Assert.Equal(0, Autoplay.PlayFile(h.Runtime, path, lines.Add));
        Assert.Contains(lines, l => l.StartsWith("level 1001: won", StringComparison.Ordinal));
        // The bot stocks kits and grenades from its coins first; the win itself adds nothing.
        Assert.Contains(lines, l => l.EndsWith("+0 coins", StringComparison.Ordinal));
        // The win must leave the unlock state, both as stored and as read through the progress,
        // and the mission bonus at zero.
        Assert.Equal((0, 0, 0), (h.Store.GetInt(Keys.Unlock), progress.Unlocks.Highest, progress.MissionBonus));
        // The record is keyed by file name, which keeps it apart from the records looked up by
        // level number.
        Assert.True(progress.Records.Of("Custom:night.json").Exists);
        Assert.Equal(0, progress.Records.TotalStars);
        Assert.All(Enumerable.Range(1, 20), n => Assert.False(progress.Records.Of(n).Exists));
        Assert.True(h.Store.GetInt("BestTimeCustom:night.json") > 0);
    }

    [Fact]
    public void The_bot_refuses_a_custom_level_file_with_a_problem_and_names_each()
    {
        // Two values are broken on purpose, 9 kills asked of three zombies and a time limit of 2,
        // and the bot reports one line for each.
        var path = Write("bad.json", Yard.Replace("\"killThreshold\": 3", "\"killThreshold\": 9").Replace("\"timeLimit\": 120", "\"timeLimit\": 2"));
        using var h = DeadCountGame.CreateHarness();
        var lines = new List<string>();
        Assert.Equal(2, Autoplay.PlayFile(h.Runtime, path, lines.Add));
        Assert.Equal(2, lines.Count);
    }
}
