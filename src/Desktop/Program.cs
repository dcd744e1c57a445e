using DeadCount.Desktop.Hosting;
using DeadCount.Engine.Platform;

var settings = DesktopDefaults.Apply(Settings.From(args));
var headless = settings.GetBool("headless", false);
using var session = GameSession.Open(settings, headless);
if (session is null) return 2;
return headless ? HeadlessHost.Run(session) : WindowHost.Run(session);
