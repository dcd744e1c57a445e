namespace DeadCount.Game.Level;

/// <summary>
/// Every timer text a level's countdown can show, made when the level is set up, so the ticking timer
/// allocates nothing in play; a time outside the table is formatted on the spot.
/// </summary>
public sealed class TimerTexts
{
    // Seconds round up to 60 just below a whole minute, so each minute has 61 texts.
    private const int PerMinute = 61;

    private readonly string[] _texts;

    public TimerTexts(float timeLimit)
    {
        var minutes = Math.Max(0, (int)timeLimit / 60) + 1;
        _texts = new string[minutes * PerMinute];
        for (var i = 0; i < _texts.Length; i++) _texts[i] = TimerText.Format(i / PerMinute, i % PerMinute);
    }

    public string For(int minutes, int seconds)
    {
        var index = minutes * PerMinute + seconds;
        return minutes >= 0 && seconds >= 0 && seconds < PerMinute && index < _texts.Length ? _texts[index] : TimerText.Format(minutes, seconds);
    }
}
