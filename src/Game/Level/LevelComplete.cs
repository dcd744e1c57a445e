using System.Globalization;
using DeadCount.Engine.Audio;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Physics;
using DeadCount.Engine.Time;
using DeadCount.Game.Progress;

namespace DeadCount.Game.Level;

/// <summary>
/// A level-end zone: when the player walks in it records the level and, 1 s later, pauses the game, mutes it
/// and shows its completion panel. Every entry runs the whole sequence again.
/// </summary>
public sealed class LevelComplete : Behaviour
{
    public const float PanelDelay = 1f;

    public GameObject? Complete;
    public GameObject? Particles;
    public AudioSource? CompleteSound;

    /// <summary>The zone panel's next-level button: withheld after the last level.</summary>
    public GameObject? NextButton;

    /// <summary>Raised on each entry of the player, once the level is recorded; the record keeper measures the win here.</summary>
    public event Action? Reached;

    private int a;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != "Player") return;
        Particles?.SetActive(true);
        CompleteSound?.Play();
        StartRoutine(Wait());
        var progress = PlayerProgress.Of(Runtime);
        a = PlayableLevels.Current(Runtime);
        Log.Write("a = " + a.ToString(CultureInfo.InvariantCulture));
        if (LevelTable.IsLevel(a)) progress.Unlocks.RecordCompleted(a);
        Reached?.Invoke();
    }

    private IEnumerator<Wait> Wait()
    {
        yield return Engine.Time.Wait.Seconds(PanelDelay);
        Time.TimeScale = 0f;
        Audio.ListenerVolume = 0f;
        NextButton?.SetActive(a < LevelTable.Last);
        Complete?.SetActive(true);
    }
}
