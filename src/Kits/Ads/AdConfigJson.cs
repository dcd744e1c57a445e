using System.Text.Json;
using System.Text.Json.Serialization;
using DeadCount.Engine.Storage;

namespace DeadCount.Kits.Ads;

/// <summary>
/// The JSON form of the ad configuration, generated at build time: camel-case keys, comments and trailing
/// commas allowed, a key the service does not know refused (a typo would otherwise go unnoticed), and so is a
/// null where the configuration needs a value.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    Converters = [typeof(CamelCaseEnumConverter<NetworkOrder>), typeof(CamelCaseEnumConverter<AdPosition>)])]
[JsonSerializable(typeof(AdConfig))]
internal sealed partial class AdConfigJson : JsonSerializerContext;
