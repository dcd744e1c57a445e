using DeadCount.Engine.Input;
using DeadCount.Engine.Interface;

namespace DeadCount.Kits.Actions;

/// <summary>A device made of interface elements (the on-screen sticks and buttons) that writes virtual controls.</summary>
internal interface IVirtualDevice
{
    /// <summary>Reads the pointer once per frame, before the action map reads, and writes the device's virtual controls.</summary>
    void Poll(InputState input, UiSystem ui);
}
