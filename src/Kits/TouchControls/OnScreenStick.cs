using System.Numerics;
using DeadCount.Engine.Input;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Kits.Actions;

namespace DeadCount.Kits.TouchControls;

/// <summary>
/// A thumb stick drawn on screen. Pressed on its base and dragged, it writes the knob's offset as two virtual
/// axes in −1..1 (right and up positive, the full radius being 1); let go, it writes 0 once and then leaves the
/// names alone, so other writers (the bot, tests) are not overridden.
/// </summary>
public sealed class OnScreenStick : Behaviour, IVirtualDevice
{
    private ActionMap? _reader;
    private bool _held;
    private VirtualControl? _x, _y;

    public ActionId AxisX { get; set; } = ActionId.JoystickMoveX;

    public ActionId AxisY { get; set; } = ActionId.JoystickMoveY;

    /// <summary>The knob that follows the pointer; optional.</summary>
    public UiRect? Knob { get; set; }

    /// <summary>Travel of the knob in reference pixels; 0 means half the base's width.</summary>
    public float Radius { get; set; }

    public Vector2 Value { get; private set; }

    protected override void OnEnabled()
    {
        _reader = ActionMap.Of(Runtime);
        _reader.Register(this);
    }

    protected override void OnDisabled()
    {
        _reader?.Unregister(this);
        if (_held) LetGo(Input);
    }

    void IVirtualDevice.Poll(InputState input, UiSystem ui)
    {
        if (!_held && !(_held = PointerPress.BeganOn(input, ui, GameObject))) return;
        if (!PointerPress.Lasts(input) || input.Pointer is not { } point)
        {
            LetGo(input);
            return;
        }
        var rect = GameObject.RequireComponent<UiRect>().ScreenRect;
        var radius = Radius > 0f ? Radius : rect.Width * 0.5f;
        var offset = (point - rect.Center) / Math.Max(1f, radius);
        if (offset.LengthSquared() > 1f) offset = Vector2.Normalize(offset);
        Write(input, new Vector2(offset.X, -offset.Y), offset * radius);
    }

    // Held on to, so a frame's drag looks no name up; a stick given other actions finds its own.
    private static VirtualControl Resolve(InputState input, ActionId id, ref VirtualControl? control)
    {
        var name = ActionNames.Of(id);
        if (control is null || !ReferenceEquals(control.Name, name)) control = input.Virtual(name);
        return control;
    }

    private void LetGo(InputState input)
    {
        _held = false;
        Write(input, Vector2.Zero, Vector2.Zero);
    }

    private void Write(InputState input, Vector2 value, Vector2 knobOffset)
    {
        Value = value;
        Resolve(input, AxisX, ref _x).SetAxis(value.X);
        Resolve(input, AxisY, ref _y).SetAxis(value.Y);
        if (Knob is not null) Knob.Offset = knobOffset;
    }
}
