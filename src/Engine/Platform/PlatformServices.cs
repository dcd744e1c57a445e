namespace DeadCount.Engine.Platform;

/// <summary>What the game reaches outside itself: clipboard, network status, the browser, the screen.</summary>
public sealed class PlatformServices
{
    public PlatformServices(IClipboard clipboard, INetworkStatus network, IUrlLauncher launcher)
    {
        Clipboard = clipboard;
        Network = network;
        Launcher = launcher;
    }

    /// <summary>Headless defaults: memory clipboard, network reported reachable, addresses recorded.</summary>
    public static PlatformServices Headless() => new(new MemoryClipboard(), new FixedNetworkStatus(true), new RecordingUrlLauncher());

    public IClipboard Clipboard { get; }

    public INetworkStatus Network { get; }

    public IUrlLauncher Launcher { get; }

    /// <summary>The screen the game is shown on; the window host fills it in when the window opens.</summary>
    public DisplayInfo Display { get; } = new();
}
