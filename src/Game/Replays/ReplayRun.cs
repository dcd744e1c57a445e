using DeadCount.Engine.Hosting;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Replays;
using DeadCount.Engine.Storage;
using DeadCount.Game.Scenes;
using DeadCount.Game.Preferences;

namespace DeadCount.Game.Replays;

/// <summary>
/// Playing a replay file back: reading it (refused with a reason when it cannot be played), giving the game the
/// settings it was played with, playing its frames and checking that the level ends the way it ended then.
/// </summary>
public static class ReplayRun
{
    /// <summary>The replay in the file; <see cref="InvalidReplayException"/> says why it cannot be played.</summary>
    /// <remarks>Only a regular file is opened (a pipe would wait for ever), and one longer than the format allows is refused unread.</remarks>
    public static Replay Load(string path, Level.Custom.CustomLevels? custom = null)
    {
        byte[] bytes;
        string problem;
        try
        {
            switch (SmallFile.TryRead(path, ReplayFormat.MostBytes, out bytes, out problem))
            {
                case SmallFileRead.Read: break;
                case SmallFileRead.Missing: throw new InvalidReplayException("there is no such file");
                case SmallFileRead.TooLarge: throw new InvalidReplayException($"it is not a DeadCount replay (it {problem})");
                default: throw new InvalidReplayException($"it {problem}");
            }
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException)
        {
            throw new InvalidReplayException($"it cannot be read ({e.Message})");
        }
        var replay = ReplayFormat.Read(bytes);
        if (replay.GameVersion != GameVersion.Text)
            throw new InvalidReplayException($"it was recorded by DeadCount {replay.GameVersion}, and this is DeadCount {GameVersion.Text}, which may play it differently");
        // Only levels are recorded, in the gameplay scene, named exactly so.
        if (replay.Scene != SceneNames.Gameplay) throw new InvalidReplayException($"it is damaged (it names the scene '{replay.Scene}', where levels are played in '{SceneNames.Gameplay}')");
        if (LevelOutcome.From(replay.Result) is null) throw new InvalidReplayException("it is damaged (it does not say how the level ended)");
        LevelDataMatch.Check(replay, custom);
        return replay;
    }

    /// <summary>
    /// The run's flags for a replay: without ads, which are a service outside the game (what the player did on
    /// them was left out of the recording, and they would come at other moments in a game of their own).
    /// </summary>
    public static Settings FlagsFor(Settings flags) => flags.With(GameFlags.HideAds, true);

    /// <summary>A fresh game to play the replay in, beside <paramref name="like"/>: its flags, log and services, a store in memory, the replay's settings.</summary>
    public static GameRuntime NewRuntimeFor(GameRuntime like, Replay replay) =>
        DeadCountGame.CreateRuntime(FlagsFor(like.Settings), SaveStore.InMemory(), like.Log, like.Platform, SettingsOf(replay, like.Log));

    /// <summary>The settings the level was played with, in memory only: a replay never writes the player's.</summary>
    public static SettingsFile SettingsOf(Replay replay, Log log) =>
        replay.Facts.TryGetValue(LevelRecorder.SettingsFact, out var text) && SettingsJson.Read(text, out _) is { } settings
            ? SettingsFile.InMemory(settings, log)
            : SettingsFile.InMemory(log);

    /// <summary>Sets the runtime (a fresh one, on a store in memory, with <see cref="SettingsOf"/>) up to play the replay.</summary>
    public static ReplayViewing Begin(GameRuntime runtime, Replay replay) => new(runtime, replay);

    /// <summary>After the last frame: what differs between the level as recorded and as replayed (empty when nothing).</summary>
    public static List<string> Check(ReplayViewing viewing)
    {
        var recorded = LevelOutcome.From(viewing.Replay.Result)!.Value;
        viewing.Finish(recorded.Ending);
        if (viewing.Replayed is not { } again || LevelOutcome.From(again.Result) is not { } replayed) return ["the replay did not play the level"];
        var differences = recorded.Differences(replayed);
        if (FirstDifferentEvent(viewing.Replay, again) is { } different) differences.Add(different);
        return differences;
    }

    // Pauses, panels, settings, ads and loads must come at the same frames as they did; the first one that does not says where the replay went its own way.
    private static string? FirstDifferentEvent(Replay recorded, Replay replayed)
    {
        var was = ReplayEvents.Of(recorded);
        var now = ReplayEvents.Of(replayed);
        for (var i = 0; i < Math.Max(was.Count, now.Count); i++)
        {
            if (i < was.Count && i < now.Count && was[i] == now[i]) continue;
            return i >= now.Count ? $"{Describe(was[i].Event)} before frame {was[i].Frame} did not happen again"
                : i >= was.Count ? $"{Describe(now[i].Event)} before frame {now[i].Frame} was not in the recording"
                : $"before frame {was[i].Frame} the recording has {Describe(was[i].Event)}, the replay before frame {now[i].Frame} {Describe(now[i].Event)}";
        }
        return null;
    }

    private static string Describe(ReplayEvent e) => e.Kind == SettingsSnapshot.Kind ? "a change of settings" : $"'{e.Kind} {e.Detail}'";

    /// <summary>Plays the whole replay without a window and reports; 0 when it ended the same way, 1 when not.</summary>
    public static int PlayHeadless(GameRuntime runtime, Replay replay, Action<string> print)
    {
        var viewing = Begin(runtime, replay);
        while (viewing.Playback.StepFrame()) { }
        return Report(viewing, print);
    }

    /// <summary>Prints the outcome against the recording; 0 when they agree.</summary>
    public static int Report(ReplayViewing viewing, Action<string> print)
    {
        var replay = viewing.Replay;
        var differences = Check(viewing);
        var recorded = LevelOutcome.From(replay.Result)!.Value;
        replay.Facts.TryGetValue(LevelRecorder.LevelFact, out var level);
        if (differences.Count == 0)
        {
            print($"Replay of level {level}: {recorded}, as recorded ({replay.Frames} frames)");
            return 0;
        }
        print($"Replay of level {level} did not end as recorded ({recorded}): {string.Join("; ", differences)}");
        return 1;
    }
}
