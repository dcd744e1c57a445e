using DeadCount.Engine.Hosting;

namespace DeadCount.Game.Tour;

/// <summary>
/// One screen of the screenshot tour: how to reach it through the game, as a player would (boot a scene,
/// press, type, step), and texts that must then be visible on it.
/// </summary>
public sealed record TourStop(string Name, Action<GameHarness> Prepare, IReadOnlyList<string> ExpectedTexts);
