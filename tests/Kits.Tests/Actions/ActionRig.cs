using System.Numerics;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Input;
using DeadCount.Engine.Scenes;
using DeadCount.Kits.Actions;
using DeadCount.Kits.TouchControls;

namespace DeadCount.Kits.Tests.Actions;

/// <summary>A running scene with the action map installed, and the pointer in hand.</summary>
internal sealed class ActionRig : IDisposable
{
    public ActionRig(Action<Scene>? build = null, BindingTable? bindings = null)
    {
        Harness = new GameHarness(new RuntimeOptions { Scenes = [new SceneDefinition("touch", (scene, _) => build?.Invoke(scene))] });
        Reader = ActionMap.Install(Harness.Runtime, bindings);
        Harness.Boot("touch");
    }

    public GameHarness Harness { get; }

    public ActionMap Reader { get; }

    public InputState Input => Harness.Runtime.Input;

    public ActionRig Step(int frames = 1)
    {
        Harness.Step(frames);
        return this;
    }

    public ActionRig Key(Key key, bool held)
    {
        Input.SetKey(key, held);
        return this;
    }

    /// <summary>Puts the pointer at a point and sets whether it is pressed (a held mouse button or a finger down).</summary>
    public ActionRig Pointer(float x, float y, bool down)
    {
        Input.Pointer = new Vector2(x, y);
        Input.SetMouseButton(MouseButton.Left, down);
        return this;
    }

    /// <summary>Reads a button as (held, pressed this frame, released this frame).</summary>
    public (bool Held, bool Down, bool Up) Button(string name) =>
        (Reader.GetButton(name), Reader.GetButtonDown(name), Reader.GetButtonUp(name));

    public void Dispose() => Harness.Dispose();
}
