using DeadCount.Engine.Platform;
using DeadCount.Game;
using DeadCount.Game.Preferences;
using Raylib_cs;

namespace DeadCount.Desktop.Hosting;

/// <summary>
/// Tells a second copy of the game why it stops: on stderr always, and in a small window of its own unless headless,
/// until the player closes it, presses a key or clicks (or --frames N have passed, for tests).
/// </summary>
public static class AnotherCopyNotice
{
    private const int FontSize = 20;

    public static void Show(Settings settings, string problem, bool headless)
    {
        var lines = new[]
        {
            "DeadCount is already running.",
            $"{char.ToUpperInvariant(problem[0])}{problem[1..]}.",
            "Close the other copy, then start the game again.",
            "This copy has changed nothing. Press any key to close it.",
        };
        Console.Error.WriteLine("DeadCount cannot start: " + string.Join(" ", lines[1..3]));
        if (headless) return;
        var silent = new Log();
        if (!GameWindow.Open(new DisplaySettings { Width = 1100, Height = 240, VSync = settings.Get(GameFlags.Vsync), AntiAliasing = false }, silent)) return;
        var framesLeft = settings.Get(GameFlags.Frames) ?? -1;
        while (!Raylib.WindowShouldClose() && framesLeft-- != 0 && Raylib.GetKeyPressed() == 0
            && !Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(24, 24, 28, 255));
            for (var i = 0; i < lines.Length; i++)
                Raylib.DrawText(lines[i], 32, 40 + i * 2 * FontSize, FontSize, i == 0 ? new Color(230, 80, 60, 255) : Color.RayWhite);
            Raylib.EndDrawing();
        }
        GameWindow.Close();
    }
}
