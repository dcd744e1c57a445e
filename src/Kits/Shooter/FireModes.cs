namespace DeadCount.Kits.Shooter;

/// <summary>How a gun answers the trigger: one shot per pull, shots while held, or a short burst per pull.</summary>
[Flags]
public enum FireModes { None = 0, Semi = 1, Auto = 2, Burst = 4 }
