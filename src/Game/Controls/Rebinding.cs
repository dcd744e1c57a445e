using DeadCount.Game.Preferences;
using DeadCount.Kits.Actions;

namespace DeadCount.Game.Controls;

/// <summary>
/// The rules of the rebinding list over the player's settings: what each action is bound to, binding a control
/// (a control already on another action or column moves there by swapping, never doubles up), and resets.
/// Keyboard and mouse go in the two first columns, the pad in the third.
/// </summary>
public sealed class Rebinding(GameSettings settings)
{
    public InputSource? Current(GameAction action, BindingColumn column)
    {
        if (column == action.Locked || !settings.Bindings.TryGetValue(action.Id, out var stored)) return action.Default(column);
        return BindingText.Parse(stored[column]);
    }

    /// <summary>Whether the control may go in the column: keyboard and mouse in the first two, pad in the third; never Escape.</summary>
    public static bool Fits(InputSource source, BindingColumn column)
    {
        if (source is { Kind: InputSourceKind.Key, Code: (int)Engine.Input.Key.Escape }) return false;
        var pad = source.Kind is InputSourceKind.PadButton or InputSourceKind.PadAxis;
        return pad == (column == BindingColumn.Pad);
    }

    /// <summary>Where else the control is bound among the listed actions, or null.</summary>
    public (GameAction Action, BindingColumn Column)? Holder(InputSource source, GameAction except, BindingColumn exceptColumn)
    {
        foreach (var a in GameActions.All)
            foreach (var column in Enum.GetValues<BindingColumn>())
                if (!(a == except && column == exceptColumn) && Current(a, column) == source) return (a, column);
        return null;
    }

    /// <summary>
    /// Binds the control to the action's column. When another slot held it, that slot takes what this one had,
    /// and the result says which; a locked slot is never changed, so a control locked elsewhere is refused.
    /// </summary>
    public BindResult Bind(GameAction action, BindingColumn column, InputSource source)
    {
        if (!Fits(source, column) || column == action.Locked) return BindResult.Refused;
        var holder = Holder(source, action, column);
        if (holder is { } h && h.Column == h.Action.Locked) return BindResult.Refused;
        var previous = Current(action, column);
        settings.Change(_ =>
        {
            Store(action, column, source);
            if (holder is { } other) Store(other.Action, other.Column, previous);
        });
        return holder is { } swapped ? new BindResult(true, swapped.Action, swapped.Column, previous) : new BindResult(true, null, column, null);
    }

    public void Clear(GameAction action, BindingColumn column)
    {
        if (column != action.Locked) settings.Change(_ => Store(action, column, null));
    }

    /// <summary>
    /// Puts the action's defaults back column by column as binding them would: a default control that another
    /// slot holds now moves here, and that slot takes what this one had. Returns those swaps.
    /// </summary>
    public List<BindResult> Reset(GameAction action)
    {
        var swaps = new List<BindResult>();
        foreach (var column in Enum.GetValues<BindingColumn>())
        {
            if (column == action.Locked) continue;
            if (action.Default(column) is not { } control) Clear(action, column);
            else if (Bind(action, column, control) is { SwappedWith: not null } swap) swaps.Add(swap);
        }
        return swaps;
    }

    public void ResetAll() => settings.Reset(SettingsPage.Bindings);

    private void Store(GameAction action, BindingColumn column, InputSource? source)
    {
        if (!settings.Bindings.TryGetValue(action.Id, out var stored))
        {
            stored = new ActionBinding();
            foreach (var c in Enum.GetValues<BindingColumn>()) stored[c] = BindingText.Format(action.Default(c));
            settings.Bindings[action.Id] = stored;
        }
        stored[column] = BindingText.Format(source);
        if (IsDefault(action, stored)) settings.Bindings.Remove(action.Id);
    }

    private static bool IsDefault(GameAction action, ActionBinding stored)
    {
        if (stored.Unknown is { Count: > 0 }) return false;
        foreach (var c in Enum.GetValues<BindingColumn>())
            if (stored[c] != BindingText.Format(action.Default(c))) return false;
        return true;
    }
}
