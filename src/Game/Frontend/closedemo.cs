using DeadCount.Engine.Objects;

namespace DeadCount.Game.Frontend;

/// <summary>A quit button; the runtime flushes the store before it ends.</summary>
#pragma warning disable CS8981 // the scenes and saved wiring know it by this name
public sealed class closedemo : Behaviour
{
    public void CloseDemo() => Runtime.Quit();
}
