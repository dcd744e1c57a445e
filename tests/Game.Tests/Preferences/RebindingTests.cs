/*
 * Checks the rules for changing controls. A slot is an action with a column, and a control sits in
 * one slot at a time, so binding or resetting to a taken control swaps the two.
 * GameSettings.Bindings stores only what differs from the defaults, which is why an empty
 * collection stands for "all defaults" in these tests. Most tests wrap fresh settings in a
 * Rebinding; one goes through the settings file on disk, and the last holds the default table to
 * the same rules.
 */
using DeadCount.Engine.Input;
using DeadCount.Engine.Platform;
using DeadCount.Game.Controls;
using DeadCount.Game.Preferences;
using DeadCount.Kits.Actions;

namespace DeadCount.Game.Tests.Preferences;

public class RebindingTests
{
    /// <summary>
    /// Looks an action up by its id. The id must exist, as a misspelt one gives null here and fails
    /// only where it is used.
    /// </summary>
    private static GameAction A(string id) => GameActions.Find(id)!;

    [Fact]
    public void A_key_taken_from_another_action_swaps_the_two_rather_than_binding_it_twice()
    {
        var settings = new GameSettings();
        var rules = new Rebinding(settings);

        // R is reload's default and Space is jump's, so reload must receive Space in exchange.
        var result = rules.Bind(A("jump"), BindingColumn.Primary, InputSource.Of(Key.R));

        Assert.True(result.Done);
        Assert.Equal(A("reload"), result.SwappedWith);
        Assert.Equal(InputSource.Of(Key.Space), result.SwappedTo);
        Assert.Equal(InputSource.Of(Key.R), rules.Current(A("jump"), BindingColumn.Primary));
        Assert.Equal(InputSource.Of(Key.Space), rules.Current(A("reload"), BindingColumn.Primary));
    }

    [Fact]
    public void Moving_a_control_between_the_two_columns_of_one_action_swaps_them()
    {
        var rules = new Rebinding(new GameSettings());
        // Left Control is crouch's secondary default, so C moves over to that column instead of
        // being lost.
        rules.Bind(A("crouch"), BindingColumn.Primary, InputSource.Of(Key.LeftControl));
        Assert.Equal(InputSource.Of(Key.LeftControl), rules.Current(A("crouch"), BindingColumn.Primary));
        Assert.Equal(InputSource.Of(Key.C), rules.Current(A("crouch"), BindingColumn.Secondary));
    }

    /// <summary>
    /// In order: Escape cannot be given away, a pad button does not fit a keyboard column, a key
    /// does not fit the pad column, and pause's primary slot is locked.
    /// </summary>
    [Theory]
    [InlineData("jump", BindingColumn.Primary, "Key Escape")]
    [InlineData("jump", BindingColumn.Primary, "Pad South")]
    [InlineData("jump", BindingColumn.Pad, "Key J")]
    [InlineData("pause", BindingColumn.Primary, "Key P")]
    public void Escape_a_control_of_the_wrong_device_and_a_locked_slot_are_refused_and_nothing_changes(string action, BindingColumn column, string control)
    {
        var settings = new GameSettings();
        // Value throws if the text cannot be read, so a refusal here comes from Bind and not from
        // a typing error in the test data.
        var result = new Rebinding(settings).Bind(A(action), column, BindingText.Parse(control)!.Value);
        Assert.False(result.Done);
        Assert.Empty(settings.Bindings);
    }

    [Fact]
    public void Pad_buttons_triggers_mouse_buttons_and_the_wheel_can_be_bound()
    {
        var rules = new Rebinding(new GameSettings());
        Assert.True(rules.Bind(A("melee"), BindingColumn.Pad, InputSource.Of(GamepadAxis.LeftTrigger)).Done);
        Assert.True(rules.Bind(A("melee"), BindingColumn.Secondary, InputSource.Of(MouseButton.Middle)).Done);
        Assert.True(rules.Bind(A("grenade"), BindingColumn.Secondary, InputSource.WheelNotch(-1)).Done);
        Assert.Equal(InputSource.Of(GamepadAxis.LeftTrigger), rules.Current(A("melee"), BindingColumn.Pad));
        // Melee took the left trigger from aim, so aim now has melee's former pad button.
        Assert.Equal(InputSource.Of(GamepadButton.RightBumper), rules.Current(A("aim"), BindingColumn.Pad));
        Assert.Equal(InputSource.WheelNotch(-1), rules.Current(A("grenade"), BindingColumn.Secondary));
        // The wheel notch came from this slot, and grenade had no secondary control to give back,
        // so the swap leaves it empty.
        Assert.Null(rules.Current(A("previous-weapon"), BindingColumn.Primary));
    }

