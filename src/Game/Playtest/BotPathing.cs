using System.Numerics;
using DeadCount.Engine.Navigation;

namespace DeadCount.Game.Playtest;

/// <summary>
/// The bot's way about the map: a path over the zombies' navigation grid to where it wants to go, planned
/// again when the goal moves or the bot makes no headway, and the next point to walk at.
/// </summary>
public sealed class BotPathing
{
    private const float ReplanSeconds = 0.75f;
    private const float GoalMoved = 2f;
    private const float CornerReached = 0.8f;

    private readonly List<Vector3> _corners = new();
    private Vector3 _goal;
    private int _next;
    private double _plannedAt = double.NegativeInfinity;
    private Vector3 _lastPosition;
    private double _progressAt;

    /// <summary>Seconds without headway while walking: time to jump or step aside.</summary>
    public float StuckFor { get; private set; }

    /// <summary>The point to walk towards on the way to the goal, or the goal itself when there is no grid.</summary>
    public Vector3 Towards(NavigationGrid? grid, Vector3 from, Vector3 goal, double now)
    {
        if (grid is null) return goal;
        if (now - _plannedAt > ReplanSeconds || Vector3.DistanceSquared(goal, _goal) > GoalMoved * GoalMoved || StuckFor > 0.6f)
        {
            _goal = goal;
            _plannedAt = now;
            _next = 0;
            if (!grid.FindPath(from, goal, _corners)) _corners.Clear();
        }
        while (_next < _corners.Count - 1 && Flat(_corners[_next] - from).Length() < CornerReached) _next++;
        return _next < _corners.Count ? _corners[_next] : goal;
    }

    /// <summary>Notes how far the bot got since the last frame while it meant to walk.</summary>
    public void Track(Vector3 position, bool walking, double now, float frameSeconds)
    {
        var moved = Flat(position - _lastPosition).Length();
        _lastPosition = position;
        if (!walking || moved > 0.5f * frameSeconds * 1.5f)
        {
            StuckFor = 0f;
            _progressAt = now;
            return;
        }
        StuckFor = (float)(now - _progressAt);
    }

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
