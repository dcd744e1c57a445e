using DeadCount.Desktop.Bench;
using DeadCount.Desktop.Hosting;
using DeadCount.Desktop.Launch;
using DeadCount.Engine.Storage;
using DeadCount.Game;
using DeadCount.Game.Playtest;

var launch = LaunchCommand.Parse(args, LaunchCommand.Environment(), Console.Out, Console.Error);
if (launch.Settings is not { } settings) return launch.ExitCode;
if (settings.Get(GameFlags.BenchRender)) return RenderBenchmark.Run(settings);
var headless = settings.Get(GameFlags.Headless);
using var session = GameSession.Open(settings, headless);
if (session is null) return 2;
if (headless && settings.Get(GameFlags.Autoplay) is { } levels) return Autoplay.Run(session.NewRuntime(SaveStore.InMemory()), levels);
return headless ? HeadlessHost.Run(session) : WindowHost.Run(session);
