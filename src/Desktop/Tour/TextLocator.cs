/*
 * Searches the canvases in order, each tree depth-first, and stops at the first match, whose box
 * is then mapped from canvas layout units to window pixels. ScreenshotTour calls this once a
 * stop's picture is drawn and counts a text not found as a failure.
 */
using System.Numerics;
using DeadCount.Desktop.Hosting;
using DeadCount.Desktop.Interface;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;

namespace DeadCount.Desktop.Tour;

/// <summary>Finds where the interface shows a text: the first visible label or field containing it, as window pixels.</summary>
public static class TextLocator
{
    public static TourText Locate(GameRuntime runtime, TextPainter painter, string wanted, int width, int height)
    {
        foreach (var canvas in runtime.Ui.Canvases)
        {
            var box = Search(canvas.GameObject, painter, wanted);
            if (box is not { } r) continue;
            var screen = ScreenMapping.Fit(width, height, canvas.LayoutSize);
            var from = screen.ToWindow(r.Position);
            var to = screen.ToWindow(r.Position + r.Size);
            // The size is rounded up separately from the corner: 10.6 to 20.2 gives X 10 and width
            // 10.
            return new TourText(wanted, true, (int)MathF.Floor(from.X), (int)MathF.Floor(from.Y), (int)MathF.Ceiling(to.X - from.X), (int)MathF.Ceiling(to.Y - from.Y));
        }
        return new TourText(wanted, false, 0, 0, 0, 0);
    }

    private static Rect? Search(GameObject o, TextPainter painter, string wanted)
    {
        // Returning here skips the children too, so nothing beneath a hidden or fully faded object
        // can match.
        if (!o.ActiveInHierarchy || UiSystem.GroupAlpha(o) <= 0f) return null;
        if (o.GetComponent<UiRect>() is { } rect)
        {
            var r = rect.ScreenRect;
            if (o.GetComponent<UiText>() is { } text && text.PlainText.Contains(wanted, StringComparison.Ordinal))
            {
                // The box covers the label's whole laid-out text, not just the wanted part; its
                // bounds are relative to the label's corner.
                var layout = painter.Layout(text, text.Text, text.FontSize, r.Size, text.Align, text.Wrap);
                return new Rect(r.Position + layout.Bounds.Position, layout.Bounds.Size);
            }
            // A placeholder counts only while the field is empty.
            if (o.GetComponent<UiTextInput>() is { } input &&
                (input.Text.Length > 0 ? input.Text : input.Placeholder).Contains(wanted, StringComparison.Ordinal))
                return r;
        }
        foreach (var child in o.Transform.Children)
            if (Search(child.GameObject, painter, wanted) is { } found) return found;
        return null;
    }
}
