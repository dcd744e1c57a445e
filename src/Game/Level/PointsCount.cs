namespace DeadCount.Game.Level;

/// <summary>The kill popup: +1 to +10 in 0.6 s, gone after 1.2 s.</summary>
public sealed class PointsCount : ScorePopup
{
    public PointsCount() : base(10) { }

    protected override float HideAfter => 1.2f;
}
