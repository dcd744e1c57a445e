/*
 * Opacity and input switches that UiSystem applies to a whole subtree by checking parents.
 */
using DeadCount.Engine.Objects;

namespace DeadCount.Engine.Interface;

/// <summary>Opacity and interactivity for everything under its object.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>
    /// Nested groups multiply: 0.5 inside 0.5 draws at 0.25.
    /// </summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksPointer { get; set; } = true;
}
