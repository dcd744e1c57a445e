using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Game.Controls;
using DeadCount.Kits.Actions;
using static DeadCount.Game.Preferences.Screen.SettingsWidgets;

namespace DeadCount.Game.Preferences.Screen;

/// <summary>
/// The rebinding list at work: a slot clicked waits for the control to bind (Escape or a few seconds without
/// one cancel), a control taken from another slot is swapped there and the message says so, and the slots
/// that changed stay marked until the next bind.
/// </summary>
public sealed class BindingsList : Behaviour, IFrameUpdate
{
    private const double Patience = 6.0;

    internal SettingsScreen Screen = null!;
    internal readonly List<(GameAction Action, UiButton[] Slots)> Rows = new();
    internal UiText Message = null!;
    internal UiText Prompt = null!;
    internal GameObject Overlay = null!;

    private GameAction? _action;
    private BindingColumn _column;
    private double _until;
    private bool _triggersHeld = true;
    private (GameAction, BindingColumn)? _marked, _markedToo;
    private long _endedFrame = -1;
    private long _begunFrame = -1;

    /// <summary>Waiting for a control to bind, or took one (or Escape) this very frame: other Escape handlers leave it alone.</summary>
    public bool IsCapturing => _action is not null || _endedFrame == Time.FrameCount;

    public string MessageText => Message.Text;

    private GameSettings Settings => Screen.Settings;

    internal Rebinding Rules => new(Settings);

    public void Begin(GameAction action, BindingColumn column)
    {
        if (column == action.Locked)
        {
            Message.Text = $"{action.Label} always keeps {BindingText.Label(action.Default(column))}.";
            return;
        }
        (_action, _column, _until) = (action, column, Time.UnscaledClock + Patience);
        // Begun by Enter, Space or pad A on the focused slot: that press is not the control to bind.
        _begunFrame = Time.FrameCount;
        _triggersHeld = true;
        var device = column == BindingColumn.Pad ? "a pad button or trigger" : "a key, mouse button or the wheel";
        Prompt.Text = $"{action.Label} ({column.ToString().ToLowerInvariant()}): press {device}.\nEscape cancels.";
        Overlay.SetActive(true);
    }

    public void Reset(GameAction action)
    {
        (_marked, _markedToo) = (null, null);
        var swaps = Rules.Reset(action);
        var said = $"{action.Label} is back to its defaults.";
        foreach (var swap in swaps)
        {
            _markedToo = (swap.SwappedWith!, swap.SwappedColumn);
            said += $" {swap.SwappedWith!.Label} now has {BindingText.Label(swap.SwappedTo)}.";
        }
        Message.Text = said;
        Show(Settings);
    }

    /// <summary>Every action back to its defaults: nothing is marked as changed any more.</summary>
    public void ResetAll()
    {
        (_marked, _markedToo) = (null, null);
        Rules.ResetAll();
        Message.Text = "Every action is back to its defaults.";
        Show(Settings);
    }

    /// <summary>Binds as a press would (the screen's own use, and tests).</summary>
    public BindResult Bind(GameAction action, BindingColumn column, InputSource source)
    {
        var result = Rules.Bind(action, column, source);
        (_marked, _markedToo) = (null, null);
        if (!result.Done) Message.Text = $"{BindingText.Label(source)} cannot be bound to {action.Label}.";
        else if (result.SwappedWith is { } other)
        {
            (_marked, _markedToo) = ((action, column), (other, result.SwappedColumn));
            Message.Text = $"{BindingText.Label(source)} was on {other.Label}: swapped, {other.Label} now has {BindingText.Label(result.SwappedTo)}.";
        }
        else
        {
            _marked = (action, column);
            Message.Text = $"{action.Label}: {BindingText.Label(source)}.";
        }
        Show(Settings);
        return result;
    }

    internal void Show(GameSettings settings)
    {
        var rules = new Rebinding(settings);
        foreach (var (action, slots) in Rows)
            for (var c = 0; c < slots.Length; c++)
            {
                var column = (BindingColumn)c;
                ButtonLabel(slots[c]).Text = BindingText.Label(rules.Current(action, column));
                var marked = _marked == (action, column) || _markedToo == (action, column);
                SetFace(slots[c], marked ? Chosen : Face);
                slots[c].Interactable = column != action.Locked;
            }
    }

    public void OnUpdate()
    {
        if (_action is not { } action || _begunFrame == Time.FrameCount) return;
        var outcome = BindingCapture.Poll(Input, _column == BindingColumn.Pad, ref _triggersHeld, out var source);
        if (outcome == BindingCapture.Outcome.Waiting && Time.UnscaledClock < _until) return;
        Overlay.SetActive(false);
        _action = null;
        _endedFrame = Time.FrameCount;
        if (outcome == BindingCapture.Outcome.Pressed) Bind(action, _column, source);
        else Message.Text = "Nothing changed.";
    }

    protected override void OnDisabled()
    {
        _action = null;
        Overlay.SetActive(false);
    }
}
