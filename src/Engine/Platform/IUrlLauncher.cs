namespace DeadCount.Engine.Platform;

/// <summary>Hands an already checked address to the system; tests replace it with a recorder.</summary>
public interface IUrlLauncher
{
    void Launch(Uri address);
}
