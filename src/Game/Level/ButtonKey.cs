using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Kits.TouchControls;

namespace DeadCount.Game.Level;

/// <summary>
/// A control that does what an on-screen button does, only while that button is on screen and usable and
/// the game runs (the health kit key and its medkit button).
/// </summary>
public sealed class ButtonKey : Behaviour, IFrameUpdate
{
    public ActionId Control = ActionId.UseHealthKit;
    public UiButton? Button;

    private TouchInput? _touch;

    protected override void OnStart() => _touch = TouchInput.Of(Runtime);

    public void OnUpdate()
    {
        if (_touch is null || Button is not { Interactable: true } b || !b.GameObject.ActiveInHierarchy || Time.TimeScale <= 0f) return;
        if (_touch.GetButtonDown(Control)) b.Click();
    }
}
