namespace DeadCount.Kits.Actions;

/// <summary>
/// What an action is bound to when nobody changed it: up to two keyboard or mouse controls and one pad control
/// (axes put their device's motion in the column of that device). An action with none is deliberately unbound:
/// only on-screen controls, the bot or a rebinding feed it.
/// </summary>
public readonly record struct DefaultBinding(ActionId Id, InputSource? Primary = null, InputSource? Secondary = null, InputSource? Pad = null)
{
    public bool IsUnbound => Primary is null && Secondary is null && Pad is null;
}
