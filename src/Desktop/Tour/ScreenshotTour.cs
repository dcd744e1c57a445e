using System.Numerics;
using DeadCount.Desktop.Hosting;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Storage;
using DeadCount.Game.Tour;
using Raylib_cs;

namespace DeadCount.Desktop.Tour;

/// <summary>
/// Drives the real game through every tour stop in the window and saves one PNG per stop, plus a manifest of
/// where each expected text is drawn. Each stop runs on a fresh game with a store in memory, so the player's
/// saved progress is never touched.
/// </summary>
public static class ScreenshotTour
{
    public const string ManifestFile = "manifest.json";

    public static int Run(GameSession session, FrameDrawer frame, string folder)
    {
        folder = Path.GetFullPath(folder);
        Directory.CreateDirectory(folder);
        var shots = new List<TourShot>();
        foreach (var stop in TourStops.All) shots.Add(Visit(session, frame, stop, folder));
        shots.Add(ReplayTimelineShot.Take(session, frame, folder));
        File.WriteAllText(Path.Combine(folder, ManifestFile), new TourManifest(shots).ToJson());
        var failed = shots.Count(s => s.Error is not null || s.Texts.Any(t => !t.Found));
        session.Log.Write($"Screenshot tour: {shots.Count} screens in {folder}, {failed} with problems");
        return failed == 0 ? 0 : 1;
    }

    private static TourShot Visit(GameSession session, FrameDrawer frame, TourStop stop, string folder)
    {
        var file = stop.Name + ".png";
        using var runtime = session.NewRuntime(SaveStore.InMemory());
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        runtime.Ui.ScreenSize = new Vector2(width, height);
        try
        {
            stop.Prepare(new GameHarness(runtime));
        }
        catch (Exception e)
        {
            session.Log.Error($"Tour stop {stop.Name} could not be reached: {e.Message}");
            return new TourShot(stop.Name, file, 0, 0, [], e.Message);
        }
        // The first frame builds the scene's meshes, textures and text layouts; the second is the picture.
        for (var pass = 0; pass < 2; pass++)
        {
            Raylib.BeginDrawing();
            frame.Draw(runtime, width, height);
            if (pass == 1) ScreenCapture.Save(Path.Combine(folder, file));
            Raylib.EndDrawing();
        }
        var texts = stop.ExpectedTexts.Select(t => TextLocator.Locate(runtime, frame.Interface.Text, t, width, height)).ToList();
        foreach (var missing in texts.Where(t => !t.Found)) session.Log.Error($"Tour stop {stop.Name} does not show \"{missing.Text}\"");
        return new TourShot(stop.Name, file, width, height, texts, null);
    }
}
