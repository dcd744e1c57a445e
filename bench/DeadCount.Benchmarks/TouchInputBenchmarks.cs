using BenchmarkDotNet.Attributes;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Input;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Scenes;
using DeadCount.Kits.TouchControls;

namespace DeadCount.Benchmarks;

/// <summary>
/// One frame of the touch controls with the standard on-screen layout, a held stick and keys, and every
/// standard name read: target 0 B allocated per frame and at most 20 µs.
/// </summary>
[MemoryDiagnoser]
public class TouchInputBenchmarks
{
    private GameRuntime _runtime = null!;
    private TouchInput _reader = null!;
    private string[] _names = null!;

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
        _reader = TouchInput.Install(_runtime);
        _runtime.Scenes.LoadNow("touch");
        _names = [.. DesktopBindings.Create().Controls.Select(c => c.Name)];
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
        foreach (var name in _names)
        {
            sum += _reader.GetAxis(name) + _reader.GetAxisRaw(name);
            if (_reader.GetButton(name) || _reader.GetButtonDown(name) || _reader.GetButtonUp(name)) sum += 1f;
        }
        return sum;
    }
}
