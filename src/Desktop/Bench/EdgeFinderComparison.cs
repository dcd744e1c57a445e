using System.Globalization;
using DeadCount.Desktop.Hosting;

namespace DeadCount.Desktop.Bench;

/// <summary>
/// The edge filter's two ways of finding edges on the same level: what the five-read one costs beside the
/// three-read one the game uses, and whether the two mark the same pixels.
/// </summary>
public sealed class EdgeFinderComparison
{
    private const int CheckedFrames = 8;

    private readonly FrameDrawer _frame;
    private readonly PassTimes _fiveReads = new();

    public EdgeFinderComparison(FrameDrawer frame) => _frame = frame;

    /// <summary>False once a checked frame came out differently either way.</summary>
    public bool Same { get; private set; } = true;

    // Only a smoothed view on a driver that took the three-read finder has two to compare.
    private bool Applies => _frame.SmoothEdges && _frame.Target.ThreeReadsAvailable;

    /// <summary>A round found by five reads, waiting after each pass so that the edges' share is their own.</summary>
    public void MeasureRound(BenchLevel play, int frames)
    {
        if (!Applies) return;
        _frame.Target.FewerReads = false;
        for (var i = 0; i < frames; i++) play.Frame(_frame, _fiveReads);
        _frame.Target.FewerReads = true;
    }

    public void Check(BenchLevel play)
    {
        if (!Applies) return;
        for (var i = 0; i < CheckedFrames; i++) Same &= play.SameEdgesEitherWay(_frame);
    }

    public string Describe()
    {
        if (!_frame.SmoothEdges) return "edges not smoothed";
        if (!_frame.Target.ThreeReadsAvailable) return "edges found from five reads a pixel (the driver has no GLSL 4.50)";
        return string.Create(CultureInfo.InvariantCulture, $"edges from five reads a pixel {_fiveReads.CoreMsPerFrame(PassTimes.Edges):0.0} core-ms, ") +
            (Same ? "the same pixels as from three" : "EDGES DIFFER from those found from three reads");
    }
}
