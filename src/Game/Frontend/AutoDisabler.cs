using DeadCount.Engine.Objects;

namespace DeadCount.Game.Frontend;

/// <summary>Switches its object off a fixed time of game time after each time it is switched on.</summary>
public sealed class AutoDisabler : Behaviour
{
    public float DelayTime = 1.0f;

    protected override void OnEnabled() => Invoke(nameof(Disable), DelayTime);

    public void Disable()
    {
        GameObject.SetActive(false);
        CancelInvoke(nameof(Disable));
    }
}
