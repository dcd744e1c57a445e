using DeadCount.Engine.Time;

namespace DeadCount.Engine.Replays;

/// <summary>
/// One recorded scene: how it began (scene, seed, clock, the store's values) and every frame's input and frame
/// time, plus what the game noted about it (<see cref="Facts"/> at the start, <see cref="Result"/> at the end).
/// </summary>
public sealed record Replay
{
    public required string GameVersion { get; init; }

    /// <summary>The random generator the scene drew from (<see cref="Randomness.Pcg32.Name"/>).</summary>
    public required string Generator { get; init; }

    public required string Scene { get; init; }

    public required int Seed { get; init; }

    /// <summary>The scene came in during a frame (a background load), so its first frame was already under way.</summary>
    public required bool BeganInFrame { get; init; }

    public required ClockState Clock { get; init; }

    public required IReadOnlyDictionary<string, int> StoreNumbers { get; init; }

    public required IReadOnlyDictionary<string, string> StoreTexts { get; init; }

    public IReadOnlyDictionary<string, string> Facts { get; init; } = new Dictionary<string, string>();

    public IReadOnlyDictionary<string, string> Result { get; init; } = new Dictionary<string, string>();

    /// <summary>Frames recorded, the first one included.</summary>
    public required int Frames { get; init; }

    /// <summary>The state of the systems that carry some from scene to scene, as the scene came in.</summary>
    public byte[] Carried { get; init; } = [];

    /// <summary>The input stream: the opening state, then each frame's changes.</summary>
    public required byte[] Input { get; init; }
}
