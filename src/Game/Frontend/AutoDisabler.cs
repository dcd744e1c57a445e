using DeadCount.Engine.Objects;

namespace DeadCount.Game.Frontend;

/// <summary>Switches its object off a fixed time of game time after each time it is switched on.</summary>
public sealed class AutoDisabler : Behaviour
{
    public float DelayTime { get; init; } = 1.0f;

    private readonly Action _disable;

    public AutoDisabler() => _disable = Disable;

    protected override void OnEnabled() => CallLater(_disable, DelayTime);

    public void Disable()
    {
        GameObject.SetActive(false);
        CancelCall(_disable);
    }
}
