using DeadCount.Desktop.Bench;
using DeadCount.Desktop.Hosting;
using DeadCount.Engine.Platform;
using DeadCount.Game.Playtest;

var settings = Settings.From(args);
if (settings.Has(RenderBenchmark.Flag)) return RenderBenchmark.Run(settings);
var headless = settings.GetBool("headless", false);
// The bot plays a fresh player of its own and leaves the data folder to any copy of the game that is running.
var autoplay = headless && settings.Has(Autoplay.Setting);
using var session = GameSession.Open(settings, headless, ownsData: !autoplay);
if (session is null) return 2;
if (autoplay) return Autoplay.Run(session.Runtime, settings.Get(Autoplay.Setting), Console.WriteLine);
return headless ? HeadlessHost.Run(session) : WindowHost.Run(session);
