using DeadCount.Engine.Input;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Scenes;
using DeadCount.Engine.Storage;

namespace DeadCount.Engine.Hosting;

/// <summary>
/// Drives a game headless the way a player would: boot a scene, step frames, press buttons by path, type,
/// read texts, hold named controls. Tests and the playtest bot use it.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public GameHarness(RuntimeOptions options, float frameSeconds = HeadlessRunner.DefaultFrameSeconds, Action<GameRuntime>? configure = null)
    {
        Runtime = new GameRuntime(options);
        configure?.Invoke(Runtime);
        Runner = new HeadlessRunner(Runtime, frameSeconds);
    }

    /// <summary>Drives a runtime made elsewhere, such as the desktop's screenshot tour.</summary>
    public GameHarness(GameRuntime runtime, float frameSeconds = HeadlessRunner.DefaultFrameSeconds)
    {
        Runtime = runtime;
        Runner = new HeadlessRunner(runtime, frameSeconds);
    }

    public GameRuntime Runtime { get; }

    public HeadlessRunner Runner { get; }

    public SaveStore Store => Runtime.Store;

    public Log Log => Runtime.Log;

    public Scene Scene => Runtime.Scenes.ActiveScene ?? throw new InvalidOperationException("No scene is running; boot one first");

    /// <summary>Loads a scene at once and runs its first frame, so its first activations have happened.</summary>
    public GameHarness Boot(string sceneName)
    {
        Runtime.Scenes.LoadNow(sceneName);
        Step();
        return this;
    }

    public GameHarness Step(int frames = 1)
    {
        Runner.StepFrames(frames);
        return this;
    }

    public GameHarness StepSeconds(double seconds)
    {
        Runner.StepSeconds(seconds);
        return this;
    }

    /// <summary>Steps until the condition holds, failing with the given description if it never does.</summary>
    public GameHarness StepUntil(Func<bool> condition, double maxSeconds, string what)
    {
        if (!Runner.StepUntil(condition, (int)Math.Ceiling(maxSeconds / Runner.FrameSeconds)))
            throw new TimeoutException($"Not reached within {maxSeconds} s of game frames: {what}");
        return this;
    }

    public GameObject Find(string path) =>
        Runtime.Scenes.Find(path) ?? throw new ArgumentException($"No object at '{path}' in {Runtime.Scenes.ActiveScene?.Name ?? "(no scene)"}");

    public T Get<T>(string path) where T : class =>
        Find(path).GetComponent<T>() ?? throw new ArgumentException($"'{path}' has no {typeof(T).Name}");

    public bool Exists(string path) => Runtime.Scenes.Find(path) is not null;

    /// <summary>Shown: active in the hierarchy and not faded out by a canvas group.</summary>
    public bool IsShown(string path)
    {
        var o = Runtime.Scenes.Find(path);
        return o is not null && o.ActiveInHierarchy && UiSystem.GroupAlpha(o) > 0f;
    }

    /// <summary>The text on the object, or on its first descendant that has one (a button's label).</summary>
    public string Text(string path) => TextOf(Find(path)).Text;

    /// <summary>The text as the player reads it, without colour tags.</summary>
    public string PlainText(string path) => TextOf(Find(path)).PlainText;

    /// <summary>Taps the centre of an element. Fails if it is hidden or something else lies over it.</summary>
    public GameHarness Press(string path)
    {
        var target = Find(path);
        if (!target.ActiveInHierarchy) throw new InvalidOperationException($"'{path}' is not shown, so it cannot be pressed");
        var rect = target.GetComponent<UiRect>() ?? throw new ArgumentException($"'{path}' is not an interface element");
        var hit = Runtime.Ui.HitTest(rect.ScreenRect.Center);
        if (hit is null || !SameElement(hit, target))
            throw new InvalidOperationException($"'{path}' is covered by '{hit?.Path ?? "nothing that takes the pointer"}'");
        // A tap or click: the pointer was the device used last.
        Runtime.Input.LastDevice = InputDevice.Mouse;
        Runtime.Ui.ClickAt(rect.ScreenRect.Center);
        return this;
    }

    /// <summary>Whether a tap on the element's centre would reach it (not hidden, not covered).</summary>
    public bool CanPress(string path)
    {
        var target = Runtime.Scenes.Find(path);
        if (target is null || !target.ActiveInHierarchy || target.GetComponent<UiRect>() is not { } rect) return false;
        var hit = Runtime.Ui.HitTest(rect.ScreenRect.Center);
        return hit is not null && SameElement(hit, target) &&
               (target.GetComponent<UiButton>() is not { } b || UiSystem.IsInteractable(b, b.Interactable));
    }

    /// <summary>Focuses a text input by tapping it and types the text into it.</summary>
    public GameHarness Type(string path, string text)
    {
        Press(path);
        var field = Get<UiTextInput>(path);
        field.SelectAll();
        field.Insert(text);
        return this;
    }

    /// <summary>Presses a key and lets it go, a frame each, as a player's tap would.</summary>
    public GameHarness PressKey(Key key)
    {
        Runtime.Input.SetKey(key, true);
        Step();
        Runtime.Input.SetKey(key, false);
        return Step();
    }

    /// <summary>Presses a pad button and lets it go, a frame each.</summary>
    public GameHarness PressPad(GamepadButton button)
    {
        Runtime.Input.SetPadButton(button, true);
        Step();
        Runtime.Input.SetPadButton(button, false);
        return Step();
    }

    /// <summary>The path of the element that keyboard and pad focus is on, or null.</summary>
    public string? FocusedPath => Runtime.Ui.Selected?.GameObject.Path;

    public GameHarness Hold(string control, bool held = true)
    {
        Runtime.Input.SetVirtualButton(control, held);
        return this;
    }

    public GameHarness Release(string control) => Hold(control, false);

    public GameHarness Axis(string axis, float value)
    {
        Runtime.Input.SetVirtualAxis(axis, value);
        return this;
    }

    public void Dispose() => Runtime.Dispose();

    private static UiText TextOf(GameObject o) =>
        o.GetComponent<UiText>() ?? o.GetComponentInChildren<UiText>(includeInactive: true) ?? throw new ArgumentException($"'{o.Path}' shows no text");

    // A tap on a button's label reaches the button, and a tap on a button may land on its icon.
    private static bool SameElement(GameObject hit, GameObject target) => IsSelfOrDescendant(hit, target) || IsSelfOrDescendant(target, hit);

    private static bool IsSelfOrDescendant(GameObject hit, GameObject target)
    {
        for (var o = hit; o is not null; o = o.Parent)
            if (o == target) return true;
        return false;
    }
}
