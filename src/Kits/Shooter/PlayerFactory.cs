using System.Numerics;
using DeadCount.Engine.Audio;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Physics;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;

namespace DeadCount.Kits.Shooter;

/// <summary>
/// Builds the player: "Player" (tagged "Player": input, controller, inventory, sound) with
/// "CameraPivot/Main Camera/Weapons/&lt;weapon&gt;" for every slot and the grenade list.
/// </summary>
public static class PlayerFactory
{
    public const string Tag = "Player";
    public const string CameraPath = "CameraPivot/Main Camera";
    public const string WeaponsPath = CameraPath + "/Weapons";

    /// <summary>A player reading a plain <see cref="ShooterInput"/> (tests, tools).</summary>
    public static FPSPlayer Create(Scene scene, Vector3 position, ShooterSounds? sounds = null, float yawDegrees = 0f) =>
        Create<ShooterInput>(scene, position, sounds, yawDegrees);

    /// <summary>A player reading the given input mapping, added first so the kit finds it.</summary>
    /// <remarks>The weapons are built from <paramref name="weapons"/>, one per slot in slot order, or the kit's own.</remarks>
    public static FPSPlayer Create<TInput>(Scene scene, Vector3 position, ShooterSounds? sounds = null, float yawDegrees = 0f,
        IReadOnlyList<WeaponDefinition>? weapons = null)
        where TInput : ShooterInput, new()
    {
        sounds ??= ShooterSounds.Silent;
        weapons ??= KitWeapons.All;
        if (weapons.Count != WeaponSlots.Count) throw new ArgumentException($"the inventory has {WeaponSlots.Count} slots, not {weapons.Count}", nameof(weapons));
        var root = scene.CreateObject("Player");
        root.Tag = Tag;
        root.Layer = Layers.Player;
        root.Transform.Position = position;
        root.Transform.LocalEulerAngles = new Vector3(0f, yawDegrees, 0f);

        var pivot = scene.CreateObject("CameraPivot", root);
        var cameraObject = scene.CreateObject("Main Camera", pivot);
        var camera = cameraObject.AddComponent<Camera>();
        camera.NearPlane = 0.03f;
        var weaponsObject = scene.CreateObject("Weapons", cameraObject);
        var flashlight = scene.CreateObject(FPSPlayer.FlashlightName, cameraObject);
        flashlight.Transform.LocalPosition = new Vector3(0.15f, -0.1f, -0.3f);
        flashlight.AddComponent(new Light { Kind = LightKind.Point, Color = new Color(1f, 0.95f, 0.8f), Intensity = 1.6f, Range = 14f, Enabled = false });

        // Components first, weapons after: in a live scene each part is created as it is added, and finds what is above it.
        root.AddComponent<TInput>();
        root.AddComponent(new AudioSource { PlayOnAwake = false });
        root.AddComponent(new CapsuleCollider { Center = new Vector3(0f, 0.9f, 0f), Radius = 0.35f, Height = 1.8f });
        var inventory = root.AddComponent<PlayerWeapons>();
        for (var slot = 0; slot < WeaponSlots.Count; slot++)
        {
            if (weapons[slot].Slot != slot) throw new ArgumentException($"{weapons[slot].Name} belongs in slot {weapons[slot].Slot}, not {slot}", nameof(weapons));
            inventory.WeaponOrder.Add(WeaponFactory.Create(scene, weaponsObject, weapons[slot], sounds));
        }
        inventory.GrenadeOrder.Add(inventory.WeaponOrder[WeaponSlots.Grenade]);
        var player = root.AddComponent(new FPSPlayer { HurtSound = sounds.PlayerHurt, DeathSound = sounds.PlayerDeath, FootstepSound = sounds.Footstep });
        return player;
    }
}
