using DeadCount.Engine.Objects;
using DeadCount.Kits.Shooter;
using DeadCount.Kits.Actions;

namespace DeadCount.Game.Range;

/// <summary>
/// Pause in the test range: the pause control stops the game, hides the on-screen controls (which frees the
/// cursor) and shows the pause panel; pressing it again or the panel's button resumes.
/// </summary>
public sealed class RangePause : Behaviour, IFrameUpdate
{
    public GameObject? Panel { get; init; }
    public GameObject? TouchControls { get; init; }

    private ShooterInput? _input;

    public bool IsPaused => Time.TimeScale == 0f;

    protected override void OnCreated() => _input = GetComponent<ShooterInput>();

    public void OnUpdate()
    {
        if (_input?.WasPressed(ActionId.Pause) != true) return;
        if (IsPaused) Resume();
        else Pause();
    }

    public void Pause()
    {
        Time.TimeScale = 0f;
        TouchControls?.SetActive(false);
        Panel?.SetActive(true);
    }

    public void Resume()
    {
        Panel?.SetActive(false);
        TouchControls?.SetActive(true);
        Time.TimeScale = 1f;
    }
}
