using System.Text.Json;
using System.Text.Json.Serialization;

namespace DeadCount.Game.Online;

/// <summary>The record the sign-up posts: {"email":"…"}, no white space, UTF-8.</summary>
public sealed class Person
{
    // The server reads this key.
    [JsonPropertyName("email")]
    public string Email { get; set; } = "";

    public string ToJson() => JsonSerializer.Serialize(this, GameJson.Compact.Person);
}
