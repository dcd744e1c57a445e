using DeadCount.Engine.Audio;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Input;
using DeadCount.Engine.Physics;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Randomness;
using DeadCount.Engine.Scenes;
using DeadCount.Engine.Storage;
using DeadCount.Engine.Time;

namespace DeadCount.Engine.Objects;

/// <summary>
/// Game logic bound to one object. The engine calls, in order: OnCreated once (the first time the object is
/// active), OnEnabled/OnDisabled as it is switched, OnStart once before its first frame, OnUpdate and
/// OnLateUpdate every frame for a behaviour that implements <see cref="IFrameUpdate"/> or
/// <see cref="ILateUpdate"/>, OnTriggerEnter when a collider enters one of the object's trigger zones, and
/// OnDestroyed when it goes.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Created;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool Destroyed;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            GameObject.Scene.OnBehaviourToggled(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && GameObject.ActiveInHierarchy;

    public Scene Scene => GameObject.Scene;

    /// <summary>The running game; only valid once the scene is live.</summary>
    public GameRuntime Runtime => Scene.Runtime ?? throw new InvalidOperationException($"{this}: the scene is not running");

    public GameTime Time => Runtime.Time;

    public SaveStore Store => Runtime.Store;

    public Log Log => Runtime.Log;

    public InputState Input => Runtime.Input;

    public AudioSystem Audio => Runtime.Audio;

    public PhysicsWorld Physics => Runtime.Physics;

    public Pcg32 Random => Scene.Random;

    protected internal virtual void OnCreated() { }

    protected internal virtual void OnEnabled() { }

    protected internal virtual void OnDisabled() { }

    protected internal virtual void OnStart() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnDestroyed() { }

    /// <summary>Starts a timed step; its first part runs at once, up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Runtime.Routines.Start(this, steps);

    /// <summary>
    /// A timed step made once to be run many times with <see cref="RestartRoutine"/> (a death, a slow motion), so
    /// running it allocates nothing; its steps must support Reset, which a compiler-made iterator does not.
    /// </summary>
    public Routine KeepRoutine(IEnumerator<Wait> steps) => RoutineScheduler.Kept(this, steps);

    /// <summary>Runs a kept step from its beginning, stopping it first if it runs.</summary>
    public void RestartRoutine(Routine routine) => Runtime.Routines.Restart(routine);

    public void StopRoutine(Routine routine) => routine.Stop();

    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    /// <summary>
    /// Calls back after a delay of scaled game time, unless this behaviour is gone by then. Keep the delegate in
    /// a field where it is scheduled often, so scheduling allocates nothing.
    /// </summary>
    public DelayedCall CallLater(Action call, float delaySeconds) => Runtime.DelayedCalls.Schedule(this, call, delaySeconds);

    public bool IsCallPending(Action call) => Runtime.DelayedCalls.IsPending(this, call);

    public bool IsCallPending(DelayedCall handle) => Runtime.DelayedCalls.IsPending(handle);

    /// <summary>Cancels every pending call of this delegate on this behaviour.</summary>
    public void CancelCall(Action call) => Runtime.DelayedCalls.Cancel(this, call);

    public void CancelCall(DelayedCall handle) => Runtime.DelayedCalls.Cancel(this, handle);

    public void CancelAllCalls() => Runtime.DelayedCalls.CancelAll(this);

    /// <summary>Finds an active object by tag in the loaded scenes.</summary>
    public GameObject? FindWithTag(string tag) => Runtime.Scenes.FindWithTag(tag);
}
