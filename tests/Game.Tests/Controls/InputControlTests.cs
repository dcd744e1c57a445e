/*
 * Checks how InputControl turns raw buttons, sticks, triggers and the d-pad into the values the
 * shooter kit reads. Most cases are small scripts: the test splits them into frames,
 * InputControlRig sets up and steps each one, and the named values are compared before the next
 * begins. The remaining tests cover what a script cannot express, namely frame timing, the log,
 * the auto-fire toggle and an object without a player controller.
 */
using System.Globalization;
using DeadCount.Engine.Hosting;
using DeadCount.Game.Controls;

namespace DeadCount.Game.Tests.Controls;

public class InputControlTests
{
    /// <summary>
    /// Frames are separated by "|"; each frame lists what is held and, after "=>", the fields expected once it ran.
    /// Automatic fire is on in the rows whose name starts with "auto".
    /// </summary>
    [Theory]
    [InlineData("stick in the dead zone, Left held", "Joystick Move X=0.15; Left => moveInput.x=0; MoveX=-1")]
    [InlineData("stick past the dead zone, Right held", "Joystick Move X=0.6; Right => moveInput.x=0.5; MoveX=1")]
    [InlineData("full stick against Left", "Joystick Move X=1; Left => moveInput.x=1; MoveX=0")]
    [InlineData("stick exactly on the dead zone", "Joystick Move Y=0.2 => moveInput.y=0; MoveY=0")]
    [InlineData("stick pulled back with Forward held", "Joystick Move Y=-0.6; Forward => moveInput.y=-0.5; MoveY=0.5")]
    [InlineData("look stick accelerated out of the dead zone", "Joystick Look X=0.5 => lookInput.x=0.0625; LookX=0.0625")]
    [InlineData("look stick accelerated into the dead zone", "Joystick Look X=0.4 => lookInput.x=0; LookX=0")]
    [InlineData("look stick pushed left keeps its sign", "Joystick Look X=-0.5 => lookInput.x=-0.0625; LookX=-0.0625")]
    [InlineData("the dead zone is round: a diagonal past its radius moves", "Joystick Move X=0.15; Joystick Move Y=0.15 => moveInput.x=0.0107233; moveInput.y=0.0107233")]
    [InlineData("mouse look adds to the stick", "Mouse X=1.5; Joystick Look X=0.5 => LookX=1.5625")]
    [InlineData("Left and Right together cancel", "Left; Right => MoveXButton=0; Left held=true; Right held=true")]
    [InlineData("Forward alone", "Forward => MoveYButton=1; MoveY=1")]
    [InlineData("trigger at 0.1 does not zoom", "Xbox L Trigger=0.1 => ZoomHold=false")]
    [InlineData("trigger at 0.11 zooms", "Xbox L Trigger=0.11 => ZoomHold=true")]
    [InlineData("Zoom button zooms whatever the trigger", "Xbox L Trigger=0; Zoom => ZoomHold=true; Zoom pressed=true")]
    [InlineData("right trigger fires and the press follows the hold",
        "Xbox R Trigger=0.11 => FireHold=true; FirePress=true | Xbox R Trigger=0.11 => FireHold=true; FirePress=true | Xbox R Trigger=0.1 => FireHold=false; FirePress=false")]
    [InlineData("Fire button held", "Fire => FireHold=true; FirePress=true | Fire => FirePress=true | => FireHold=false; FirePress=false")]
    [InlineData("d-pad right held three frames, released, pushed again",
        "Xbox Dpad X=1 => DpadRightHold=true; DpadRightPress=true; DpadLeftHold=false | Xbox Dpad X=1 => DpadRightPress=false | Xbox Dpad X=1 => DpadRightHold=true; DpadRightPress=false"
        + " | => DpadRightHold=false; DpadRightPress=false; DpadLeftPress=false | Xbox Dpad X=1 => DpadRightPress=true")]
    [InlineData("d-pad flipped from left to right without passing 0 keeps the left press",
        "Xbox Dpad X=-1 => DpadLeftPress=true | Xbox Dpad X=1 => DpadRightPress=true; DpadLeftPress=true; DpadLeftHold=false | Xbox Dpad X=-1 => DpadLeftPress=true; DpadRightPress=true")]
    [InlineData("d-pad up and down use the vertical axis",
        "Xbox Dpad Y=1 => DpadUpHold=true; DpadUpPress=true | Xbox Dpad Y=-1 => DpadDownHold=true; DpadDownPress=true; DpadUpHold=false | => DpadDownHold=false; DpadDownPress=false")]
    // The kit reads actions themselves live; what the mapping works out stays as it was.
    [InlineData("restarting keeps every worked-out value but the fire hold",
        "Fire; Right; Jump => FireHold=true; FirePress=true; MoveX=1; Jump pressed=true | restarting => FireHold=false; FirePress=true; MoveX=1; Jump pressed=false")]
    [InlineData("buttons read held, pressed and released",
        "Use => Use held=true; Use pressed=true; Use released=false | Use => Use pressed=false | => Use held=false; Use released=true | Select Weapon 3 => Select Weapon 3 pressed=true; Select Weapon 0 pressed=false | Select Weapon 0 => Select Weapon 0 pressed=true")]
    [InlineData("the wheel", "Mouse Scroll Wheel=-0.1 => MouseWheel=-0.1")]
    [InlineData("auto: body, wall, nothing",
        "target=Flesh@10 => FireHold=true; FirePress=true | target=Wall@10 => FireHold=false; FirePress=false | target=none => FireHold=false; FirePress=false")]
    [InlineData("auto: a miss after a body keeps firing",
        "target=Flesh@10 => FireHold=true | target=none => FireHold=true; FirePress=true")]
    [InlineData("auto: a body beyond reach is a miss", "target=Flesh@25 => FireHold=false | target=Flesh@19 => FireHold=true | target=Flesh@21 => FireHold=true")]
    [InlineData("auto: the fire button has no effect", "Fire; target=none => FireHold=false; FirePress=false | Fire; target=Wall@5 => FireHold=false")]
    public void Frames_of_input_map_onto_the_kit_fields(string name, string frames)
    {
        // With automatic fire the target decides, not the button: a body within reach starts
        // firing, a wall stops it, and a miss leaves it as it was. So a body at 25 does not start
        // fire, but once one at 19 has, moving it to 21 keeps it going. The reach lies between
        // those two.
        using var rig = new InputControlRig(useAuto: name.StartsWith("auto", StringComparison.Ordinal));
        var number = 0;
        // One rig runs the whole script, because presses and releases depend on the frame before:
        // a d-pad held for three frames reports its press only in the first.
        foreach (var frame in frames.Split('|'))
        {
            number++;
            // A frame needs exactly one "=>". Its left side may be blank, which means that nothing
            // is held.
            var (inputs, expected) = frame.Split("=>") is [var i, var e] ? (i, e) : throw new ArgumentException(frame);
            // Controls from the previous frame are let go first, so a held button must be named
            // again in each frame. The target box is different: it stays where it was until
            // another "target=" moves it.
            rig.Frame(inputs);
            foreach (var check in expected.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                var (field, value) = check.Split('=') is [var f, var v] ? (f, v) : throw new ArgumentException(check);
                // Sticks have a dead zone of 0.2 and the rest is stretched to full range: 0.6
                // gives (0.6 - 0.2) / 0.8 = 0.5. Buttons add to that within -1 to 1, so Right
                // makes it 1. A look stick is squared first: 0.5 becomes 0.25, then 0.0625, while
                // 0.4 becomes 0.16 and falls inside the zone.
                var actual = rig.Read(field);
                var where = $"{name}, frame {number}: {field}";
                // Anything that is not a bool is unboxed as a float, so a script naming a value of
                // another type throws here instead of being compared.
                if (actual is bool b) Assert.True(bool.Parse(value) == b, $"{where} was {b}");
                else Assert.True(MathF.Abs(float.Parse(value, CultureInfo.InvariantCulture) - (float)actual) < 1e-4f, $"{where} was {actual}");
            }
        }
    }

