using System.Numerics;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Input;
using DeadCount.Engine.Objects;

namespace DeadCount.Engine.Interface;

/// <summary>
/// Routes the pointer and the keyboard to the interface: the topmost element under the pointer that takes
/// the pointer gets it; hidden elements take nothing. Clicks land on release over the element pressed.
/// </summary>
public sealed class UiSystem
{
    private const double RepeatDelay = 0.45, RepeatInterval = 0.04;

    private readonly GameRuntime _runtime;
    private readonly List<Canvas> _canvases = new();
    private UiButton? _hovered;
    private Component? _pressed;
    private Key _repeatKey;
    private double _repeatAt;

    private float _reservedTop, _reservedBottom;
    private (float Top, float Bottom)? _pinnedStrips;
    private Vector2 _screenSize = Canvas.DefaultReferenceSize;
    private Vector2? _pinnedScreen;
    private readonly UiNavigator _navigator;

    internal UiSystem(GameRuntime runtime)
    {
        _runtime = runtime;
        _navigator = new UiNavigator(runtime, this);
    }

    /// <summary>The text input that typing goes into, if any.</summary>
    public UiTextInput? Focused { get; private set; }

    /// <summary>The element that keyboard and pad act on: a button, slider or text input.</summary>
    public Component? Selected => _navigator.Selected;

    /// <summary>Whether the host should draw the focus: keys or a pad were used last and the cursor is free.</summary>
    public bool FocusVisible =>
        _navigator.Selected is not null && !_runtime.Input.CursorLocked && _runtime.Input.LastDevice is InputDevice.Keyboard or InputDevice.Gamepad;

    /// <summary>Whether Escape (pad B, Back) was taken by a screen or dialog this frame; play then does not pause on it.</summary>
    public bool BackTaken => _navigator.BackTaken;

    /// <summary>The topmost shown screen or dialog that Escape goes back from, or null.</summary>
    public UiBack? TopBack => _navigator.TopBack;

    /// <summary>Moves the keyboard and pad focus to an element (a click does the same).</summary>
    public void Select(Component? element) => _navigator.Select(element);

    /// <summary>Height of the strip along the top edge that overlays (a banner) occupy, in reference pixels.</summary>
    public float ReservedTop
    {
        get => _pinnedStrips?.Top ?? _reservedTop;
        set => _reservedTop = value;
    }

    /// <summary>Height of the strip along the bottom edge that overlays occupy, in reference pixels.</summary>
    public float ReservedBottom
    {
        get => _pinnedStrips?.Bottom ?? _reservedBottom;
        set => _reservedBottom = value;
    }

    /// <summary>Holds the strips where a recording had them, whatever the overlays say (a replay).</summary>
    internal void PinReservedStrips(float top, float bottom) => _pinnedStrips = (top, bottom);

    /// <summary>
    /// The window's size in pixels, whose shape the canvases take (see <see cref="Canvas.LayoutSize"/>); the host
    /// sets it before each frame, and without a window it is the reference size.
    /// </summary>
    public Vector2 ScreenSize
    {
        get => _pinnedScreen ?? _screenSize;
        set => _screenSize = value.X > 0f && value.Y > 0f ? value : _screenSize;
    }

    /// <summary>Holds the screen's shape where a recording had it, whatever the host says (a replay).</summary>
    internal void PinScreenSize(Vector2 size) => _pinnedScreen = size;

    /// <summary>Whether a tap at the point lands on a canvas that is not the game's (an ad).</summary>
    internal bool IsOutsideTheGame(Vector2 point)
    {
        for (var o = HitTest(point); o is not null; o = o.Parent)
            if (o.GetComponent<Canvas>() is { } canvas) return canvas.OutsideTheGame;
        return false;
    }

    /// <summary>Whether something not the game's (a full-screen ad) lies over the middle of the screen.</summary>
    internal bool IsCoveredFromOutside => IsOutsideTheGame(Canvas.ShapedTo(Canvas.DefaultReferenceSize, ScreenSize) / 2f);

