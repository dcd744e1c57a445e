using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Kits.Actions;

namespace DeadCount.Game.Level;

/// <summary>
/// A control that does what an on-screen button does, only while that button is on screen and usable and
/// the game runs (the health kit key and its medkit button).
/// </summary>
public sealed class ButtonKey : Behaviour, IFrameUpdate
{
    public ActionId Control = ActionId.UseHealthKit;
    public UiButton? Button;

    private ActionMap? _actions;

    protected override void OnStart() => _actions = ActionMap.Of(Runtime);

    public void OnUpdate()
    {
        if (_actions is null || Button is not { Interactable: true } b || !b.GameObject.ActiveInHierarchy || Time.TimeScale <= 0f) return;
        if (_actions.GetButtonDown(Control)) b.Click();
    }
}