    [Fact]
    public void Reset_one_action_or_all_brings_the_defaults_back_and_stores_only_what_differs()
    {
        var settings = new GameSettings();
        var rules = new Rebinding(settings);
        rules.Bind(A("jump"), BindingColumn.Primary, InputSource.Of(Key.J));
        rules.Bind(A("fire"), BindingColumn.Secondary, InputSource.Of(Key.K));
        // Sorted because the order of the stored keys is not what is tested.
        Assert.Equal(["fire", "jump"], settings.Bindings.Keys.Order());

        rules.Reset(A("jump"));
        Assert.Equal(InputSource.Of(Key.Space), rules.Current(A("jump"), BindingColumn.Primary));
        Assert.Equal(["fire"], settings.Bindings.Keys);

        rules.ResetAll();
        Assert.Empty(settings.Bindings);
        // Fire has no secondary default, so a reset empties that slot.
        Assert.Null(rules.Current(A("fire"), BindingColumn.Secondary));

        rules.Bind(A("jump"), BindingColumn.Primary, InputSource.Of(Key.J));
        // Binding the default again by hand must remove the stored entry, not save a copy of the
        // default.
        rules.Bind(A("jump"), BindingColumn.Primary, InputSource.Of(Key.Space));
        Assert.Empty(settings.Bindings);
    }

    [Fact]
    public void Resetting_one_action_takes_its_default_back_from_the_action_holding_it_by_swapping_as_binding_does()
    {
        var settings = new GameSettings();
        var rules = new Rebinding(settings);
        rules.Bind(A("reload"), BindingColumn.Primary, InputSource.Of(Key.G));
        // G is grenade's default, so binding it to reload has already pushed R onto grenade; the
        // reset has to undo both sides.
        Assert.Equal(InputSource.Of(Key.R), rules.Current(A("grenade"), BindingColumn.Primary));

        var swaps = rules.Reset(A("reload"));

        Assert.Equal(InputSource.Of(Key.R), rules.Current(A("reload"), BindingColumn.Primary));
        Assert.Equal(InputSource.Of(Key.G), rules.Current(A("grenade"), BindingColumn.Primary));
        // Single runs first and proves there is one swap before index 0 is read. The cast gives
        // both tuples the same nullable type.
        Assert.Equal((A("grenade"), (InputSource?)InputSource.Of(Key.G)), (Assert.Single(swaps).SwappedWith, swaps[0].SwappedTo));
        Assert.Empty(settings.Bindings);
        // Holder is given the slot being looked at so that it reports only another slot with the
        // same control; null means that no control is shared.
        foreach (var a in GameActions.All)
            foreach (var column in Enum.GetValues<BindingColumn>())
                if (rules.Current(a, column) is { } control) Assert.Null(rules.Holder(control, a, column));
    }

    [Fact]
    public void Bindings_persist_in_the_settings_file()
    {
        var folder = Directory.CreateTempSubdirectory("deadcount-bindings-").FullName;
        try
        {
            var file = SettingsFile.Open(folder, new Log());
            new Rebinding(file.Settings).Bind(A("health-kit"), BindingColumn.Primary, InputSource.Of(Key.Q));
            file.Save();

            // Opened anew from the folder, so the values can only have come from what Save wrote.
            var again = new Rebinding(SettingsFile.Open(folder, new Log()).Settings);
            Assert.Equal(InputSource.Of(Key.Q), again.Current(A("health-kit"), BindingColumn.Primary));
            // Q was lean-left's default. Its half of the swap must be saved too, though only
            // health-kit was bound.
            Assert.Equal(InputSource.Of(Key.F), again.Current(A("lean-left"), BindingColumn.Primary));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Every_default_binding_is_unique_fits_its_column_and_reads_back_from_its_text()
    {
        // One set for all actions and columns, so a control repeated anywhere in the table is
        // caught.
        var seen = new HashSet<InputSource>();
        foreach (var action in GameActions.All)
            foreach (var column in Enum.GetValues<BindingColumn>())
            {
                if (action.Default(column) is not { } source) continue;
                Assert.True(seen.Add(source), $"{BindingText.Format(source)} is bound twice by default");
                // A locked slot may hold a control that Fits refuses, because the player cannot
                // rebind it.
                Assert.True(Rebinding.Fits(source, column) || column == action.Locked, $"{action.Id} {column}");
                Assert.Equal(source, BindingText.Parse(BindingText.Format(source)));
            }
        Assert.Contains(GameActions.All, a => a.Action == ActionId.UseHealthKit && a.Default(BindingColumn.Primary) is not null);
    }
}
