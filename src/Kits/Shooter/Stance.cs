/*
 * Names the postures PlayerMotorState carries; Standing is the default value.
 */
namespace DeadCount.Kits.Shooter;

public enum Stance { Standing, Crouching, Prone }
