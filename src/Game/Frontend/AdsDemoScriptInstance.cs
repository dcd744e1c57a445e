namespace DeadCount.Game.Frontend;

/// <summary>The start-up script that started last, one per running game.</summary>
public sealed class AdsDemoScriptInstance
{
    public AdsDemoScript? instance;
}
