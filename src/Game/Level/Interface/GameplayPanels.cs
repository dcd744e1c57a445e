/*
 * Carries references to the panels from their builder to the builders of the player, level
 * controller and play screen, which connect them to the game. Required members make the compiler
 * reject a set of panels that leaves one out.
 */
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;

namespace DeadCount.Game.Level.Interface;

/// <summary>The gameplay scene's panels as built: briefing, pause, failure, completion and the level-end zone's.</summary>
public sealed class GameplayPanels
{
    public required GameObject Briefing { get; init; }
    public required UiText BriefingText { get; init; }
    public required UiText BriefingGoals { get; init; }
    public required UiButton BriefingOk { get; init; }
    public required GameObject Typing { get; init; }
    public required GameObject Pause { get; init; }
    public required UiButton Resume { get; init; }
    public required UiButton PauseSettings { get; init; }
    public required UiButton PauseControls { get; init; }
    public required UiButton PauseRestart { get; init; }
    public required UiButton PauseHome { get; init; }
    public required GameObject Fail { get; init; }
    public required UiButton FailRestart { get; init; }
    public required UiButton FailHome { get; init; }
    public required EndPanel Complete { get; init; }
    /// <summary>
    /// One panel shared by the zones of the level: GameplayAssembly gives each zone this panel and
    /// its next button.
    /// </summary>
    public required EndPanel ZoneComplete { get; init; }
}
