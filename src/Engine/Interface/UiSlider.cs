using DeadCount.Engine.Objects;

namespace DeadCount.Engine.Interface;

/// <summary>A horizontal slider; dragging sets the value from the pointer's position along it.</summary>
public sealed class UiSlider : Component
{
    private float _value;

    public float Min { get; set; }

    public float Max { get; set; } = 1f;

    public bool WholeNumbers { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>How far one press of left or right moves it; 0 means one whole number, or a twentieth of the range.</summary>
    public float Step { get; set; }

    /// <summary>The step that a key press moves the value by.</summary>
    public float KeyStep => Step > 0f ? Step : WholeNumbers ? 1f : (Max - Min) / 20f;

    public event Action<float>? ValueChanged;

    public float Value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(float.IsNaN(value) ? Min : value, Min, Max);
            if (WholeNumbers) v = MathF.Round(v);
            if (v == _value) return;
            _value = v;
            ValueChanged?.Invoke(v);
        }
    }

    /// <summary>Value as a fraction 0..1 of the range.</summary>
    public float Normalized => Max > Min ? (_value - Min) / (Max - Min) : 0f;

    internal void SetFromPointer(float fraction) => Value = Min + Math.Clamp(fraction, 0f, 1f) * (Max - Min);
}
