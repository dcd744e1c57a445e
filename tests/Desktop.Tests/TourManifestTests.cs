/*
 * Compares the tour manifest's JSON with a stored file character for character, so a change in
 * spacing, order or escaping fails.
 */
using DeadCount.Desktop.Tour;

namespace DeadCount.Desktop.Tests;

public class TourManifestTests
{
    [Fact]
    public void The_manifest_is_written_as_earlier_builds_wrote_it()
    {
        // Between them the shots cover an accented letter, quotes, angle brackets, an empty list
        // and a null.
        var manifest = new TourManifest([
            new TourShot("menu", "menu.png", 1280, 720, [new TourText("PLAY", true, 10, 20, 30, 40), new TourText("Zoë's \"score\"", false, 0, 0, 0, 0)], null),
            new TourShot("shop", "shop.png", 1024, 640, [], "could not be reached: <no button>"),
        ]);
        Assert.Equal(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Files", "tour-manifest.json")), manifest.ToJson());
    }
}
