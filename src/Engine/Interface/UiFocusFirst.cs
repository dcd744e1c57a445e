using DeadCount.Engine.Objects;

namespace DeadCount.Engine.Interface;

/// <summary>Marks the element that keyboard and pad focus starts on when its screen or dialog comes up.</summary>
public sealed class UiFocusFirst : Component;
