using System.Numerics;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Input;
using DeadCount.Engine.Objects;

namespace DeadCount.Engine.Interface;

/// <summary>
/// The interface without a mouse: one focused element, moved by the arrows, Tab and the d-pad (or left stick)
/// to the nearest element that way, activated by Enter, Space or pad A; left and right change a slider or go to
/// the screen's <see cref="UiArrowKeys"/>; Escape, pad B and Back run the topmost <see cref="UiBack"/>. Focus
/// stays among the elements that a tap could reach inside the topmost screen or dialog, and comes back to
/// where it was when the player returns to a screen. Nothing moves while the cursor is captured for play.
/// </summary>
internal sealed class UiNavigator
{
    private const double RepeatDelay = 0.4, RepeatInterval = 0.12;
    private const float StickThreshold = 0.5f;

    private readonly GameRuntime _runtime;
    private readonly UiSystem _ui;
    private readonly List<Component> _candidates = new();
    private readonly Dictionary<GameObject, Component> _remembered = new();
    private static readonly Comparison<Component> ReadingOrder = CompareReadingOrder;
    private GameObject? _scope;
    private Vector2 _heldDirection;
    private double _repeatAt;
    private UiBack? _topBack;
    private bool _scopeHasCandidates;
    private Scenes.Scene? _sceneOf;

    public UiNavigator(GameRuntime runtime, UiSystem ui)
    {
        _runtime = runtime;
        _ui = ui;
    }

    public Component? Selected { get; private set; }

    /// <summary>The topmost shown screen or dialog with a back action, found this frame.</summary>
    public UiBack? TopBack => _topBack;

    /// <summary>Whether Escape (pad B, Back) was taken by a screen or dialog this frame.</summary>
    public bool BackTaken { get; private set; }

    public void Select(Component? element)
    {
        if (Selected == element) return;
        Selected = element;
        if (element is not null && _scope is not null) _remembered[_scope] = element;
        _ui.Focus(element as UiTextInput);
    }

    public void Tick()
    {
        BackTaken = false;
        var input = _runtime.Input;
        // A new scene: what was remembered belongs to objects that are gone, and must not keep them alive.
        if (_sceneOf != _runtime.Scenes.ActiveScene)
        {
            _sceneOf = _runtime.Scenes.ActiveScene;
            _remembered.Clear();
            _scope = null;
            Selected = null;
        }
        _topBack = FindTopBack();
        if (WasBackPressed(input) && _topBack is { } back)
        {
            BackTaken = true;
            back.Action?.Invoke();
            _topBack = FindTopBack();
        }
        if (input.CursorLocked) { _heldDirection = Vector2.Zero; return; }
        KeepValid();
        var direction = RepeatedDirection(input);
        var tab = input.WasKeyPressed(Key.Tab);
        if (direction == Vector2.Zero && !tab && !WasActivatePressed(input)) return;
        if (Selected is null) { Select(Default()); return; }
        if (tab) MoveInReadingOrder(Shift(input) ? -1 : 1);
        else if (direction != Vector2.Zero) Move(direction);
        else Activate(Selected);
    }

    private void Activate(Component element)
    {
        switch (element)
        {
            case UiButton b when UiSystem.IsInteractable(b, b.Interactable): b.Click(); break;
            case UiTextInput t when _runtime.Input.WasKeyPressed(Key.Enter) || _runtime.Input.WasPadPressed(GamepadButton.South): t.Submit(); break;
        }
    }

