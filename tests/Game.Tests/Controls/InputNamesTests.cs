/*
 * Checks that the names, ids and default bindings of the game's input agree with each other. A
 * literal list of names is looked up through ActionNames and in the table from
 * DesktopBindings.Create, then the same table is walked from the id side, so a gap on either side
 * fails. The name list also limits what the on-screen controls may write. DeliberatelyUnbound
 * holds the shared exceptions: an id belongs in it exactly when it has no default source.
 */
using DeadCount.Game.Controls;
using DeadCount.Kits.Actions;
using DeadCount.Kits.TouchControls;

namespace DeadCount.Game.Tests.Controls;

public class InputNamesTests
{
    /// <summary>
    /// Names are compared as exact text with what ActionNames.Of returns, so case and spaces count.
    /// A name added here must be an action that either has a default source or is listed in
    /// DeliberatelyUnbound.
    /// </summary>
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

    // Fed only by on-screen controls, the bot or a player's own binding: the triggers and the wheel reach fire,
    // aim and the weapons through those actions, F is the health kit's, and the look keys start free.
    private static readonly ActionId[] DeliberatelyUnbound =
    [
        ActionId.LeftTrigger, ActionId.RightTrigger, ActionId.MouseScrollWheel, ActionId.Use,
        ActionId.LookLeft, ActionId.LookRight, ActionId.LookUp, ActionId.LookDown,
    ];

    [Fact]
    public void Every_name_the_mapping_reads_is_an_action_with_a_default_binding_or_deliberately_unbound()
    {
        var table = DesktopBindings.Create();
        foreach (var name in NamesTheMappingReads)
        {
            Assert.True(ActionNames.TryFind(name, out var id), $"{name} is no action");
            Assert.Equal(name, ActionNames.Of(id));
            // The pattern is false both for a missing entry and for an entry with an empty source
            // list, so either counts as unbound.
            var bound = table.Find(id) is { Sources.Count: > 0 };
            // The two flags must differ: an action that is bound and listed fails, and so does one
            // that is neither.
            Assert.True(bound != DeliberatelyUnbound.Contains(id), $"{name}: bound {bound}");
        }
    }

    [Fact]
    public void Every_action_id_has_one_default_and_every_default_resolves_to_its_id()
    {
        var table = DesktopBindings.Create();
        Assert.Equal((int)ActionId.Count, DesktopBindings.All.Count);
        Assert.Equal((int)ActionId.Count, table.Controls.Count);
        // The ids run from 0 to Count - 1 and the same number indexes table.Controls, so the
        // controls must stand in the order of the enum. The count checks above keep the index in
        // range.
        for (var i = 0; i < (int)ActionId.Count; i++)
        {
            var id = (ActionId)i;
            var declared = DesktopBindings.Of(id);
            Assert.Equal(id, declared.Id);
            Assert.True(declared.IsUnbound == DeliberatelyUnbound.Contains(id), $"{id} is unbound without saying so, or bound though listed unbound");
            Assert.True(ActionNames.TryFind(table.Controls[i].Name, out var resolved) && resolved == id, $"{table.Controls[i].Name} does not resolve to {id}");
            // OfType drops the empty slots, so an action with only a primary and a pad source
            // expects two sources, in that order.
            var expected = new[] { declared.Primary, declared.Secondary, declared.Pad }.OfType<InputSource>();
            Assert.Equal(expected, table.Controls[i].Sources);
        }
    }

    [Fact]
    public void Every_rebindable_action_resolves_to_a_distinct_action_id()
    {
        var ids = GameActions.All.Select(a => a.Action).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        // Count is the end marker and no action itself, so the upper bound is exclusive.
        Assert.All(GameActions.All, a => Assert.True(a.Action is >= 0 and < ActionId.Count, a.Id));
    }

    [Fact]
    public void The_on_screen_layout_writes_only_names_the_mapping_reads()
    {
        var scene = new Engine.Scenes.Scene("layout", 0, 1);
        var canvas = scene.CreateObject("Canvas");
        var panel = TouchLayout.Build(scene, canvas);
        var written = new List<string>();
        // The panel's own sticks are added to those of the child search. Should the search return
        // them as well, the repeated names do no harm, since Except compares sets.
        foreach (var stick in panel.GetComponents<OnScreenStick>().Concat(Children<OnScreenStick>(panel))) written.AddRange([ActionNames.Of(stick.AxisX), ActionNames.Of(stick.AxisY)]);
        foreach (var button in Children<OnScreenButton>(panel)) written.Add(ActionNames.Of(button.Button));
        // With nothing written, the check below would pass without having tested a name.
        Assert.NotEmpty(written);
        Assert.Empty(written.Except(NamesTheMappingReads));
    }

    /// <summary>
    /// Inactive objects are included, so a control that is hidden when the layout is built is still
    /// checked.
    /// </summary>
    private static List<T> Children<T>(Engine.Objects.GameObject o) where T : class
    {
        var list = new List<T>();
        o.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }
}
