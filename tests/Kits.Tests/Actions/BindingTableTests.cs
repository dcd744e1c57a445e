/*
 * Checks the table that links action names to input sources, both alone and while a game is using
 * it. Tests of the running game change the table through the reader's Bindings and step a frame
 * before reading the button. The others build a table and look at its contents, return values or
 * errors directly.
 */
using DeadCount.Engine.Input;
using DeadCount.Kits.Actions;

namespace DeadCount.Kits.Tests.Actions;

public class BindingTableTests
{
    [Fact]
    public void Rebinding_a_name_while_playing_takes_effect_in_the_next_frame()
    {
        using var rig = new ActionRig();
        // Rebind replaces the sources and does not add to them, so Space must stop working as well
        // as J start.
        rig.Reader.Bindings.Rebind("Jump", InputSource.Of(Key.J));
        rig.Key(Key.Space, true).Step();
        Assert.False(rig.Reader.GetButton("Jump"));
        rig.Key(Key.J, true).Step();
        Assert.True(rig.Reader.GetButtonDown("Jump"));
    }

    [Fact]
    public void A_name_bound_while_playing_is_read_from_then_on()
    {
        using var rig = new ActionRig();
        rig.Reader.Bindings.Bind("Wave", InputSource.Of(Key.O));
        rig.Key(Key.O, true).Step();
        Assert.True(rig.Reader.GetButtonDown("Wave"));
    }

    [Fact]
    public void Unbinding_one_source_leaves_the_others()
    {
        var table = DesktopBindings.Create();
        // Unbind tells whether it removed anything, so the second call answers false. The source
        // is built anew each time, so it is matched by value and not by reference.
        Assert.True(table.Unbind("Forward", InputSource.Of(Key.W)));
        Assert.False(table.Unbind("Forward", InputSource.Of(Key.W)));
        Assert.Equal([InputSource.Of(Key.Up)], table.Find("Forward")!.Sources);
    }

    [Fact]
    public void The_table_lists_each_name_with_readable_sources()
    {
        var table = DesktopBindings.Create();
        Assert.Equal("Forward: Key W, Key Up", table.Find("Forward")!.ToString());
        Assert.Equal("Xbox Dpad X: Pad DpadLeft/DpadRight", table.Find("Xbox Dpad X")!.ToString());
        Assert.Equal("Fire: Mouse Left (cursor locked), Pad axis RightTrigger", table.Find("Fire")!.ToString());
        Assert.Equal("Use: (none)", table.Find("Use")!.ToString());
        // The position in the list is checked too, so the order in which the default controls are
        // bound matters.
        Assert.Equal("Joystick Look X", table.Controls[2].Name);
    }

    [Fact]
    public void A_copy_changes_apart_from_the_original()
    {
        var original = DesktopBindings.Create();
        // Rebinding with no sources keeps the name but leaves it empty. Were the lists shared, the
        // original would lose its Jump sources too.
        var copy = original.Clone().Rebind("Jump");
        Assert.Empty(copy.Find("Jump")!.Sources);
        Assert.NotEmpty(original.Find("Jump")!.Sources);
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void A_blank_name_is_refused_with_a_clear_message(string name)
    {
        var error = Assert.Throws<ArgumentException>(() => new BindingTable().Bind(name, InputSource.Of(Key.A)));
        Assert.Contains("needs a name", error.Message);
    }

    [Fact]
    public void Installing_twice_is_refused_and_Of_returns_the_installed_reader()
    {
        using var rig = new ActionRig();
        Assert.Same(rig.Reader, ActionMap.Of(rig.Harness.Runtime));
        // The rig's constructor has already installed a reader, so this call is the second one for
        // the same runtime.
        Assert.Throws<InvalidOperationException>(() => ActionMap.Install(rig.Harness.Runtime));
    }
}
