using DeadCount.Engine.Input;

namespace DeadCount.Kits.TouchControls;

/// <summary>
/// The cursor lock: locked, the mouse turns the view and its buttons act in play, and the host hides and
/// captures the cursor; unlocked, the cursor is visible and free for panels and on-screen controls.
/// </summary>
public static class CursorLock
{
    public static bool IsLocked(InputState input) => input.CursorLocked;

    public static void Lock(InputState input) => input.CursorLocked = true;

    /// <summary>Unlocks and shows the cursor.</summary>
    public static void Unlock(InputState input) => input.CursorLocked = false;
}
