namespace DeadCount.Kits.Actions;

/// <summary>What kind of device control feeds a name.</summary>
public enum InputSourceKind
{
    /// <summary>One key: 1 while held.</summary>
    Key,
    /// <summary>Two keys as an axis: −1 for the negative, +1 for the positive, 0 for neither or both.</summary>
    KeyAxis,
    MouseButton,
    /// <summary>Mouse movement across: pixels this frame × scale.</summary>
    MouseMotionX,
    /// <summary>Mouse movement up the screen: pixels this frame × scale, upwards positive.</summary>
    MouseMotionY,
    /// <summary>Wheel notches this frame × scale, away from the user positive.</summary>
    MouseWheel,
    PadButton,
    /// <summary>Two pad buttons as an axis, like <see cref="KeyAxis"/>.</summary>
    PadButtonAxis,
    /// <summary>A stick or trigger axis × scale.</summary>
    PadAxis,
}
