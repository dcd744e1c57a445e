using System.Text.Json;
using System.Text.Json.Serialization;

namespace DeadCount.Engine.Storage;

/// <summary>
/// An enum as its camel-case word ("takeTurns", "borderless"), numbers refused: how the game's JSON files spell
/// their choices. Typed, so a source-generated context can name it and nothing is made at run time.
/// </summary>
public sealed class CamelCaseEnumConverter<TEnum>() : JsonStringEnumConverter<TEnum>(JsonNamingPolicy.CamelCase, allowIntegerValues: false)
    where TEnum : struct, Enum;
