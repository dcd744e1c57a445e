using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;

namespace DeadCount.Engine.Interface;

/// <summary>A coloured shape, optionally filled only partly (bars, radial timers).</summary>
public sealed class UiImage : Component
{
    private float _fillAmount = 1f;

    public Color Color { get; set; } = Color.White;

    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>0..1; values outside are clamped.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Degrees clockwise from up, for shapes that point somewhere (<see cref="ImageShape.HitArc"/>).</summary>
    public float Rotation { get; set; }

    /// <summary>Images take the pointer (and so shield what lies beneath) unless told not to.</summary>
    public bool RaycastTarget { get; set; } = true;
}
