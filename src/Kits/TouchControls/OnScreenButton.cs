using DeadCount.Engine.Input;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Kits.Actions;

namespace DeadCount.Kits.TouchControls;

/// <summary>
/// A button drawn on screen that holds a virtual button from the moment it is pressed until the pointer is let
/// go, so it reads like a key (held, pressed, released) rather than a click.
/// </summary>
public sealed class OnScreenButton : Behaviour, IVirtualDevice
{
    private ActionMap? _reader;
    private UiImage? _image;
    private Color _idle;
    private VirtualControl? _control;

    public ActionId Button { get; set; } = ActionId.Fire;

    public Color PressedColor { get; set; } = new(1f, 1f, 1f, 0.6f);

    public bool IsHeld { get; private set; }

    protected override void OnEnabled()
    {
        _image = GetComponent<UiImage>();
        _reader = ActionMap.Of(Runtime);
        _reader.Register(this);
    }

    protected override void OnDisabled()
    {
        _reader?.Unregister(this);
        if (IsHeld) Set(Input, false);
    }

    void IVirtualDevice.Poll(InputState input, UiSystem ui)
    {
        if (!IsHeld && PointerPress.BeganOn(input, ui, GameObject)) Set(input, true);
        else if (IsHeld && !PointerPress.Lasts(input)) Set(input, false);
    }

    private void Set(InputState input, bool held)
    {
        IsHeld = held;
        // Held on to, so a frame's press looks no name up; a button given another action finds its own.
        if (_control is null || !ReferenceEquals(_control.Name, ActionNames.Of(Button))) _control = input.Virtual(ActionNames.Of(Button));
        _control.SetButton(held);
        if (_image is null) return;
        if (held) { _idle = _image.Color; _image.Color = PressedColor; }
        else _image.Color = _idle;
    }
}
