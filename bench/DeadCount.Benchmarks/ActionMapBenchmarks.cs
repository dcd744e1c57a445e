using BenchmarkDotNet.Attributes;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Input;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Scenes;
using DeadCount.Kits.Actions;
using DeadCount.Kits.TouchControls;

namespace DeadCount.Benchmarks;

/// <summary>
/// One frame of the action map with the standard on-screen layout, a held stick and keys, and every action
/// read by id: target 0 B allocated per frame and at most 20 µs.
/// </summary>
[MemoryDiagnoser]
public class ActionMapBenchmarks
{
    private GameRuntime _runtime = null!;
    private ActionMap _reader = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime(new RuntimeOptions
        {
            Scenes = [new SceneDefinition("touch", (scene, _) =>
            {
                var canvas = scene.CreateObject("Canvas");
                canvas.AddComponent<Canvas>();
                TouchLayout.Build(scene, canvas);
            })],
        });
        _reader = ActionMap.Install(_runtime);
        _runtime.Scenes.LoadNow("touch");
        _runtime.Input.Pointer = new System.Numerics.Vector2(200f, 530f);
        _runtime.Input.SetMouseButton(MouseButton.Left, true);
        _runtime.Input.SetKey(Key.W, true);
        _runtime.Step(1f / 60f);
    }

    [Benchmark]
    public float Frame()
    {
        _runtime.Step(1f / 60f);
        var sum = 0f;
        for (var id = (ActionId)0; id < ActionId.Count; id++)
        {
            sum += _reader.GetAxis(id) + _reader.GetAxisRaw(id);
            if (_reader.GetButton(id) || _reader.GetButtonDown(id) || _reader.GetButtonUp(id)) sum += 1f;
        }
        return sum;
    }
}
