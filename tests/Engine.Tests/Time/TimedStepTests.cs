/*
 * Checks how waits in routines and delayed calls follow the game clock, frames, pausing,
 * cancelling and the life of their object. Each test boots a fresh one-object scene, starts work
 * on its Steps component, moves time only by stepping the harness, and then reads the Journal to
 * see what ran and in which order. The expected numbers rest on a step of 1/60 s at time scale 1.
 */
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Time;

namespace DeadCount.Engine.Tests.Time;

public class TimedStepTests
{
    private sealed class Steps : Behaviour
    {
        public readonly List<string> Journal = new();
        /// <summary>
        /// Read again by the condition in UntilFlag at each check, so a test can release the
        /// routine between two steps.
        /// </summary>
        public bool Flag;

        public IEnumerator<Wait> WaitThenNote(double seconds, string note)
        {
            yield return Wait.Seconds(seconds);
            Journal.Add(note);
        }

        /// <summary>
        /// Notes "begin" before its first yield, which lets a test see that StartRoutine runs that
        /// part at once. With frames = 3 it yields three times, so "frames done" comes on the third
        /// step.
        /// </summary>
        public IEnumerator<Wait> FramesThenNote(int frames)
        {
            Journal.Add("begin");
            for (var i = 0; i < frames; i++) yield return Wait.NextFrame;
            Journal.Add("frames done");
        }

        public IEnumerator<Wait> UntilFlag()
        {
            yield return Wait.Until(() => Flag);
            Journal.Add("flag seen");
        }

        /// <summary>
        /// Kept in fields so that scheduling, cancelling and asking can all pass the same delegate.
        /// They are set in the constructor because a field initializer cannot refer to the
        /// instance's Journal.
        /// </summary>
        public readonly Action Ping, Pong;

        public Steps()
        {
            Ping = () => Journal.Add("ping");
            Pong = () => Journal.Add("pong");
        }
    }

    private static (GameHarness Harness, Steps Steps) Boot()
    {
        var harness = TestScenes.Harness(("s", scene => scene.CreateObject("host").AddComponent<Steps>()));
        harness.Boot("s");
        return (harness, harness.Get<Steps>("host"));
    }

    /// <summary>
    /// Frames are seconds times 60: 0.1 s gives 6, since after 5 steps only about 0.083 s has
    /// passed.
    /// </summary>
    [Theory]
    [InlineData(0.1, 6)]
    [InlineData(0.5, 30)]
    [InlineData(3.0, 180)]
    public void A_scaled_wait_resumes_on_the_frame_its_time_has_passed(double seconds, int frames)
    {
        var (harness, steps) = Boot();
        steps.StartRoutine(steps.WaitThenNote(seconds, "done"));
        // Stopping one frame short catches a wait that ends too early; the single step after it
        // catches one that ends too late.
        harness.Step(frames - 1);
        Assert.Empty(steps.Journal);
        harness.Step();
        Assert.Equal(["done"], steps.Journal);
    }

    [Fact]
    public void Nothing_scaled_advances_while_the_time_scale_is_zero_and_it_resumes_after()
    {
        var (harness, steps) = Boot();
        steps.StartRoutine(steps.WaitThenNote(0.5, "step"));
        steps.CallLater(steps.Ping, 0.5f);
        // Uses up 10 of the 30 frames that 0.5 s takes, so both timers are part way when the pause
        // begins.
        harness.Step(10);
        var clock = harness.Runtime.Time.GameClock;
        harness.Runtime.Time.TimeScale = 0f;
        harness.StepSeconds(5);
        Assert.Empty(steps.Journal);
        Assert.Equal(clock, harness.Runtime.Time.GameClock);
        Assert.Equal(0f, harness.Runtime.Time.DeltaTime);
        harness.Runtime.Time.TimeScale = 1f;
        // The 20 remaining frames complete the 30, which shows that the paused 5 s counted for
        // nothing and the earlier 10 frames were kept. Both fall due on the same frame, and the
        // routine resumes before the delayed call.
        harness.Step(20);
        Assert.Equal(["step", "ping"], steps.Journal);
    }

    [Fact]
    public void Frame_waits_and_condition_waits_advance_even_while_paused()
    {
        var (harness, steps) = Boot();
        harness.Runtime.Time.TimeScale = 0f;
        steps.StartRoutine(steps.FramesThenNote(3));
        steps.StartRoutine(steps.UntilFlag());
        // No step has been made yet, so "begin" comes from StartRoutine itself. UntilFlag has also
        // run to its wait, but leaves no note until Flag is true.
        Assert.Equal(["begin"], steps.Journal);
        harness.Step(3);
        Assert.Equal(["begin", "frames done"], steps.Journal);
        steps.Flag = true;
        harness.Step();
        Assert.Equal(["begin", "frames done", "flag seen"], steps.Journal);
    }

