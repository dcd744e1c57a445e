using DeadCount.Game.Replays;
using Raylib_cs;

namespace DeadCount.Desktop.Replays;

/// <summary>
/// The replay's timeline along the bottom of the window: how far the viewing stands, a tick for each kill (red)
/// and headshot (gold), and the mouse dragging on it says where to seek.
/// </summary>
public sealed class TimelineBar
{
    private const int Height = 44, Margin = 16, BarHeight = 10;
    private static readonly Color Back = new(0, 0, 0, 170), Track = new(90, 90, 90, 255), Played = new(200, 200, 200, 255),
        Kill = new(220, 40, 40, 255), Headshot = new(255, 200, 40, 255);

    private bool _dragging;

    /// <summary>The frame the mouse asks for while it drags on the bar; null when it does not.</summary>
    public int? Wanted(int frames)
    {
        var mouse = Raylib.GetMousePosition();
        var (top, left, width) = Layout();
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && mouse.Y >= top && mouse.Y <= top + Height) _dragging = true;
        if (!Raylib.IsMouseButtonDown(MouseButton.Left)) _dragging = false;
        if (!_dragging) return null;
        return (int)MathF.Round(Math.Clamp((mouse.X - left) / width, 0f, 1f) * frames);
    }

    public void Draw(int frame, int frames, IReadOnlyList<ReplayMark> marks)
    {
        var (top, left, width) = Layout();
        Raylib.DrawRectangle(0, (int)top, Raylib.GetScreenWidth(), Height, Back);
        var y = (int)top + (Height - BarHeight) / 2;
        Raylib.DrawRectangle((int)left, y, (int)width, BarHeight, Track);
        var at = frames == 0 ? 0f : (float)frame / frames;
        Raylib.DrawRectangle((int)left, y, (int)(width * at), BarHeight, Played);
        foreach (var mark in marks)
        {
            var x = (int)(left + width * mark.Frame / Math.Max(1, frames));
            var headshot = mark.Kind == ReplayMarkKind.Headshot;
            Raylib.DrawRectangle(x - 1, y - (headshot ? 10 : 6), 3, BarHeight + (headshot ? 20 : 12), headshot ? Headshot : Kill);
        }
        Raylib.DrawCircle((int)(left + width * at), y + BarHeight / 2, 9f, Color.RayWhite);
    }

    private static (float Top, float Left, float Width) Layout() =>
        (Raylib.GetScreenHeight() - Height, Margin, Math.Max(1, Raylib.GetScreenWidth() - 2 * Margin));
}
