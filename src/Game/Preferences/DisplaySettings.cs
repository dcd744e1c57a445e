using System.Text.Json;
using System.Text.Json.Serialization;

namespace DeadCount.Game.Preferences;

/// <summary>The Display page: window mode and size, frame pacing, the view and the HUD.</summary>
public sealed class DisplaySettings
{
    public static readonly int[] FrameCaps = [30, 60, 120, 144, 240, 0];
    public const float MinFieldOfView = 60f, MaxFieldOfView = 120f, DefaultFieldOfView = 95f;
    public const int MinHudScale = 75, MaxHudScale = 150;

    /// <summary>The render scale that follows the frame rate instead of staying put.</summary>
    public const int AutoRenderScale = 0;

    public const int MinRenderScale = 50;

    /// <summary>The render scale nobody chose: automatic from 75 % up on a software renderer, full size on a graphics card.</summary>
    public const int SuitedRenderScale = -1;

    /// <summary>The lowest share the suited scale steps down to on a software renderer, in percent.</summary>
    public const int SuitedSoftwareFloor = 75;

    public DisplayMode Mode { get; set; } = DisplayMode.Windowed;

    /// <summary>Width of the window (windowed) or of the screen mode (full screen); 0 keeps the current size.</summary>
    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    public bool VSync { get; set; } = true;

    /// <summary>Frames per second at most; 0 is no cap.</summary>
    public int FrameCap { get; set; } = 144;

    /// <summary>Horizontal field of view in degrees on a 16:9 screen; wider screens see more at the sides.</summary>
    public float FieldOfView { get; set; } = DefaultFieldOfView;

    /// <summary>Smoothed edges in the 3D view.</summary>
    public bool AntiAliasing { get; set; } = true;

    /// <summary>
    /// The 3D view's size in percent of the window (50..100), <see cref="AutoRenderScale"/>, or
    /// <see cref="SuitedRenderScale"/> until the player picks one; the interface is always full size.
    /// </summary>
    public int RenderScale { get; set; } = SuitedRenderScale;

    /// <summary>Size of the in-play interface, in percent.</summary>
    public int HudScale { get; set; } = 100;

    public bool ShowFrameRate { get; set; }

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }

    internal void Clamp()
    {
        if (!Enum.IsDefined(Mode)) Mode = DisplayMode.Windowed;
        if (Width < 0 || Height < 0 || Width > 16384 || Height > 16384) (Width, Height) = (1280, 720);
        if (Array.IndexOf(FrameCaps, FrameCap) < 0) FrameCap = NearestCap(FrameCap);
        FieldOfView = SettingsMath.Clamp(FieldOfView, MinFieldOfView, MaxFieldOfView, DefaultFieldOfView);
        HudScale = Math.Clamp(HudScale, MinHudScale, MaxHudScale);
        if (RenderScale is not (AutoRenderScale or SuitedRenderScale)) RenderScale = Math.Clamp(RenderScale, MinRenderScale, 100);
    }

    // A cap between the listed ones (from an old file or a flag) rounds to the nearest listed one.
    private static int NearestCap(int cap)
    {
        if (cap <= 0) return 0;
        var best = FrameCaps[0];
        foreach (var c in FrameCaps)
            if (c > 0 && Math.Abs(c - cap) < Math.Abs(best - cap)) best = c;
        return best;
    }
}
