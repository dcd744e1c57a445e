/*
 * Checks when LevelDataMatch.Check lets a replay play and when it refuses it. A replay carries its
 * level number and the fingerprint of the data it was recorded on, and Check compares them with
 * the levels the game has now. It returns quietly when they fit and otherwise throws an
 * InvalidReplayException with a reason for the player, whose wording is tested. Of builds replays
 * with just enough in them for this.
 */
using DeadCount.Engine.Randomness;
using DeadCount.Engine.Replays;
using DeadCount.Engine.Time;
using DeadCount.Game.Level.Custom;
using DeadCount.Game.Level.Data;
using DeadCount.Game.Replays;

namespace DeadCount.Game.Tests.Replays;

public class LevelDataMatchTests
{
    /// <summary>
    /// The test edits this text by replacing "timeLimit": 120 exactly as written. If the spacing or
    /// the number changes here, the replacement finds nothing, the level stays the same and no
    /// refusal comes.
    /// </summary>
    private const string NightShift = """
        { "version": 1, "name": "Night Shift", "environment": "yard", "start": { "x": 70, "z": 0 }, "yaw": 90, "timeLimit": 120,
          "killThreshold": 2, "zombies": [ { "kind": "walker", "x": 45, "z": 2 }, { "kind": "brute", "x": -35, "z": 0 } ] }
        """;

    [Fact]
    public void A_replay_of_a_custom_level_plays_while_the_file_is_as_it_was_and_is_refused_once_it_is_edited()
    {
        var custom = new CustomLevels();
        custom.ListInstead([("night-shift.json", NightShift)]);
        var number = CustomLevelNumbers.First;
        var replay = Of(number, custom.Find(number)!.Fingerprint);
        // Passing means that nothing is thrown.
        LevelDataMatch.Check(replay, custom);

        // The same file name is listed again, so the level keeps its number and only its data
        // differs: a limit of 90 instead of 120.
        custom.ListInstead([("night-shift.json", NightShift.Replace("\"timeLimit\": 120", "\"timeLimit\": 90", StringComparison.Ordinal))]);
        var refused = Assert.Throws<InvalidReplayException>(() => LevelDataMatch.Check(replay, custom));
        Assert.StartsWith($"level {number}'s data has changed since it was recorded", refused.Message);

        // With the file gone the number leads nowhere, which gives a different reason from changed
        // data.
        custom.ListInstead([]);
        Assert.Equal($"it is of level {number}, which this game does not have", Assert.Throws<InvalidReplayException>(() => LevelDataMatch.Check(replay, custom)).Message);
    }

    /// <summary>
    /// A null refusal means the replay is accepted. Level 0 is in the table both ways, so the
    /// number alone does not decide. Level 21 is past the last level, while level 2 exists and is
    /// refused for its data alone.
    /// </summary>
    [Theory]
    [InlineData(0, "", null)]
    [InlineData(0, "0123456789abcdef", "it is of level 0, which this game does not have")]
    [InlineData(21, "", "it is of level 21, which this game does not have")]
    [InlineData(2, "", "it is damaged (it does not say which data its level was played on)")]
    public void The_scene_played_with_no_level_chosen_replays_and_other_levels_without_data_are_refused(int level, string fingerprint, string? refusal)
    {
        var replay = Of(level, fingerprint);
        if (refusal is null) LevelDataMatch.Check(replay);
        else Assert.Equal(refusal, Assert.Throws<InvalidReplayException>(() => LevelDataMatch.Check(replay)).Message);
    }

    /// <summary>
    /// No frames, input or stored values are needed, since these tests only check the replay and
    /// never play it.
    /// </summary>
    private static Replay Of(int level, string fingerprint) => new()
    {
        GameVersion = "1.0.0", Generator = Pcg32.Name, Scene = "Gameplay", Seed = 1, BeganInFrame = false, Clock = new ClockState(),
        StoreNumbers = new Dictionary<string, int>(), StoreTexts = new Dictionary<string, string>(),
        Facts = new Dictionary<string, string>
        {
            [LevelRecorder.LevelFact] = level.ToString(System.Globalization.CultureInfo.InvariantCulture),
            [LevelRecorder.LevelDataFact] = fingerprint,
        },
        Frames = 0, Input = [],
    };
}
