/*
 * What a zombie's brain is doing; Idle is the default value.
 */
namespace DeadCount.Kits.Shooter;

public enum AiState { Idle, Chase, Attack, Dead }