    [Fact]
    public void The_look_curve_follows_the_smoothed_frame_time_not_the_last_frame_alone()
    {
        using var rig = new InputControlRig();
        rig.Harness.Axis("Joystick Look Y", 0.5f);
        // One long frame after short ones: the smoothed time lags behind the frame's own.
        rig.Harness.Runtime.Step(1f / 30f);
        var time = rig.Harness.Runtime.Time;
        Assert.True(time.SmoothDeltaTime < time.DeltaTime);
        // At 60 frames a second the factor 60 cancels the frame time, leaving 0.5 squared. Using
        // this frame's own 1/30 would double that to 0.5, so the two clocks give clearly different
        // results.
        var accelerated = 0.5f * 0.5f * 60f * time.SmoothDeltaTime;
        Assert.Equal(accelerated, rig.Control.AccelerateInput(0.5f), 6);
        // Squaring alone would lose the direction, so a negative push must give the same size with
        // its sign kept.
        Assert.Equal(-accelerated, rig.Control.AccelerateInput(-0.5f), 6);
        Assert.Equal((accelerated - 0.2f) / 0.8f, (float)rig.Read("lookInput.y"), 5);
    }

    [Fact]
    public void Automatic_fire_writes_nothing_to_the_log_as_its_ray_meets_things()
    {
        using var rig = new InputControlRig(useAuto: true);
        // Counted after booting, so lines written during start-up do not matter.
        var before = rig.Harness.Log.Lines.Count;
        rig.Frame("target=Wall@10");
        rig.Frame("target=Flesh@10");
        // Shows that the ray really met the body; without this, an unchanged log could just mean
        // that nothing was hit.
        Assert.True((bool)rig.Read("FireHold"));
        Assert.Equal(before, rig.Harness.Log.Lines.Count);
    }

