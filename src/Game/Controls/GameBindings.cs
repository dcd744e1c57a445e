using DeadCount.Engine.Input;
using DeadCount.Game.Preferences;
using DeadCount.Kits.Shooter;
using DeadCount.Kits.Actions;

namespace DeadCount.Game.Controls;

/// <summary>
/// Puts the player's bindings and look settings into the running binding table: the listed actions get what
/// the player chose, and a control taken by a listed action leaves every other name, so nothing fires twice.
/// </summary>
public static class GameBindings
{
    public static void Apply(BindingTable live, GameSettings settings)
    {
        var table = DesktopBindings.Create();
        var rebinding = new Rebinding(settings);
        var taken = new HashSet<InputSource>();
        var listed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var action in GameActions.All)
        {
            listed.Add(action.Control);
            var sources = new List<InputSource>(3);
            foreach (var column in Enum.GetValues<BindingColumn>())
                if (rebinding.Current(action, column) is { } source)
                {
                    sources.Add(source);
                    taken.Add(source);
                }
            table.Rebind(action.Control, [.. sources]);
        }
        foreach (var binding in table.Controls)
        {
            if (listed.Contains(binding.Name)) continue;
            foreach (var source in binding.Sources.ToArray())
                if (taken.Contains(source)) table.Unbind(binding.Name, source);
        }
        Look(table, settings.Controls);
        foreach (var binding in table.Controls) live.Rebind(binding.Name, [.. binding.Sources]).SetResponse(binding.Name, binding.Response);
    }

    /// <summary>Mouse look in degrees per pixel and the pad's look speed, each with its own invert.</summary>
    private static void Look(BindingTable table, ControlSettings c)
    {
        var perPixel = c.MouseSensitivity / MovementSettings.DefaultLookSensitivity;
        table.Rebind(ActionId.MouseX, InputSource.MouseX(perPixel));
        table.Rebind(ActionId.MouseY, InputSource.MouseY(c.InvertMouseY ? -perPixel : perPixel));
        // The stick's look response squares the value, so the square root makes the setting a plain speed factor.
        var stick = MathF.Sqrt(c.PadSensitivity);
        table.Rebind(ActionId.JoystickLookX, InputSource.Of(GamepadAxis.RightX, stick));
        table.Rebind(ActionId.JoystickLookY, InputSource.Of(GamepadAxis.RightY, c.InvertPadY ? -stick : stick));
    }
}
