using DeadCount.Game.Preferences;
using DeadCount.Kits.TouchControls;

namespace DeadCount.Game.Controls;

/// <summary>
/// One action of the rebinding list: its id in the settings file, its label, the control name it feeds and its
/// default bindings. A locked column keeps its default (Escape always pauses).
/// </summary>
public sealed record GameAction(string Id, string Label, string Control, InputSource? Primary = null, InputSource? Secondary = null,
    InputSource? Pad = null, BindingColumn? Locked = null)
{
    public InputSource? Default(BindingColumn column) => column switch
    {
        BindingColumn.Primary => Primary,
        BindingColumn.Secondary => Secondary,
        _ => Pad,
    };
}
