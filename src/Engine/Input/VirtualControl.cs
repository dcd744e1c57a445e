namespace DeadCount.Engine.Input;

/// <summary>
/// One named virtual axis and button that on-screen controls, the playtest bot and tests write. The input state
/// keeps each one for its whole life, so a reader can hold it and read it each frame without looking the name up.
/// </summary>
public sealed class VirtualControl
{
    internal VirtualControl(string name) => Name = name;

    public string Name { get; }

    /// <summary>Whether something wrote the axis since it was last released.</summary>
    public bool HasAxis { get; private set; }

    public float Axis { get; private set; }

    public bool Held { get; internal set; }

    public bool HeldBefore { get; internal set; }

    public bool WasPressed => Held && !HeldBefore;

    // Whether the button was ever written, and was by the frame before: replays write what is there.
    internal bool HasButton { get; set; }

    internal bool HasButtonBefore { get; set; }

    public void SetAxis(float value)
    {
        Axis = value;
        HasAxis = true;
    }

    public void SetButton(bool held)
    {
        Held = held;
        HasButton = true;
    }

    internal void ClearAxis()
    {
        Axis = 0f;
        HasAxis = false;
    }

    internal void SetBefore(bool held)
    {
        HeldBefore = held;
        HasButtonBefore = true;
    }

    internal void ClearBefore()
    {
        HeldBefore = false;
        HasButtonBefore = false;
    }
}
