using DeadCount.Game.Preferences;
using DeadCount.Kits.Actions;

namespace DeadCount.Game.Controls;

/// <summary>
/// One action of the rebinding list: its id in the settings file, its label and the action it binds, whose
/// defaults are the desktop ones. A locked column keeps its default (Escape always pauses).
/// </summary>
public sealed record GameAction(string Id, string Label, ActionId Action, BindingColumn? Locked = null)
{
    /// <summary>The name the action is read under.</summary>
    public string Control => ActionNames.Of(Action);

    public InputSource? Default(BindingColumn column) => column switch
    {
        BindingColumn.Primary => DesktopBindings.Of(Action).Primary,
        BindingColumn.Secondary => DesktopBindings.Of(Action).Secondary,
        _ => DesktopBindings.Of(Action).Pad,
    };
}
