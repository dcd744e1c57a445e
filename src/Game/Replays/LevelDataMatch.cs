using System.Globalization;
using DeadCount.Engine.Replays;
using DeadCount.Game.Level;
using DeadCount.Game.Level.Custom;

namespace DeadCount.Game.Replays;

/// <summary>
/// A replay plays the input it recorded into the level as it is now: on other level data (a row of the levels'
/// file changed, a custom level edited) the same input goes elsewhere, so such a replay is refused, never played.
/// </summary>
public static class LevelDataMatch
{
    private const int NoLevel = 0;

    /// <summary>Throws <see cref="InvalidReplayException"/> with the reason when the replay's level is not the one it was played on.</summary>
    public static void Check(Replay replay, CustomLevels? custom = null)
    {
        if (!replay.Facts.TryGetValue(LevelRecorder.LevelFact, out var text) || !int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var level))
            throw new InvalidReplayException("it is damaged (it does not say which level it is of)");
        replay.Facts.TryGetValue(LevelRecorder.LevelDataFact, out var recorded);
        if ((LevelTable.Find(level) ?? custom?.Find(level)) is not { } row)
        {
            // The gameplay scene started with no level chosen (a new store's level 0) has no level data to differ.
            if (level == NoLevel && string.IsNullOrEmpty(recorded)) return;
            throw new InvalidReplayException($"it is of level {text}, which this game does not have");
        }
        if (string.IsNullOrEmpty(recorded))
            throw new InvalidReplayException("it is damaged (it does not say which data its level was played on)");
        if (recorded != row.Fingerprint)
            throw new InvalidReplayException(
                $"level {level}'s data has changed since it was recorded (fingerprint {recorded} then, {row.Fingerprint} now), so it would not play as it went");
    }
}
