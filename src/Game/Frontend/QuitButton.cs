using DeadCount.Engine.Objects;

namespace DeadCount.Game.Frontend;

/// <summary>A quit button; the runtime flushes the store before it ends.</summary>
public sealed class QuitButton : Behaviour
{
    public void CloseDemo() => Runtime.Quit();
}