    /// <summary>
    /// Whether something not the game's (a full-screen ad) covered the screen as this frame's interface began: the
    /// game holds play on it. Taken once a frame, as a replay's recording takes it, so a replay, which puts a cover
    /// of its own where the ad was, holds the same frames.
    /// </summary>
    public bool CoveredThisFrame { get; private set; }

    /// <summary>The canvases of the loaded scenes, in drawing order (last on top).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get { CollectCanvases(); return _canvases; }
    }

    /// <summary>The topmost object under a point that takes the pointer, or null.</summary>
    public GameObject? HitTest(Vector2 point)
    {
        CollectCanvases();
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var hit = HitTest(_canvases[i].GameObject, point);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>Clicks at once at a point, as a tap would: returns what took the click (which may not be a button).</summary>
    public GameObject? ClickAt(Vector2 point)
    {
        _runtime.Recorder?.Tap(point);
        var hit = HitTest(point);
        var handler = hit is null ? null : HandlerOf(hit);
        PointerSelects(handler);
        switch (handler)
        {
            case UiButton button when IsInteractable(button, button.Interactable):
                button.Click();
                break;
            case UiTextInput input when IsInteractable(input, input.Interactable):
                input.SetCaret(input.Text.Length);
                break;
        }
        return hit;
    }

    public void Focus(UiTextInput? input)
    {
        if (Focused is not null) Focused.IsFocused = false;
        Focused = input;
        if (input is not null) input.IsFocused = true;
    }

    public static bool IsInteractable(Component element, bool own)
    {
        if (!own || !element.GameObject.ActiveInHierarchy) return false;
        for (var o = element.GameObject; o is not null; o = o.Parent)
            if (o.GetComponent<CanvasGroup>() is { Interactable: false }) return false;
        return true;
    }

    /// <summary>Opacity from the canvas groups above an object.</summary>
    public static float GroupAlpha(GameObject gameObject)
    {
        var alpha = 1f;
        for (var o = gameObject; o is not null; o = o.Parent)
            if (o.GetComponent<CanvasGroup>() is { } group) alpha *= group.Alpha;
        return alpha;
    }

    internal void Tick()
    {
        CoveredThisFrame = IsCoveredFromOutside;
        if (Focused is not null && !Focused.GameObject.ActiveInHierarchy) Focus(null);
        TrackPointer();
        _navigator.Tick();
        if (Focused is not null) Edit(Focused);
    }

    private void TrackPointer()
    {
        var input = _runtime.Input;
        var point = input.Pointer;
        var handler = point is { } p && !input.CursorLocked && HitTest(p) is { } hit ? HandlerOf(hit) : null;
        var hovered = handler as UiButton;
        if (_hovered != hovered)
        {
            if (_hovered is not null) _hovered.IsHovered = false;
            _hovered = hovered;
            if (hovered is not null) hovered.IsHovered = true;
        }
        if (input.WasMousePressed(MouseButton.Left))
        {
            _pressed = handler;
            PointerSelects(handler);
            if (handler is UiButton b) b.IsPressed = IsInteractable(b, b.Interactable);
            if (handler is UiTextInput t && IsInteractable(t, t.Interactable)) t.SetCaret(t.Text.Length);
        }
        if (_pressed is UiSlider slider && input.IsMouseHeld(MouseButton.Left) && point is { } at && IsInteractable(slider, slider.Interactable))
        {
            var rect = slider.GetComponent<UiRect>()!.ScreenRect;
            slider.SetFromPointer((at.X - rect.X) / Math.Max(1f, rect.Width));
        }
        if (input.WasMouseReleased(MouseButton.Left))
        {
            if (_pressed is UiButton pressedButton)
            {
                pressedButton.IsPressed = false;
                if (handler == pressedButton && IsInteractable(pressedButton, pressedButton.Interactable)) pressedButton.Click();
            }
            _pressed = null;
        }
    }

    // A press on an element moves the focus there; a press beside a text field takes the typing away from it.
    private void PointerSelects(Component? handler)
    {
        var own = handler switch { UiButton b => b.Interactable, UiSlider s => s.Interactable, UiTextInput t => t.Interactable, _ => false };
        if (handler is not null && IsInteractable(handler, own)) { _navigator.Select(handler); Focus(handler as UiTextInput); }
        else
        {
            if (_navigator.Selected is UiTextInput) _navigator.Select(null);
            Focus(null);
        }
    }

    private void Edit(UiTextInput field)
    {
        var input = _runtime.Input;
        if (input.HasTypedText) field.Insert(input.TypedText);
        var control = input.IsKeyHeld(Key.LeftControl) || input.IsKeyHeld(Key.RightControl);
        var shift = input.IsKeyHeld(Key.LeftShift) || input.IsKeyHeld(Key.RightShift);
        if (control && input.WasKeyPressed(Key.V)) field.Paste(_runtime.Platform.Clipboard.GetText());
        if (control && input.WasKeyPressed(Key.C) && field.HasSelection) _runtime.Platform.Clipboard.SetText(field.SelectedText);
        if (control && input.WasKeyPressed(Key.A)) field.SelectAll();
        if (Repeats(Key.Backspace)) field.Backspace();
        if (Repeats(Key.Delete)) field.Delete();
        if (Repeats(Key.Left)) field.MoveCaret(-1, shift);
        if (Repeats(Key.Right)) field.MoveCaret(1, shift);
        if (input.WasKeyPressed(Key.Home)) field.SetCaret(0, shift);
        if (input.WasKeyPressed(Key.End)) field.SetCaret(field.Text.Length, shift);
    }

    // A held editing key acts once, then repeats after a short delay, as text fields do everywhere.
    private bool Repeats(Key key)
    {
        var input = _runtime.Input;
        var now = _runtime.Time.UnscaledClock;
        if (input.WasKeyPressed(key)) { _repeatKey = key; _repeatAt = now + RepeatDelay; return true; }
        if (_repeatKey != key || !input.IsKeyHeld(key) || now < _repeatAt) return false;
        _repeatAt = now + RepeatInterval;
        return true;
    }

    private static Component? HandlerOf(GameObject hit)
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            if (o.GetComponent<UiButton>() is { } b) return b;
            if (o.GetComponent<UiSlider>() is { } s) return s;
            if (o.GetComponent<UiTextInput>() is { } t) return t;
            if (o.GetComponent<Canvas>() is not null) return null;
        }
        return null;
    }

    private static GameObject? HitTest(GameObject gameObject, Vector2 point)
    {
        if (!gameObject.ActiveInHierarchy) return null;
        if (gameObject.GetComponent<CanvasGroup>() is { BlocksPointer: false }) return null;
        var children = gameObject.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitTest(children[i].GameObject, point);
            if (hit is not null) return hit;
        }
        return TakesPointer(gameObject) && gameObject.GetComponent<UiRect>() is { } rect && rect.ScreenRect.Contains(point) ? gameObject : null;
    }

    private static bool TakesPointer(GameObject o) =>
        o.GetComponent<UiImage>() is { RaycastTarget: true } || o.GetComponent<UiText>() is { RaycastTarget: true } ||
        o.GetComponent<UiButton>() is not null || o.GetComponent<UiSlider>() is not null || o.GetComponent<UiTextInput>() is not null;

    private void CollectCanvases()
    {
        _canvases.Clear();
        if (_runtime.Scenes.ActiveScene is { } scene) Collect(scene);
        Collect(_runtime.Scenes.Persistent);
        // Stable insertion sort by order: few canvases, and no allocation.
        for (var i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            var j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > c.SortOrder) { _canvases[j + 1] = _canvases[j]; j--; }
            _canvases[j + 1] = c;
        }
    }

    private void Collect(Scenes.Scene scene)
    {
        // Indexed loops: this runs every frame, and enumerating through the list interfaces would allocate.
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) Collect(roots[i]);
    }

    private void Collect(GameObject o)
    {
        if (!o.ActiveInHierarchy) return;
        if (o.GetComponent<Canvas>() is { } canvas) { _canvases.Add(canvas); return; }
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i].GameObject);
    }
}
