using DeadCount.Engine.Input;
using DeadCount.Engine.Interface;

namespace DeadCount.Kits.TouchControls;

/// <summary>An interface element that turns the pointer into virtual axes or buttons.</summary>
internal interface IOnScreenControl
{
    /// <summary>Reads the pointer once per frame, before any name is read, and writes the control's virtual values.</summary>
    void Poll(InputState input, UiSystem ui);
}
