namespace DeadCount.Engine.Replays;

/// <summary>The events of a recording, each with the number of the frame it came before (0 for the opening).</summary>
public static class ReplayEvents
{
    public static List<(int Frame, ReplayEvent Event)> Of(Replay replay)
    {
        var list = new List<(int, ReplayEvent)>();
        var decoder = new InputDecoder(replay.Input);
        try
        {
            decoder.Start();
            var frame = 0;
            do
            {
                foreach (var (e, _) in decoder.Events) list.Add((frame, e));
                frame++;
            } while (decoder.ReadFrame());
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException)
        {
            throw new InvalidReplayException($"it is damaged ({e.Message})");
        }
        return list;
    }
}
