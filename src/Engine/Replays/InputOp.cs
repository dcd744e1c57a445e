namespace DeadCount.Engine.Replays;

/// <summary>The instructions of a replay's input stream: each frame is its changes, then <see cref="End"/>.</summary>
internal enum InputOp : byte
{
    End = 0,
    /// <summary>That many frames in which nothing changed.</summary>
    Idle,
    Delta,
    Tap,
    Key,
    Mouse,
    Pad,
    PadAxis,
    Pointer,
    MouseDelta,
    Wheel,
    Typed,
    Focus,
    /// <summary>Names the next control index.</summary>
    Name,
    VirtualAxis,
    VirtualAxisGone,
    VirtualButton,
    /// <summary>The strips along the top and bottom edges that overlays (banners) keep the interface out of.</summary>
    ReservedStrips,
    /// <summary>The previous frame's buttons and the cursor lock, in a replay's opening state only.</summary>
    Previous,
    Touches,
    /// <summary>The device used last, as the frame began.</summary>
    Device,
    /// <summary>Something that happened after the frame before began: a kind and a detail (see <see cref="ReplayEvent"/>).</summary>
    Event,
    /// <summary>The window's size whose shape the interface takes; a stream without it was played at 1280×720.</summary>
    ScreenSize,
}
