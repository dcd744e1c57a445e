namespace DeadCount.Game.Level;

/// <summary>
/// How hard the levels are played; Normal is the game as its levels were made. The values rise with the
/// difficulty, Normal being the default a settings file without the setting reads as.
/// </summary>
public enum Difficulty { Easy = -1, Normal = 0, Hard = 1 }
