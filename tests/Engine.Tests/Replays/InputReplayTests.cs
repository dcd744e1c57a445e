/*
 * Records a run of scripted input and checks that its replay shows the scene exactly the same
 * input. Frame sets the input for each step, InputRecorder records the run, and InputWatcher
 * writes one line per frame in both runs. The replay passes through ReplayFormat on its way to
 * ReplayPlayback, so the file form is tested too. The final comparison is between the two
 * watchers' lists of lines.
 */
using System.Numerics;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Input;
using DeadCount.Engine.Replays;
using DeadCount.Engine.Scenes;

namespace DeadCount.Engine.Tests.Replays;

public class InputReplayTests
{
    private static readonly (string, Action<Scene>) Watched = ("watched", scene => scene.CreateObject("Watcher").AddComponent<InputWatcher>());

    // Readers make their virtual controls up front, in their own order, on either side of a replay.
    [Theory]
    [InlineData("")]
    [InlineData("LookY,Jump,Other,Fire,MoveX")]
    public void Every_kind_of_input_with_uneven_frame_times_reaches_the_replayed_scene_as_it_reached_the_recorded_one(string madeFirst)
    {
        var names = madeFirst.Split(',', StringSplitOptions.RemoveEmptyEntries);
        using var recorded = TestScenes.Harness(Watched);
        var runtime = recorded.Runtime;
        foreach (var name in names) runtime.Input.Virtual(name);
        // Something held as the scene comes in: its first frame must not see it as a fresh press.
        runtime.Input.SetKey(Key.W, true);
        // This step uses up the press of W before the scene exists, so the recording starts with
        // the key already held.
        runtime.Step(0.02f);
        var scene = runtime.Scenes.LoadNow("watched");
        // The recorder needs the loaded scene and must exist before the first scripted step, or
        // that frame would be missing from the replay.
        var recorder = new InputRecorder(runtime, scene, 1 << 20);
        float[] deltas = [0.016f, 0.016f, 0.031f, 0.007f, 0.1f, 0.016f, 0.016f, 0.016f, 0.05f];
        for (var f = 0; f < deltas.Length; f++)
        {
            // Input is set before the step, so frame f of the recording holds what Frame(f) did.
            Frame(runtime.Input, f);
            runtime.Step(deltas[f]);
        }
        var replay = recorder.Finish(new Dictionary<string, string>(), new Dictionary<string, string>());
        var seen = Watcher(runtime).Seen;

        using var replayed = TestScenes.Harness(Watched);
        // The controls are made in the opposite order here, so a replay that matched them by
        // position instead of by name would feed the wrong ones.
        foreach (var name in names.Reverse()) replayed.Runtime.Input.Virtual(name);
        var playback = new ReplayPlayback(replayed.Runtime, ReplayFormat.Read(ReplayFormat.Write(replay)));
        playback.Begin();
        while (playback.StepFrame()) { }

        Assert.Equal(deltas.Length, replay.Frames);
        // The lines include the frame time and a random draw, so a wrong delta or seed fails here
        // as well as wrong input.
        Assert.Equal(seen, Watcher(replayed.Runtime).Seen);
        Assert.DoesNotContain("W+", seen[0]);
    }

    // A different mixture each frame, with frames where nothing changes in between.
    private static void Frame(InputState input, int f)
    {
        // Frames 3, 5, 7 and 8 have no case, so whatever was set earlier has to carry over: Jump,
        // pressed in frame 4, stays down through frame 5 and is let go in frame 6.
        switch (f)
        {
            case 0:
                input.SetKey(Key.W, false);
                input.SetMouseButton(MouseButton.Left, true);
                input.Pointer = new Vector2(640.5f, 360.25f);
                input.SetVirtualAxis("MoveX", 0.3f);
                input.SetVirtualButton("Fire", true);
                break;
            case 1:
                input.MouseDelta = new Vector2(3.5f, -1.25f);
                input.SetPadAxis(GamepadAxis.LeftX, -0.75f);
                input.Type("hé");
                break;
            case 2:
                input.SetMouseButton(MouseButton.Left, false);
                input.Pointer = null;
                // The release comes first so that the LookY value set next survives it; the other
                // way round it would be cleared in the same frame.
                input.ReleaseAllVirtual();
                input.SetVirtualAxis("LookY", -1f);
                // As a test's tap on a button says: the device is set, not derived from the input.
                input.LastDevice = InputDevice.Gamepad;
                break;
            case 4:
                input.SetPadButton(GamepadButton.South, true);
                input.MouseWheel = 1f;
                input.WindowFocused = false;
                input.TouchCount = 2;
                input.SetVirtualButton("Jump", true);
                break;
            case 6:
                input.ReleaseAllVirtual();
                input.WindowFocused = true;
                input.TouchCount = 0;
                input.SetKey(Key.Space, true);
                break;
        }
    }

    /// <summary>
    /// Throws when the scene or its watcher is missing, which fails the test at once.
    /// </summary>
    private static InputWatcher Watcher(GameRuntime runtime) => runtime.Scenes.Find("Watcher")!.GetComponent<InputWatcher>()!;
}
