using DeadCount.Engine.Input;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Game.Preferences;

namespace DeadCount.Game.Level.PlayScreen;

/// <summary>
/// Shows the on-screen sticks and buttons as the player's choice says: "auto" (the default) while touch was
/// the last input and hidden while keys, mouse or pad are in use; "always"; "never". Hidden, they neither draw
/// nor take the pointer, but stay switched on, so the level controller's showing and hiding (and the cursor
/// lock that goes with it) work as before.
/// </summary>
public sealed class TouchOverlay : Behaviour, IFrameUpdate
{
    private CanvasGroup? _group;

    public bool Visible { get; private set; } = true;

    public static bool Shows(TouchControlsMode mode, InputDevice last) => mode switch
    {
        TouchControlsMode.Always => true,
        TouchControlsMode.Never => false,
        _ => last == InputDevice.Touch,
    };

    protected override void OnCreated() => _group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    public void OnUpdate() => Apply(Shows(GameSettings.Of(Runtime).Game.TouchControls, Input.LastDevice));

    protected override void OnStart() => OnUpdate();

    private void Apply(bool visible)
    {
        if (visible == Visible || _group is null) return;
        Visible = visible;
        _group.Alpha = visible ? 1f : 0f;
        _group.BlocksPointer = visible;
        _group.Interactable = visible;
    }
}
