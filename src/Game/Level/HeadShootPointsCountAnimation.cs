namespace DeadCount.Game.Level;

/// <summary>The headshot popup: +1 to +20 in 0.6 s, gone after 1.3 s.</summary>
public sealed class HeadShootPointsCountAnimation : ScorePopup
{
    public HeadShootPointsCountAnimation() : base(20) { }

    protected override float HideAfter => 1.3f;
}
