using System.Text.Json;
using System.Text.Json.Serialization;
using DeadCount.Engine.Storage;
using DeadCount.Game.Level;
using DeadCount.Game.Online;
using DeadCount.Game.Preferences;

namespace DeadCount.Game;

/// <summary>
/// Every JSON shape the game reads or writes, generated at build time (no reflection, so the game compiles
/// ahead of time): camel-case keys, choices as words, comments and trailing commas allowed in what a person
/// edits, indented for a person to read. <see cref="Compact"/> writes the same shapes on one line for the wire.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    WriteIndented = true,
    Converters = [
        typeof(CamelCaseEnumConverter<PressMode>), typeof(CamelCaseEnumConverter<DisplayMode>),
        typeof(CamelCaseEnumConverter<TouchControlsMode>), typeof(CamelCaseEnumConverter<CrosshairStyle>),
        typeof(CamelCaseEnumConverter<Difficulty>)])]
[JsonSerializable(typeof(GameSettings))]
[JsonSerializable(typeof(Person))]
internal sealed partial class GameJson : JsonSerializerContext
{
    private static GameJson? _compact;

    // Made on first use: the generated Default may not be set yet while this type's statics start.
    public static GameJson Compact => _compact ??= new(new JsonSerializerOptions(Default.Options) { WriteIndented = false });
}
