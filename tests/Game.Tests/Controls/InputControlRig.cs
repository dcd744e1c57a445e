using System.Globalization;
using System.Numerics;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Physics;
using DeadCount.Game.Controls;
using DeadCount.Kits.Shooter;
using DeadCount.Kits.Actions;

namespace DeadCount.Game.Tests.Controls;

/// <summary>
/// A player reading <see cref="InputControl"/>, and a target box in front of the camera that a frame can turn
/// into a body ("Flesh"), a wall or nothing. Frames are written as text: controls held ("Left", "Joystick Move X=0.6"),
/// "target=Flesh@10" / "target=Wall@10" / "target=none", "restarting".
/// </summary>
internal sealed class InputControlRig : IDisposable
{
    private const string TargetPath = "Target";
    private static readonly Vector3 FarAway = new(500f, -500f, 500f);
    private readonly List<string> _held = new();
    private readonly List<string> _axes = new();

    public InputControlRig(bool useAuto = false)
    {
        Harness = SceneRig.Boot(scene =>
        {
            var player = PlayerFactory.Create<InputControl>(scene, Vector3.Zero);
            player.GetComponent<InputControl>()!.UseAuto = useAuto;
            foreach (var weapon in player.GetComponent<PlayerWeapons>()!.WeaponOrder) weapon.Spread = 0f;
            var target = scene.CreateObject(TargetPath);
            target.Transform.Position = FarAway;
            target.AddComponent<BoxCollider>().Size = new Vector3(2f, 40f, 0.5f);
        });
    }

    public GameHarness Harness { get; }

    public InputControl Control => Harness.Get<InputControl>("Player");

    /// <summary>Sets up one frame from its description and steps it.</summary>
    public void Frame(string description)
    {
        foreach (var name in _held) Harness.Release(name);
        foreach (var name in _axes) Harness.Axis(name, 0f);
        _held.Clear();
        _axes.Clear();
        Harness.Get<FPSPlayer>("Player").RestartingLevel = false;
        foreach (var raw in description.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (raw == "restarting") Harness.Get<FPSPlayer>("Player").RestartingLevel = true;
            else if (raw.StartsWith("target=", StringComparison.Ordinal)) PlaceTarget(raw["target=".Length..]);
            else if (raw.Split('=') is [var axis, var value])
            {
                Harness.Axis(axis, float.Parse(value, CultureInfo.InvariantCulture));
                _axes.Add(axis);
            }
            else
            {
                Harness.Hold(raw);
                _held.Add(raw);
            }
        }
        Harness.Step();
    }

    /// <summary>
    /// Reads a value of the mapping ("MoveX", "FireHold", "moveInput.x", "lookInput.x") or an action as the kit
    /// reads it ("Use held", "Jump pressed", "Use released").
    /// </summary>
    public object Read(string field)
    {
        var c = Control;
        return field switch
        {
            "moveInput.x" => c.MoveInput.X,
            "moveInput.y" => c.MoveInput.Y,
            "lookInput.x" => c.LookInput.X,
            "lookInput.y" => c.LookInput.Y,
            _ when Action(field, " held") is { } id => c.IsHeld(id),
            _ when Action(field, " pressed") is { } id => c.WasPressed(id),
            _ when Action(field, " released") is { } id => c.WasReleased(id),
            _ => typeof(InputControl).GetField(field)?.GetValue(c) ?? typeof(InputControl).GetProperty(field)?.GetValue(c)
                ?? throw new ArgumentException($"InputControl has no field {field}"),
        };
    }

    private static ActionId? Action(string field, string suffix) =>
        field.EndsWith(suffix, StringComparison.Ordinal) && ActionNames.TryFind(field[..^suffix.Length], out var id) ? id : null;

    private void PlaceTarget(string placement)
    {
        var target = Harness.Find(TargetPath);
        if (placement == "none")
        {
            target.Transform.Position = FarAway;
            return;
        }
        var (tag, distance) = placement.Split('@') is [var t, var d] ? (t, float.Parse(d, CultureInfo.InvariantCulture)) : throw new ArgumentException(placement);
        target.Tag = tag;
        var camera = Harness.Get<FPSPlayer>("Player").MainCamera!.Transform;
        target.Transform.Position = camera.Position + camera.Forward * distance;
    }

    public void Dispose() => Harness.Dispose();
}
