namespace DeadCount.Game.Level;

/// <summary>
/// Every timer text a level's countdown can show, made when the level is set up, so the ticking timer
/// allocates nothing in play; a time outside the table is formatted on the spot.
/// </summary>
public sealed class TimerTexts
{
    private const int PerMinute = 60;

    private readonly string[] _texts;

    public TimerTexts(float timeLimit)
    {
        _texts = new string[TimerText.WholeSeconds(timeLimit) + 1];
        for (var i = 0; i < _texts.Length; i++) _texts[i] = TimerText.Format(i / PerMinute, i % PerMinute);
    }

    public string For(int minutes, int seconds)
    {
        var index = minutes * PerMinute + seconds;
        return minutes >= 0 && seconds is >= 0 and < PerMinute && index < _texts.Length ? _texts[index] : TimerText.Format(minutes, seconds);
    }
}