    [Fact]
    public void Steps_stop_when_their_object_is_deactivated_or_destroyed()
    {
        var (harness, steps) = Boot();
        steps.StartRoutine(steps.WaitThenNote(0.2, "late"));
        steps.GameObject.SetActive(false);
        // One second is well past the 0.2 s wait. Activating the object again and stepping another
        // second shows that the routine was dropped, not just suspended.
        harness.StepSeconds(1);
        steps.GameObject.SetActive(true);
        harness.StepSeconds(1);
        Assert.Empty(steps.Journal);
        steps.StartRoutine(steps.WaitThenNote(0.2, "gone"));
        steps.GameObject.Destroy();
        harness.StepSeconds(1);
        Assert.Empty(steps.Journal);
        // Besides writing nothing, the stopped routines must no longer be held by the runtime.
        Assert.Equal(0, harness.Runtime.Routines.Count);
    }

    [Fact]
    public void Delayed_calls_can_be_cancelled_by_delegate_by_handle_or_all_at_once()
    {
        var (harness, steps) = Boot();
        steps.CallLater(steps.Ping, 0.2f);
        steps.CallLater(steps.Pong, 0.2f);
        // Cancelling by delegate removes the Ping call and leaves Pong, although both have the
        // same delay.
        steps.CancelCall(steps.Ping);
        Assert.False(steps.IsCallPending(steps.Ping));
        Assert.True(steps.IsCallPending(steps.Pong));
        harness.StepSeconds(0.3);
        Assert.Equal(["pong"], steps.Journal);
        Assert.False(steps.IsCallPending(steps.Pong));

        // The same delegate is scheduled twice, so only the handles tell the calls apart.
        // Cancelling the first must leave exactly one ping to come.
        var first = steps.CallLater(steps.Ping, 0.2f);
        var second = steps.CallLater(steps.Ping, 0.2f);
        steps.CancelCall(first);
        Assert.False(steps.IsCallPending(first));
        Assert.True(steps.IsCallPending(second));
        harness.StepSeconds(0.3);
        Assert.Equal(["pong", "ping"], steps.Journal);

        steps.CallLater(steps.Ping, 0.2f);
        steps.CallLater(steps.Pong, 0.4f);
        steps.CancelAllCalls();
        harness.StepSeconds(1);
        // The journal is unchanged from the previous stage, so neither the 0.2 s nor the 0.4 s
        // call ran.
        Assert.Equal(["pong", "ping"], steps.Journal);
        Assert.Equal(0, harness.Runtime.DelayedCalls.Count);
    }

    [Fact]
    public void A_delayed_call_that_throws_is_logged_not_thrown_and_the_others_still_run()
    {
        var (harness, steps) = Boot();
        // Both calls are due at the same time, so an exception that escaped the first could also
        // cost Pong its turn. StepSeconds would then throw as well.
        steps.CallLater(() => throw new InvalidOperationException("broken call"), 0.1f);
        steps.CallLater(steps.Pong, 0.1f);
        harness.StepSeconds(0.5);
        Assert.Contains(harness.Log.Lines, l => l.Contains("broken call"));
        Assert.Equal(["pong"], steps.Journal);
    }

    [Fact]
    public void A_delayed_call_of_a_destroyed_behaviour_never_runs()
    {
        var (harness, steps) = Boot();
        steps.CallLater(steps.Ping, 0.2f);
        steps.GameObject.Destroy();
        harness.StepSeconds(1);
        Assert.Empty(steps.Journal);
        Assert.Equal(0, harness.Runtime.DelayedCalls.Count);
    }

    [Fact]
    public void The_clocks_count_scaled_and_unscaled_time_and_frames()
    {
        var (harness, _) = Boot();
        var time = harness.Runtime.Time;
        // The count is compared with this starting value, so frames already counted during Boot do
        // not matter.
        var framesBefore = time.FrameCount;
        time.TimeScale = 0.5f;
        harness.Step(60);
        Assert.Equal(framesBefore + 60, time.FrameCount);
        // At scale 0.5 the scaled step is about 0.00833 s while the unscaled one stays about
        // 0.01667 s; frames count fully at either scale.
        Assert.Equal(0.5f / 60f, time.DeltaTime, 6);
        Assert.Equal(1f / 60f, time.UnscaledDeltaTime, 6);
        // The smoothed value only has to be within 1% of the scaled step after 60 frames.
        Assert.InRange(time.SmoothDeltaTime, 0.5f / 60f * 0.99f, 0.5f / 60f * 1.01f);
    }
}
