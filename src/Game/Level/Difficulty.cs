namespace DeadCount.Game.Level;

/// <summary>How hard the levels are played; Normal is the game as its levels were made.</summary>
public enum Difficulty { Easy, Normal, Hard }
