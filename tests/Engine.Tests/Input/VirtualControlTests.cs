/*
 * Checks virtual controls, which are written by name on an InputState and read either by name or
 * through the object that Virtual returns. EndFrame turns the current state into the previous one,
 * and a press is an edge between the two, so where it falls among the writes decides what counts
 * as pressed.
 */
using DeadCount.Engine.Input;

namespace DeadCount.Engine.Tests.Input;

public class VirtualControlTests
{
    [Fact]
    public void A_control_held_on_to_sees_what_is_written_by_name_its_release_and_its_edges()
    {
        var input = new InputState();
        var fire = input.Virtual("Fire");
        Assert.Same(fire, input.Virtual("Fire"));

        input.SetVirtualButton("Fire", true);
        input.SetVirtualAxis("Fire", 0.4f);
        Assert.Equal((true, true, true, 0.4f), (fire.Held, fire.WasPressed, fire.HasAxis, fire.Axis));

        // Nothing is written after this, so Fire stays held but its press is over.
        input.EndFrame();
        Assert.Equal((true, false), (fire.Held, fire.WasPressed));

        input.ReleaseAllVirtual();
        Assert.Equal((false, false, 0f), (fire.Held, fire.HasAxis, fire.Axis));
        Assert.False(input.HasVirtualAxis("Fire"));
        Assert.False(input.IsVirtualHeld("Fire"));
    }

    [Fact]
    public void Copying_pairs_controls_by_name_whatever_order_either_state_made_them_in()
    {
        var from = new InputState();
        from.SetVirtualAxis("Move", 0.5f);
        from.SetVirtualButton("Jump", true);
        // Jump went down before this and is only held; Fire goes down after it and is also newly
        // pressed.
        from.EndFrame();
        from.SetVirtualButton("Fire", true);

        var into = new InputState();
        var fire = into.Virtual("Fire");
        var move = into.Virtual("Move");
        // The source has neither Crouch nor Look, so the copy must clear both rather than leave
        // them as they were.
        into.SetVirtualButton("Crouch", true);
        into.SetVirtualAxis("Look", 1f);

        // The second round copies onto controls that already match; Fire must still read as
        // pressed, because the previous state is copied too and not taken from the first round.
        for (var round = 0; round < 2; round++)
        {
            into.CopyFrom(from, withPrevious: true);
            Assert.Equal((true, true), (fire.Held, fire.WasPressed));
            Assert.Equal((true, 0.5f), (move.HasAxis, move.Axis));
            Assert.Equal((true, false), (into.IsVirtualHeld("Jump"), into.WasVirtualPressed("Jump")));
            Assert.False(into.IsVirtualHeld("Crouch"));
            Assert.False(into.HasVirtualAxis("Look"));
        }
    }
}
