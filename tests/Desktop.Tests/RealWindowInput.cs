namespace DeadCount.Desktop.Tests;

/// <summary>
/// Tests that send input to a real window with xdotool and wait by the clock run one after another: side by side
/// they starve each other's frames and the waits stop matching what the game has done.
/// </summary>
[CollectionDefinition(Name)]
public sealed class RealWindowInput
{
    public const string Name = "real window input";
}
