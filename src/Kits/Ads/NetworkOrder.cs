namespace DeadCount.Kits.Ads;

/// <summary>How a placement's networks are tried: always from the first, or starting one further on each call.</summary>
public enum NetworkOrder { InOrder, TakeTurns }
