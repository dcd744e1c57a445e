namespace DeadCount.Engine.Hosting;

/// <summary>Runs a game without a window at a fixed frame time, as fast as the machine allows.</summary>
public sealed class HeadlessRunner(GameRuntime runtime, float frameSeconds = HeadlessRunner.DefaultFrameSeconds)
{
    public const float DefaultFrameSeconds = 1f / 60f;

    public GameRuntime Runtime { get; } = runtime;

    public float FrameSeconds { get; } = frameSeconds;

    public void StepFrames(int frames)
    {
        for (var i = 0; i < frames && !Runtime.QuitRequested; i++) Runtime.Step(FrameSeconds);
    }

    /// <summary>Steps whole frames until at least this much real (unscaled) time has passed.</summary>
    public void StepSeconds(double seconds) => StepFrames((int)Math.Ceiling(seconds / FrameSeconds - 1e-6));

    /// <summary>Steps until the condition holds; false if it did not within the frame budget.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !Runtime.QuitRequested; i++)
        {
            if (condition()) return true;
            Runtime.Step(FrameSeconds);
        }
        return condition();
    }
}
