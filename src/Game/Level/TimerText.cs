using System.Globalization;

namespace DeadCount.Game.Level;

/// <summary>
/// The countdown as the timer shows it: minutes, ":", two-digit seconds, counted up to the next whole second,
/// so the timer reads 0:00 only when the time is up: 59.7 s reads 1:00, 65 s reads 1:05, 8 s reads 0:08.
/// </summary>
public static class TimerText
{
    // A frame's float subtraction leaves 65 s as 65.00001; that is still 65 on the timer.
    private const float Slack = 1e-3f;

    public static (int Minutes, int Seconds) Parts(float timeLeft)
    {
        var whole = WholeSeconds(timeLeft);
        return (whole / 60, whole % 60);
    }

    /// <summary>The seconds left counted up to the next whole one, 0 at the end.</summary>
    public static int WholeSeconds(float timeLeft) =>
        timeLeft > Slack ? (int)Math.Min(int.MaxValue, MathF.Ceiling(timeLeft - Slack)) : 0;

    public static string Format(int minutes, int seconds) =>
        minutes.ToString(CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);

    public static string Format(float timeLeft)
    {
        var (m, s) = Parts(timeLeft);
        return Format(m, s);
    }
}
