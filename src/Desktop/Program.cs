using DeadCount.Desktop.Bench;
using DeadCount.Desktop.Hosting;
using DeadCount.Desktop.Launch;
using DeadCount.Desktop.Replays;
using DeadCount.Game;
using DeadCount.Game.Level.Data;
using DeadCount.Game.Playtest;

CrashHandler.Install();
try
{
    return Run(args);
}
// Reported from the filter, before the session is taken down, so the report sees the game as it failed.
catch (Exception e) when (CrashHandler.Report(e) != 0)
{
    return CrashHandler.ExitCode;
}

static int Run(string[] args)
{
    var launch = LaunchCommand.Parse(args, LaunchCommand.Environment(), Console.Out, Console.Error);
    if (launch.Settings is not { } settings) return launch.ExitCode;
    if (settings.Get(GameFlags.CheckLevel) is { } levelFile) return LevelCheckCommand.Run(levelFile, Console.WriteLine, Console.Error.WriteLine);
    var headless = settings.Get(GameFlags.Headless);
    // The bot plays a fresh player of its own and leaves the data folder to any copy of the game that is running.
    var autoplay = headless ? settings.Get(GameFlags.Autoplay) : null;
    var economy = headless && settings.Get(GameFlags.Economy);
    // So does a replay, which plays on a store in memory.
    var replay = settings.Get(GameFlags.Replay);
    var tools = settings.Get(GameFlags.BenchRender) || settings.Get(GameFlags.BenchLevels) || settings.Get(GameFlags.ScreenshotTour) is not null;
    var ownsData = autoplay is null && !economy && replay is null;
    // Before any mode starts: a quit signal during start-up is kept for the game's loop, which saves on the way out.
    using var signals = QuitSignals.Listen(heeded: ownsData && !tools);
    if (settings.Get(GameFlags.BenchRender)) return RenderBenchmark.Run(settings);
    if (settings.Get(GameFlags.BenchLevels)) return LevelBenchmark.Run(settings);
    using var session = GameSession.Open(settings, headless, ownsData, signals);
    if (session is null) return 2;
    CrashHandler.Watch(session, headless);
    if (replay is not null) return ReplayHost.Run(session, replay, headless);
    if (autoplay is not null) return Autoplay.Run(session.Runtime, autoplay, Console.WriteLine);
    if (economy) return Economy.Run(session.Runtime, Console.WriteLine);
    return headless ? HeadlessHost.Run(session, signals) : WindowHost.Run(session, signals);
}
