using DeadCount.Engine.Objects;
using DeadCount.Engine.Time;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Range;

/// <summary>In the test range a dead player comes back: the range is loaded afresh a few seconds after the death.</summary>
public sealed class RangeRestart : Behaviour
{
    public float DelaySeconds { get; init; } = 3f;

    private FPSPlayer? _player;

    protected override void OnCreated()
    {
        _player = GetComponent<FPSPlayer>();
        if (_player is not null) _player.Died += OnDied;
    }

    protected override void OnDestroyed()
    {
        if (_player is not null) _player.Died -= OnDied;
    }

    private void OnDied(FPSPlayer player) => StartRoutine(Restart());

    private IEnumerator<Wait> Restart()
    {
        yield return Wait.Seconds(DelaySeconds);
        Runtime.Scenes.LoadAsync(Scene.Name);
    }
}
