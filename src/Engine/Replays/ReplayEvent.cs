namespace DeadCount.Engine.Replays;

/// <summary>
/// Something that changed during a recorded frame and steers play (settings, a panel shown, the screen covered
/// by an ad), written into the recording at the frame's end. A replay gives events to whoever handles their kind
/// and records its own, so the two lists can be compared.
/// </summary>
public readonly record struct ReplayEvent(string Kind, string Detail)
{
    /// <summary>Something outside the game (a full-screen ad) covered the screen ("yes") or stopped covering it ("no").</summary>
    public const string Covered = "covered";
}
