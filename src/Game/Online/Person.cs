using System.Text.Json;

namespace DeadCount.Game.Online;

/// <summary>The record the sign-up posts: {"email":"…"}, no white space, UTF-8.</summary>
public sealed class Person
{
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public string email = "";

    public string ToJson() => JsonSerializer.Serialize(this, Json);
}
