using DeadCount.Engine.Platform;
using DeadCount.Game;
using DeadCount.Game.Preferences;
using Raylib_cs;

namespace DeadCount.Desktop.Hosting;

/// <summary>
/// Tells a copy of the game that may not use its data folder why it stops: on stderr always, and in a small window of
/// its own unless headless, until the player closes it, presses a key or clicks (or --frames N have passed, for tests).
/// </summary>
public static class CannotStartNotice
{
    private const int FontSize = 20, LineHeight = 2 * FontSize, Margin = 32, Width = 1100;

    /// <summary>Another copy holds the data folder.</summary>
    public static void AnotherCopy(Settings settings, string problem, bool headless, QuitSignals signals) => Show(settings, headless, signals,
        "DeadCount is already running.", Sentence(problem), "Close the other copy, then start the game again.");

    /// <summary>The folder's lock cannot be taken at all: without it nothing keeps a second copy from overwriting this one's progress.</summary>
    public static void NoLock(Settings settings, string problem, bool headless, QuitSignals signals) => Show(settings, headless, signals,
        "DeadCount cannot lock its data folder.", Sentence(problem),
        "Without the lock a second copy could overwrite your progress, so the game does not start.",
        $"Remove what is in the way or make the folder writable (or choose another with --{GameFlags.DataDir.Name}), then start again.");

    /// <summary>A title, then the sentences told on stderr too, one a line.</summary>
    private static void Show(Settings settings, bool headless, QuitSignals signals, string title, params string[] said)
    {
        string[] lines = [title, .. said, "This copy has changed nothing. Press any key to close it."];
        Console.Error.WriteLine("DeadCount cannot start: " + string.Join(" ", said));
        if (headless) return;
        var silent = new Log();
        if (!GameWindow.Open(new DisplaySettings { Width = Width, Height = 240, VSync = settings.Get(GameFlags.Vsync), AntiAliasing = false }, silent)) return;
        var wrapped = NoticeLines.Wrap(lines, text => Raylib.MeasureText(text, FontSize), Width - 2 * Margin);
        Raylib.SetWindowSize(Width, 2 * Margin + wrapped.Count * LineHeight);
        var framesLeft = settings.Get(GameFlags.Frames) ?? -1;
        while (!Raylib.WindowShouldClose() && framesLeft-- != 0 && !signals.Requested && Raylib.GetKeyPressed() == 0
            && !Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(24, 24, 28, 255));
            for (var i = 0; i < wrapped.Count; i++)
                Raylib.DrawText(wrapped[i], Margin, Margin + i * LineHeight, FontSize, i == 0 ? new Color(230, 80, 60, 255) : Color.RayWhite);
            Raylib.EndDrawing();
        }
        GameWindow.Close();
    }

    private static string Sentence(string problem) => $"{char.ToUpperInvariant(problem[0])}{problem[1..]}.";
}
