using DeadCount.Engine.Input;
using DeadCount.Engine.Objects;

namespace DeadCount.Kits.TouchControls;

/// <summary>
/// Locks the cursor while its object is shown (the in-play controls) and unlocks it when the object is hidden
/// (a panel comes up). A key frees the cursor meanwhile, to use the on-screen controls with the mouse.
/// </summary>
public sealed class LockCursorWhileActive : Behaviour, IFrameUpdate
{
    public Key ToggleKey { get; set; } = Key.LeftAlt;

    protected override void OnEnabled() => CursorLock.Lock(Input);

    protected override void OnDisabled() => CursorLock.Unlock(Input);

    public void OnUpdate()
    {
        if (!Input.WasKeyPressed(ToggleKey)) return;
        if (CursorLock.IsLocked(Input)) CursorLock.Unlock(Input);
        else CursorLock.Lock(Input);
    }
}