    private void Move(Vector2 direction)
    {
        var selected = Selected!;
        if (direction.Y == 0f)
        {
            // Left and right belong to a slider's value or a text field's caret while one has the focus.
            if (selected is UiSlider slider)
            {
                if (UiSystem.IsInteractable(slider, slider.Interactable)) slider.Value += direction.X * slider.KeyStep;
                return;
            }
            if (selected is UiTextInput) return;
            if (ArrowKeysFor(selected) is { Horizontal: { } horizontal }) { horizontal((int)direction.X); return; }
        }
        Collect();
        var from = RectOf(selected);
        // Left and right keep to the screen's row: an element whose height overlaps this one's is in line, and
        // the nearest of those wins; only when none is does the nearest elsewhere. Up and down go to the next
        // row, to its element most nearly in the column.
        Component? best = null, inLine = null;
        float bestScore = float.MaxValue, inLineScore = float.MaxValue;
        foreach (var c in _candidates)
        {
            if (c == selected) continue;
            var to = RectOf(c);
            if (Vector2.Dot(to.Center - from.Center, direction) <= 1f) continue;
            // The gap between the facing edges, and how far apart the two are across the direction (0 when
            // their spans overlap): the next row's element beats a wide one two rows away.
            var gap = MathF.Max(0f, direction.X > 0f ? to.X - from.Right : direction.X < 0f ? from.X - to.Right : direction.Y > 0f ? to.Y - from.Bottom : from.Y - to.Bottom);
            var apart = direction.X != 0f ? Apart(from.Y, from.Bottom, to.Y, to.Bottom) : Apart(from.X, from.Right, to.X, to.Right);
            // Between equals, the one whose centre is more nearly in line wins.
            var offCentre = MathF.Abs(direction.X != 0f ? to.Center.Y - from.Center.Y : to.Center.X - from.Center.X) * 0.05f;
            if (direction.Y == 0f && apart <= 0f && gap + offCentre < inLineScore) { inLineScore = gap + offCentre; inLine = c; }
            var score = gap + apart * 2f + offCentre;
            if (score < bestScore) { bestScore = score; best = c; }
        }
        best = inLine ?? best;
        if (best is not null) Select(best);
    }

    private void MoveInReadingOrder(int step)
    {
        Collect();
        if (_candidates.Count == 0) return;
        _candidates.Sort(ReadingOrder);
        var at = _candidates.IndexOf(Selected!);
        var next = at < 0 ? 0 : ((at + step) % _candidates.Count + _candidates.Count) % _candidates.Count;
        Select(_candidates[next]);
    }

    // The focus must be on something a tap could reach in the topmost screen; when that changes, it moves to
    // the element remembered for the new screen, or its first.
    private void KeepValid()
    {
        var scope = _topBack?.GameObject;
        if (scope != _scope)
        {
            _scope = scope;
            Select(Default());
            _scopeHasCandidates = Selected is not null && _scope is not null && IsWithin(Selected.GameObject, _scope);
            return;
        }
        if (Selected is null) { Select(Default()); return; }
        if (IsReachable(Selected) && (!_scopeHasCandidates || IsWithin(Selected.GameObject, _scope!))) return;
        Select(Default());
    }

    private Component? Default()
    {
        Collect();
        if (_candidates.Count == 0) return null;
        if (_scope is not null && _remembered.TryGetValue(_scope, out var remembered) && _candidates.Contains(remembered)) return remembered;
        for (var i = _candidates.Count - 1; i >= 0; i--)
            if (_candidates[i].GetComponent<UiFocusFirst>() is not null) return _candidates[i];
        _candidates.Sort(ReadingOrder);
        return _candidates[0];
    }

