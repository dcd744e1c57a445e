using DeadCount.Kits.TouchControls;

namespace DeadCount.Game.Tests.Controls;

public class InputNamesTests
{
    private static readonly string[] NamesTheMappingReads =
    [
        "Joystick Move X", "Joystick Move Y", "Joystick Look X", "Joystick Look Y", "Mouse X", "Mouse Y", "Xbox L Trigger",
        "Xbox R Trigger", "Xbox Dpad X", "Xbox Dpad Y", "Mouse Scroll Wheel",
        "Left", "Right", "Forward", "Back", "Zoom", "Fire", "Reload", "Fire Mode", "Jump", "Crouch", "Prone", "Sprint",
        "Lean Left", "Lean Right", "Use", "Toggle Camera", "Throw Grenade", "Melee Attack", "Toggle Flashlight",
        "Holster Weapon", "Drop Weapon", "Bullet Time", "Toggle Deadzone Aiming", "Help", "Main Menu", "Pause",
        "Select Next Weapon", "Select Previous Weapon", "Select Next Grenade", "Select Weapon 1", "Select Weapon 2",
        "Select Weapon 3", "Select Weapon 4", "Select Weapon 5", "Select Weapon 6", "Select Weapon 7", "Select Weapon 8",
        "Select Weapon 9", "Select Weapon 0",
    ];

    [Fact]
    public void Every_name_the_mapping_reads_has_a_desktop_binding()
    {
        var table = DesktopBindings.Create();
        var unbound = NamesTheMappingReads.Where(n => table.Find(n) is not { Sources.Count: > 0 }).ToArray();
        Assert.Empty(unbound);
    }

    [Fact]
    public void The_on_screen_layout_writes_only_names_the_mapping_reads()
    {
        var scene = new Engine.Scenes.Scene("layout", 0, 1);
        var canvas = scene.CreateObject("Canvas");
        var panel = TouchLayout.Build(scene, canvas);
        var written = new List<string>();
        foreach (var stick in panel.GetComponents<OnScreenStick>().Concat(Children<OnScreenStick>(panel))) written.AddRange([stick.AxisX, stick.AxisY]);
        foreach (var button in Children<OnScreenButton>(panel)) written.Add(button.Button);
        Assert.NotEmpty(written);
        Assert.Empty(written.Except(NamesTheMappingReads));
    }

    private static List<T> Children<T>(Engine.Objects.GameObject o) where T : class
    {
        var list = new List<T>();
        o.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }
}
