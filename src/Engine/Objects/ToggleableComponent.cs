namespace DeadCount.Engine.Objects;

/// <summary>A component that can be switched on and off by itself, apart from its object (colliders, lights, renderers).</summary>
public abstract class ToggleableComponent : Component
{
    private bool _enabled = true;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            OnEnabledChanged();
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && GameObject.ActiveInHierarchy;

    protected virtual void OnEnabledChanged() { }
}
