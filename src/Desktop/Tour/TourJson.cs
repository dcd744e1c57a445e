using System.Text.Json.Serialization;

namespace DeadCount.Desktop.Tour;

/// <summary>The host's JSON, generated at build time: the tour's manifest, camel-case and indented.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, WriteIndented = true)]
[JsonSerializable(typeof(TourManifest))]
internal sealed partial class TourJson : JsonSerializerContext;
