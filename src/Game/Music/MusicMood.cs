namespace DeadCount.Game.Music;

/// <summary>
/// How tense and how ducked the music is, followed smoothly towards targets: a pure step from the last mood,
/// the frame's targets and its length, so the same frames always give the same music.
/// </summary>
public readonly record struct MusicMood(float Tension, float Duck)
{
    /// <summary>Tension per second while it rises and while it falls.</summary>
    public const float TensionRise = 0.6f, TensionFall = 0.35f;

    /// <summary>The duck comes in within a few frames and lets go over about a second.</summary>
    public const float DuckAttack = 12f, DuckRelease = 1.2f;

    public MusicMood Step(float tensionTarget, float duckTarget, float seconds) => new(
        Follow(Tension, Math.Clamp(tensionTarget, 0f, 1f), seconds, TensionRise, TensionFall),
        Follow(Duck, Math.Clamp(duckTarget, 0f, 1f), seconds, DuckAttack, DuckRelease));

    private static float Follow(float value, float target, float seconds, float rise, float fall)
    {
        if (!(seconds > 0f)) return value;
        return target > value ? MathF.Min(target, value + rise * seconds) : MathF.Max(target, value - fall * seconds);
    }
}
