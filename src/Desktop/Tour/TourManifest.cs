using System.Text.Json;

namespace DeadCount.Desktop.Tour;

/// <summary>What the screenshot tour wrote: one image per stop and where each expected text was drawn, in image pixels.</summary>
public sealed record TourManifest(List<TourShot> Shots)
{
    /// <summary>manifest.json's text: camel-case keys, indented.</summary>
    public string ToJson() => JsonSerializer.Serialize(this, TourJson.Default.TourManifest);
}

public sealed record TourShot(string Name, string Image, int Width, int Height, List<TourText> Texts, string? Error);

/// <summary>An expected text and its box in the image; not found means the engine shows no such text.</summary>
public sealed record TourText(string Text, bool Found, int X, int Y, int Width, int Height);
