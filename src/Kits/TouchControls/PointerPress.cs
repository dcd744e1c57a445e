using DeadCount.Engine.Input;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;

namespace DeadCount.Kits.TouchControls;

/// <summary>Whether a press of the pointer (mouse button or touch) began on an element this frame.</summary>
internal static class PointerPress
{
    public static bool BeganOn(InputState input, UiSystem ui, GameObject element)
    {
        if (input.CursorLocked || !input.WasMousePressed(MouseButton.Left) || input.Pointer is not { } point) return false;
        for (var o = ui.HitTest(point); o is not null; o = o.Parent)
            if (o == element) return true;
        return false;
    }

    /// <summary>A press that began on a control lasts until the pointer is let go, wherever it moves meanwhile.</summary>
    public static bool Lasts(InputState input) => !input.CursorLocked && input.IsMouseHeld(MouseButton.Left);
}
