/*
 * Checks that the replay of a level's fastest win is kept as a file, and that the level select can
 * watch it or race it. Both tests build a runtime with a ReplayFolder in a temporary folder, and a
 * bot wins level 1 through Win, which leaves the recording there. The first test then moves the
 * stored best time up and down to decide whether the next win replaces the file. The second drives
 * the menu by keyboard and button, and swaps the file for a stale one to see the refusal.
 */
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Storage;
using DeadCount.Game.Armory;
using DeadCount.Game.Frontend;
using DeadCount.Game.Level;
using DeadCount.Game.Progress;
using DeadCount.Game.Replays;

namespace DeadCount.Game.Tests.Replays;

public sealed class BestReplayTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each gets its own folder, and
    /// Dispose removes it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("deadcount-best-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Trait("Category", "Slow")]
    [Fact]
    public void A_win_that_sets_a_new_best_time_keeps_its_replay_beside_the_record_and_a_slower_win_leaves_it()
    {
        var log = new Log();
        var folder = new ReplayFolder(Path.Combine(_folder, "replays"), log);
        var store = SaveStore.InMemory();
        using var runtime = DeadCountGame.CreateRuntime(Settings.Empty, store, log, PlatformServices.Headless(), replays: folder);
        var records = PlayerProgress.Of(runtime).Records;
        var bot = new Game.Playtest.Playtest(runtime);
        Game.Playtest.Playtest.NewPlayer(PlayerProgress.Of(runtime));
        var file = folder.Best.FileFor(1, Difficulty.Normal);
        // Normal's file carries only the level number, with two digits.
        Assert.EndsWith(Path.Combine("replays", "best", "level-01.dcreplay"), file);

        Win(runtime, bot);
        var first = File.ReadAllBytes(file);
        var best = ReplayRun.Load(file);
        Assert.Equal(LevelOutcome.Won, LevelOutcome.From(best.Result)!.Value.Ending);
        Assert.Equal("1", best.Facts[LevelRecorder.LevelFact]);
        // The fingerprint of the level's data goes into the replay, which lets a later change of
        // the level be noticed before it is played.
        Assert.Equal(LevelTable.Find(1)!.Fingerprint, best.Facts[LevelRecorder.LevelDataFact]);

        // A record faster than any run: the next win beats the headshots or accuracy at most, not the time.
        store.SetInt(Keys.On(Keys.BestTime(1), Difficulty.Normal), 1);
        Win(runtime, bot);
        // The bytes are compared, not just the file's presence, since a slower win written over it
        // would leave a file there too.
        Assert.Equal(first, File.ReadAllBytes(file));
        Assert.Single(log.Lines, l => l.Contains("Best run of level 1 saved"));

        // A record slower than any run: the next win is the new best, and its replay replaces the file.
        store.SetInt(Keys.On(Keys.BestTime(1), Difficulty.Normal), 999_000);
        Win(runtime, bot);
        Assert.Equal(2, log.Lines.Count(l => l.Contains("Best run of level 1 saved")));
        // Any real run beats 999 seconds here, so a lower time shows that the record moved
        // together with the replay.
        Assert.True(records.Of(1).TimeMs < 999_000);
        // No temporary file may be left beside the finished replay after it has been replaced.
        Assert.Empty(Directory.GetFiles(folder.Best.Path, "*.tmp"));
        Assert.False(folder.Best.Has(1, Difficulty.Hard));
    }

    [Trait("Category", "Slow")]
    [Fact]
    public void From_the_level_select_watch_best_hands_the_best_run_to_the_viewer_race_best_plays_the_level_beside_its_ghost_and_a_missing_or_stale_best_says_why()
    {
        var log = new Log();
        var folder = new ReplayFolder(Path.Combine(_folder, "replays"), log);
        using var runtime = DeadCountGame.CreateRuntime(Settings.Empty, SaveStore.InMemory(), log, PlatformServices.Headless(), replays: folder);
        var bot = new Game.Playtest.Playtest(runtime);
        Game.Playtest.Playtest.NewPlayer(PlayerProgress.Of(runtime));
        Win(runtime, bot);
        var services = GameServices.Of(runtime);
        var h = new GameHarness(runtime);
        // Marks the player as signed up, so the boot leads to the main menu and not to the
        // sign-up.
        h.Store.SetInt(Keys.LoginScreen, 1);
        h.Boot(Scenes.SceneNames.MainMenu).PressPlay().Press(MenuPaths.WeaponsShop).Step().Press(MenuPaths.Shop + "/Select").Step();
        var hint = h.Get<Engine.Interface.UiText>(MenuPaths.LevelSelect + "/Hint");

        Assert.Equal(MenuPaths.LevelButton(1), h.FocusedPath);
        KeyTo(h, MenuPaths.WatchBest);
        // The choice changes what the level buttons do: from here a press asks for that level's
        // best run instead of starting the level.
        Assert.Equal(BestRunChoice.Choice.Watch, h.Get<BestRunChoice>(MenuPaths.LevelSelect).Chosen);
        h.Press(MenuPaths.LevelButton(2)).Step();
        Assert.Null(services.WatchRequest);
        Assert.Contains("No best run of level 2 on", hint.Text);
        h.Press(MenuPaths.LevelButton(1)).Step();
        Assert.Equal("1", services.WatchRequest!.Facts[LevelRecorder.LevelFact]);
        // The request is only left in the services for the viewer to take, so the level select is
        // still up.
        Assert.True(h.IsShown(MenuPaths.LevelSelect));

        // A best run whose level has changed since is refused with the reason, and nothing is played.
        var file = folder.Best.FileFor(1, Difficulty.Normal);
        // Kept to put the file back afterwards, because the race below needs a best run that can
        // be played.
        var good = File.ReadAllBytes(file);
        var stale = Engine.Replays.ReplayFormat.Read(good);
        // Only the data fingerprint is changed, on a copy of the facts, so the refusal can have no
        // other cause.
        stale = stale with { Facts = new Dictionary<string, string>(stale.Facts) { [LevelRecorder.LevelDataFact] = "0000" } };
        File.WriteAllBytes(file, Engine.Replays.ReplayFormat.Write(stale));
        // The earlier watch left a request here. Without clearing it, the null check below could
        // not tell a refusal from that old request.
        services.WatchRequest = null;
        h.Press(MenuPaths.LevelButton(1)).Step();
        Assert.Null(services.WatchRequest);
        Assert.Contains("The best run of level 1 cannot be played: level 1's data has changed since it was recorded", hint.Text);
        File.WriteAllBytes(file, good);

        KeyTo(h, MenuPaths.RaceBest);
        Assert.Equal(BestRunChoice.Choice.Race, h.Get<BestRunChoice>(MenuPaths.LevelSelect).Chosen);
        h.Press(MenuPaths.LevelButton(1));
        h.StepUntil(() => h.Runtime.Scenes.ActiveScene?.Find(RaceGhost.ObjectName) is not null, 20, "the level with the ghost");
        Assert.Equal(1, services.Race!.Level);
        // The time to beat comes from the record, turned from milliseconds into seconds, so the
        // ghost and the record cannot disagree.
        Assert.Equal(PlayerProgress.Of(runtime).Records.Of(1).TimeMs / 1000f, services.Race.Seconds);
    }

    // Tab to the button and Enter, as a player without a mouse.
    private static void KeyTo(GameHarness h, string path)
    {
        // At most 40 presses, so a button that Tab cannot reach fails the check below instead of
        // looping without end.
        for (var i = 0; i < 40 && h.FocusedPath != path; i++) h.PressKey(Engine.Input.Key.Tab);
        Assert.Equal(path, h.FocusedPath);
        h.PressKey(Engine.Input.Key.Enter).Step();
    }

    // The completion panel may come up in the bot's last frame: the recording ends on the frame after.
    private static void Win(GameRuntime runtime, Game.Playtest.Playtest bot)
    {
        Assert.True(bot.Play(1).Won);
        runtime.Step(HeadlessRunner.DefaultFrameSeconds);
    }
}
