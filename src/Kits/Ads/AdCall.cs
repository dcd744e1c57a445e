namespace DeadCount.Kits.Ads;

/// <summary>One call the game made on the ad service, written as it was called: "ShowInterstitial(1)".</summary>
public readonly record struct AdCall(string Operation, string Argument)
{
    public override string ToString() => Operation + "(" + Argument + ")";
}