    [Fact]
    public void The_auto_fire_toggle_flips_the_mode_and_shows_only_the_matching_label()
    {
        using var harness = SceneRig.Boot(scene =>
        {
            var player = Kits.Shooter.PlayerFactory.Create<InputControl>(scene, System.Numerics.Vector3.Zero);
            var control = player.GetComponent<InputControl>()!;
            control.OnText = scene.CreateObject("On");
            control.OffText = scene.CreateObject("Off");
        });
        var control = harness.Get<InputControl>("Player");
        var seen = new List<(bool, bool, bool)>();
        // Two calls go through both modes, starting from off: the first must show On alone, the
        // second Off alone.
        for (var i = 0; i < 2; i++)
        {
            control.AutoFireOnOff();
            seen.Add((control.UseAuto, harness.Find("On").ActiveSelf, harness.Find("Off").ActiveSelf));
        }
        Assert.Equal([(true, true, false), (false, false, true)], seen);
    }

    [Fact]
    public void Without_a_player_controller_the_mapping_only_clears_the_fire_hold()
    {
        using var harness = SceneRig.Boot(scene => scene.CreateObject("Loose").AddComponent<InputControl>());
        var control = harness.Get<InputControl>("Loose");
        // Both flags start true to tell clearing from leaving alone: the step resets FireHold but
        // not FirePress. The held Crouch and full stick must leave no trace either.
        control.FireHold = control.FirePress = true;
        harness.Hold("Crouch").Axis("Joystick Move X", 1f).Step();
        Assert.False(control.FireHold);
        Assert.True(control.FirePress);
        Assert.False(control.CrouchHold);
        Assert.Equal(0f, control.MoveX);
    }
}