    private void Collect()
    {
        _candidates.Clear();
        var canvases = _ui.Canvases;
        if (_scope is not null) { Collect(_scope); if (_candidates.Count > 0) return; }
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i].Navigable) Collect(canvases[i].GameObject);
    }

    private void Collect(GameObject o)
    {
        if (!o.ActiveInHierarchy || o.GetComponent<CanvasGroup>() is { BlocksPointer: false } || o.GetComponent<Canvas>() is { Navigable: false }) return;
        if (Selectable(o) is { } element && IsReachable(element)) _candidates.Add(element);
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i].GameObject);
    }

    private static Component? Selectable(GameObject o) =>
        o.GetComponent<UiButton>() is { } b ? b : o.GetComponent<UiSlider>() is { } s ? s : o.GetComponent<UiTextInput>();

    private bool IsReachable(Component element)
    {
        if (!element.GameObject.ActiveInHierarchy || element.GetComponent<UiRect>() is not { } rect) return false;
        var own = element switch { UiButton b => b.Interactable, UiSlider s => s.Interactable, UiTextInput t => t.Interactable, _ => false };
        if (!UiSystem.IsInteractable(element, own)) return false;
        var hit = _ui.HitTest(rect.ScreenRect.Center);
        return hit is not null && (IsWithin(hit, element.GameObject) || IsWithin(element.GameObject, hit));
    }

    private UiBack? FindTopBack()
    {
        UiBack? top = null;
        var canvases = _ui.Canvases;
        for (var i = 0; i < canvases.Count; i++) FindTopBack(canvases[i].GameObject, ref top);
        return top;
    }

    private static void FindTopBack(GameObject o, ref UiBack? top)
    {
        if (!o.ActiveInHierarchy || o.GetComponent<CanvasGroup>() is { Interactable: false }) return;
        if (o.GetComponent<UiBack>() is { } back) top = back;
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) FindTopBack(children[i].GameObject, ref top);
    }

    private static UiArrowKeys? ArrowKeysFor(Component element)
    {
        for (var o = element.GameObject; o is not null; o = o.Parent)
            if (o.GetComponent<UiArrowKeys>() is { } keys) return keys;
        return null;
    }

    // A direction acts when it is first held, then repeats while held, as menus do everywhere.
    private Vector2 RepeatedDirection(InputState input)
    {
        var held = HeldDirection(input);
        var now = _runtime.Time.UnscaledClock;
        if (held == Vector2.Zero) { _heldDirection = held; return held; }
        if (held != _heldDirection) { _heldDirection = held; _repeatAt = now + RepeatDelay; return held; }
        if (now < _repeatAt) return Vector2.Zero;
        _repeatAt = now + RepeatInterval;
        return held;
    }

    private static Vector2 HeldDirection(InputState input)
    {
        if (input.IsKeyHeld(Key.Up) || input.IsPadHeld(GamepadButton.DpadUp) || input.PadAxis(GamepadAxis.LeftY) > StickThreshold) return new Vector2(0f, -1f);
        if (input.IsKeyHeld(Key.Down) || input.IsPadHeld(GamepadButton.DpadDown) || input.PadAxis(GamepadAxis.LeftY) < -StickThreshold) return new Vector2(0f, 1f);
        if (input.IsKeyHeld(Key.Left) || input.IsPadHeld(GamepadButton.DpadLeft) || input.PadAxis(GamepadAxis.LeftX) < -StickThreshold) return new Vector2(-1f, 0f);
        if (input.IsKeyHeld(Key.Right) || input.IsPadHeld(GamepadButton.DpadRight) || input.PadAxis(GamepadAxis.LeftX) > StickThreshold) return new Vector2(1f, 0f);
        return Vector2.Zero;
    }

    // Space types into a text field, so there only Enter and pad A act; Alt+Enter belongs to the window.
    private bool WasActivatePressed(InputState input)
    {
        if (input.IsKeyHeld(Key.LeftAlt) || input.IsKeyHeld(Key.RightAlt)) return false;
        return input.WasKeyPressed(Key.Enter) || input.WasPadPressed(GamepadButton.South) ||
               (input.WasKeyPressed(Key.Space) && Selected is not UiTextInput);
    }

    private static bool WasBackPressed(InputState input) =>
        input.WasKeyPressed(Key.Escape) || input.WasPadPressed(GamepadButton.East) || input.WasPadPressed(GamepadButton.Back);

    private static bool Shift(InputState input) => input.IsKeyHeld(Key.LeftShift) || input.IsKeyHeld(Key.RightShift);

    private static Rect RectOf(Component c) => c.GetComponent<UiRect>()!.ScreenRect;

    private static float Apart(float a0, float a1, float b0, float b1) => MathF.Max(0f, MathF.Max(a0, b0) - MathF.Min(a1, b1));

    // Rows first (centres more than a few pixels apart in height), then left to right.
    private static int CompareReadingOrder(Component a, Component b)
    {
        var ra = RectOf(a).Center;
        var rb = RectOf(b).Center;
        if (MathF.Abs(ra.Y - rb.Y) > 8f) return ra.Y.CompareTo(rb.Y);
        return ra.X.CompareTo(rb.X);
    }

    private static bool IsWithin(GameObject o, GameObject ancestor)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }
}
