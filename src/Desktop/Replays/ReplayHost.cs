using DeadCount.Desktop.Hosting;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Replays;
using DeadCount.Engine.Storage;
using DeadCount.Game;
using DeadCount.Game.Replays;

namespace DeadCount.Desktop.Replays;

/// <summary>
/// --replay FILE: plays a recorded level on a store in memory (the player's progress is never touched), in the
/// window or headless, and says whether it ended as recorded. Exit code 0 when it did, 1 when it did not, 2
/// when the file cannot be played.
/// </summary>
public static class ReplayHost
{
    public static int Run(GameSession session, string file, bool headless)
    {
        Replay replay;
        try
        {
            replay = ReplayRun.Load(file, GameServices.Of(session.Runtime).CustomLevels);
        }
        catch (InvalidReplayException e)
        {
            return Refuse(file, e);
        }
        GameRuntime NewRuntime() => DeadCountGame.CreateRuntime(ReplayRun.FlagsFor(session.Settings), SaveStore.InMemory(), session.Log, session.Platform,
            ReplayRun.SettingsOf(replay, session.Log));
        try
        {
            if (!headless) return ReplayWindow.Run(session, NewRuntime, replay);
            using var runtime = NewRuntime();
            return ReplayRun.PlayHeadless(runtime, replay, Console.WriteLine);
        }
        catch (InvalidReplayException e)
        {
            return Refuse(file, e);
        }
    }

    private static int Refuse(string file, InvalidReplayException e)
    {
        Console.Error.WriteLine($"DeadCount: the replay {file} cannot be played: {e.Message}");
        return 2;
    }
}
