using DeadCount.Game.Preferences;
using DeadCount.Kits.Actions;

namespace DeadCount.Game.Controls;

/// <summary>What a bind did: refused, or done; when the control came from another slot, that slot and what it got in exchange.</summary>
public readonly record struct BindResult(bool Done, GameAction? SwappedWith, BindingColumn SwappedColumn, InputSource? SwappedTo)
{
    public static readonly BindResult Refused = new(false, null, BindingColumn.Primary, null);
}
