using System.Text.Json;
using System.Text.Json.Serialization;

namespace DeadCount.Game.Level.Data;

/// <summary>
/// The level files' JSON, generated at build time: camel-case keys, comments and trailing commas allowed, and
/// an unknown key is an error (a misspelt "killTreshold" would otherwise be a level without its threshold).
/// Missing fields are left out when written, so a written level reads back the same.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    WriteIndented = true)]
[JsonSerializable(typeof(LevelSetData))]
[JsonSerializable(typeof(LevelData))]
internal sealed partial class LevelJson : JsonSerializerContext;
