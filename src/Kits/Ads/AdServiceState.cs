namespace DeadCount.Kits.Ads;

public enum AdServiceState
{
    /// <summary>Launched; no initialize yet.</summary>
    NotStarted,

    /// <summary>The first initialize found the network; the start-up is under way.</summary>
    Starting,

    /// <summary>The first initialize found no network: no ads for the rest of the run.</summary>
    Stopped,

    Ready,
}
