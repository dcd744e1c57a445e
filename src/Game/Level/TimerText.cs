using System.Globalization;

namespace DeadCount.Game.Level;

/// <summary>
/// The countdown as the timer shows it: whole minutes, ":", the seconds remainder rounded to the nearest
/// whole number (halves away from zero), no leading zeros. 125.4 s reads 2:5 and 59.7 s reads 0:60.
/// </summary>
public static class TimerText
{
    public static (int Minutes, int Seconds) Parts(float timeLeft)
    {
        var minutes = (int)timeLeft / 60;
        var seconds = (int)Math.Round(timeLeft % 60f, MidpointRounding.AwayFromZero);
        return (minutes, seconds);
    }

    public static string Format(int minutes, int seconds) =>
        minutes.ToString(CultureInfo.InvariantCulture) + ":" + seconds.ToString(CultureInfo.InvariantCulture);

    public static string Format(float timeLeft)
    {
        var (m, s) = Parts(timeLeft);
        return Format(m, s);
    }
}
