using DeadCount.Engine.Input;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;

namespace DeadCount.Game.Level.PlayScreen;

/// <summary>Short hints on the HUD that follow the device used last: key names, pad buttons, or nothing for touch.</summary>
public sealed class DeviceHints : Behaviour, IFrameUpdate
{
    private readonly List<(UiText Label, string Keys, string Pad, string Touch)> _hints = new();
    private InputDevice? _shownFor;

    public void Add(UiText label, string keys, string pad, string touch = "") => _hints.Add((label, keys, pad, touch));

    /// <summary>Keys and mouse count as one: the hints name keys for both.</summary>
    public static InputDevice Family(InputDevice device) => device == InputDevice.Mouse ? InputDevice.Keyboard : device;

    public void OnUpdate()
    {
        var device = Family(Input.LastDevice);
        if (device == _shownFor) return;
        _shownFor = device;
        foreach (var (label, keys, pad, touch) in _hints)
            label.Text = device switch { InputDevice.Gamepad => pad, InputDevice.Touch => touch, _ => keys };
    }
}
