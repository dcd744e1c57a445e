using DeadCount.Desktop.Bench;
using DeadCount.Desktop.Hosting;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Storage;
using DeadCount.Game.Playtest;

var settings = Settings.From(args);
if (settings.Has(RenderBenchmark.Flag)) return RenderBenchmark.Run(settings);
if (settings.Has(LevelBenchmark.Flag)) return LevelBenchmark.Run(settings);
var headless = settings.GetBool("headless", false);
using var session = GameSession.Open(settings, headless);
if (session is null) return 2;
if (headless && settings.Has(Autoplay.Setting)) return Autoplay.Run(session.NewRuntime(SaveStore.InMemory()), settings.Get(Autoplay.Setting));
return headless ? HeadlessHost.Run(session) : WindowHost.Run(session);
