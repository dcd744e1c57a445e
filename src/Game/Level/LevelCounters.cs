using System.Globalization;
using DeadCount.Engine.Interface;

namespace DeadCount.Game.Level;

/// <summary>
/// The level controller's class-level state: one copy per running game, kept in the runtime's statics so it
/// survives scene reloads. Each level setup resets what it needs; the kill accounting and the objectives
/// read and update it.
/// </summary>
// Field names are the ones the rest of the game speaks, odd spellings included.
public sealed class LevelCounters
{
    /// <summary>Headshot variant of the kill marker for the next marker step.</summary>
    public bool IsHeadshot;

    /// <summary>Zombies killed in this level.</summary>
    public int DeathCount;

    /// <summary>The counter's denominator: the setup target, then the live registry count.</summary>
    public int TotalEnemies;

    /// <summary>Headshot kills in this level.</summary>
    public int HeadShots;

    /// <summary>The active controller.</summary>
    public LevelController? Controller;

    /// <summary>The kill counter label.</summary>
    public UiText? EnemyCountText;

    /// <summary>Health kits used in this level, for its record.</summary>
    public int HealthKitsUsed;

    /// <summary>The level being played.</summary>
    public int LevelNumber;

    // Every count's text up to the target, made when the target is set, so a kill in play allocates nothing.
    private string[] _counterTexts = [];
    private int _counterTextsTotal = -1;

    /// <summary>Refreshes the kill counter text: kills, "/", target, no spaces.</summary>
    public void OnDeath()
    {
        if (EnemyCountText is null) return;
        if (_counterTextsTotal != TotalEnemies)
        {
            _counterTextsTotal = TotalEnemies;
            _counterTexts = new string[Math.Max(0, TotalEnemies) + 1];
            for (var i = 0; i < _counterTexts.Length; i++) _counterTexts[i] = CounterText(i, TotalEnemies);
        }
        EnemyCountText.Text = DeathCount >= 0 && DeathCount < _counterTexts.Length ? _counterTexts[DeathCount] : CounterText(DeathCount, TotalEnemies);
    }

    private static string CounterText(int kills, int target) =>
        kills.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture);
}
