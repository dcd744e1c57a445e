namespace DeadCount.Game.Music;

/// <summary>How tense a level's moment is: a zombie closing in, and the last seconds of the clock running out.</summary>
public static class Tension
{
    /// <summary>A zombie further than this adds nothing; one this close adds all it can.</summary>
    public const float FarMetres = 28f, NearMetres = 4f;

    /// <summary>The clock starts to tell in the level's last seconds.</summary>
    public const float FinalSeconds = 20f;

    /// <summary>The nearest zombie at most brings the tension this high on its own; the clock can bring it to the top.</summary>
    public const float ZombieShare = 0.75f;

    /// <summary>0 calm to 1 highest, from the nearest zombie's distance (null for none) and the time left.</summary>
    public static float Target(float? nearestMetres, float secondsLeft)
    {
        var near = nearestMetres is { } d ? Math.Clamp((FarMetres - d) / (FarMetres - NearMetres), 0f, 1f) * ZombieShare : 0f;
        var clock = Math.Clamp((FinalSeconds - secondsLeft) / FinalSeconds, 0f, 1f);
        // Either alone raises it; both together push it further without passing the top.
        return 1f - (1f - near) * (1f - clock);
    }
}
