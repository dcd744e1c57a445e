namespace DeadCount.Kits.Shooter;

/// <summary>The zombies the kit can build: a slow walker, a fast and frail runner, a slow and tough brute.</summary>
public enum ZombieKind { Walker, Runner, Brute }
