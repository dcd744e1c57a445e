using DeadCount.Engine.Hosting;
using DeadCount.Engine.Input;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Replays;
using DeadCount.Engine.Time;

namespace DeadCount.Kits.Actions;

/// <summary>
/// The action map: every action, by id, from the device controls the binding table gives it and the virtual
/// controls written under its name by on-screen sticks and buttons (a device like any other), the playtest bot
/// and tests. Everything is read once per frame, at the first question or after the behaviours' updates at the
/// latest, so every reader in a frame sees the same values and edges compare whole frames. Names outside
/// <see cref="ActionId"/> (tests, tools) are read by name.
/// </summary>
public sealed class ActionMap : IFrameSystem, ICarriedState
{
    private readonly InputState _input;
    private readonly GameTime _time;
    private readonly UiSystem _ui;
    private readonly Dictionary<string, ControlState> _byName = new(StringComparer.Ordinal);
    private readonly List<ControlState> _states = new();
    private readonly ControlState[] _byId = new ControlState[(int)ActionId.Count];
    private readonly List<IVirtualDevice> _devices = new();
    private long _frame = -1;
    private int _namesKnown = -1;

    private ActionMap(GameRuntime runtime, BindingTable bindings)
    {
        _input = runtime.Input;
        _time = runtime.Time;
        _ui = runtime.Ui;
        Bindings = bindings;
        for (var i = 0; i < _byId.Length; i++) _byId[i] = Track(ActionNames.Of((ActionId)i));
        TrackBindings();
    }

    public BindingTable Bindings { get; }

    /// <summary>The action map of a running game.</summary>
    public static ActionMap Of(GameRuntime runtime) =>
        runtime.GetSystem<ActionMap>() ?? throw new InvalidOperationException("The action map was never installed: whoever builds the runtime installs it");

    /// <summary>Installs the map with the given bindings (the desktop ones by default); once per runtime.</summary>
    public static ActionMap Install(GameRuntime runtime, BindingTable? bindings = null)
    {
        if (runtime.GetSystem<ActionMap>() is not null) throw new InvalidOperationException("The action map is installed already");
        var reader = new ActionMap(runtime, bindings ?? DesktopBindings.Create());
        runtime.AddSystem(reader);
        return reader;
    }

    /// <summary>The axis value, smoothed as the binding's response says.</summary>
    public float GetAxis(string name) => State(name).Smoothed;

    public float GetAxisRaw(string name) => State(name).Raw;

    public bool GetButton(string name) => State(name).Held;

    public bool GetButtonDown(string name) => State(name).Pressed;

    public bool GetButtonUp(string name) => State(name).Released;

    public float GetAxis(ActionId id) => Action(id).Smoothed;

    public float GetAxisRaw(ActionId id) => Action(id).Raw;

    public bool GetButton(ActionId id) => Action(id).Held;

    public bool GetButtonDown(ActionId id) => Action(id).Pressed;

    public bool GetButtonUp(ActionId id) => Action(id).Released;

    void IFrameSystem.Tick(GameRuntime runtime) => Refresh();

    // The type's full name when replays began to carry this state; files recorded since use it.
    string ICarriedState.CarriedId => "DeadCount.Kits.TouchControls.TouchInput";

    // Held, the frame before and the smoothing carry from the scene before: a replay starts from them.
    void ICarriedState.Save(BinaryWriter into)
    {
        into.Write(_frame == _time.FrameCount);
        into.Write(_states.Count);
        foreach (var s in _states)
        {
            into.Write(s.Name);
            into.Write(s.Held);
            into.Write(s.HeldBefore);
            into.Write(s.Raw);
            into.Write(s.Smoothed);
        }
    }

    void ICarriedState.Load(BinaryReader from)
    {
        var readThisFrame = from.ReadBoolean();
        var count = from.ReadInt32();
        for (var i = 0; i < count; i++)
        {
            var name = from.ReadString();
            var state = _byName.TryGetValue(name, out var known) ? known : Track(name);
            state.Restore(from.ReadBoolean(), from.ReadBoolean(), from.ReadSingle(), from.ReadSingle());
        }
        _frame = readThisFrame ? _time.FrameCount : -1;
    }

    internal void Register(IVirtualDevice control)
    {
        if (!_devices.Contains(control)) _devices.Add(control);
    }

    internal void Unregister(IVirtualDevice control) => _devices.Remove(control);

    private ControlState Action(ActionId id)
    {
        Refresh();
        return _byId[(int)id];
    }

    private ControlState State(string name)
    {
        Refresh();
        if (_byName.TryGetValue(name, out var known)) return known;
        // Asked for the first time: read at once. It has no previous frame, so a held button counts as pressed.
        var state = Track(name);
        state.Advance(_input, 0f);
        return state;
    }

    private ControlState Track(string name)
    {
        var state = new ControlState(name, _input.Virtual(name)) { Binding = Bindings.Find(name) };
        _byName.Add(name, state);
        _states.Add(state);
        return state;
    }

    // Names bound while the game runs are read from the next frame on; only a table that grew is looked through.
    private void TrackBindings()
    {
        if (_namesKnown == Bindings.NameCount) return;
        _namesKnown = Bindings.NameCount;
        var controls = Bindings.Controls;
        for (var i = 0; i < controls.Count; i++)
        {
            if (_byName.TryGetValue(controls[i].Name, out var state)) state.Binding = controls[i];
            else Track(controls[i].Name);
        }
    }

    private void Refresh()
    {
        if (_frame == _time.FrameCount) return;
        _frame = _time.FrameCount;
        for (var i = 0; i < _devices.Count; i++) _devices[i].Poll(_input, _ui);
        TrackBindings();
        var seconds = _time.UnscaledDeltaTime;
        for (var i = 0; i < _states.Count; i++) _states[i].Advance(_input, seconds);
    }
}
