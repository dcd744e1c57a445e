using System.Text.Json;
using System.Text.Json.Serialization;

namespace DeadCount.Game.Online;

/// <summary>The record the sign-up posts: {"email":"…"}, no white space, UTF-8.</summary>
public sealed class Person
{
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    // The server reads this key.
    [JsonPropertyName("email")]
    public string Email = "";

    public string ToJson() => JsonSerializer.Serialize(this, Json);
}
