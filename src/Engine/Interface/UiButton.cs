using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;

namespace DeadCount.Engine.Interface;

/// <summary>A clickable element. Its look (tints of the object's image) follows hover, press and interactable.</summary>
public sealed class UiButton : Component
{
    private readonly List<Action> _listeners = new();

    public bool Interactable { get; set; } = true;

    public Color NormalTint { get; set; } = Color.White;

    public Color HoverTint { get; set; } = new(0.9f, 0.9f, 0.9f);

    public Color PressedTint { get; set; } = new(0.7f, 0.7f, 0.7f);

    public Color DisabledTint { get; set; } = new(0.55f, 0.55f, 0.55f, 0.6f);

    /// <summary>Set by the interface system for the host to draw.</summary>
    public bool IsHovered { get; internal set; }

    public bool IsPressed { get; internal set; }

    public Color CurrentTint => !Interactable ? DisabledTint : IsPressed ? PressedTint : IsHovered ? HoverTint : NormalTint;

    public void AddListener(Action listener) => _listeners.Add(listener);

    /// <summary>Takes every listener off, for a scene that wires the button to something else.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>How many listeners a click runs, for wiring checks.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Runs the listeners in the order they were added, as a click would.</summary>
    public void Click()
    {
        foreach (var listener in _listeners.ToArray()) listener();
    }
}
