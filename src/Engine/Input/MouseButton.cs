/*
 * Indexes the held-state arrays in InputState; Count sizes them, so it must stay last.
 */
namespace DeadCount.Engine.Input;

public enum MouseButton { Left, Right, Middle, Count }
