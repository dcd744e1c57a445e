/*
 * Assembles a zombie from stats as an object tree the rest of the kit can drive. Create sets up
 * the root, has BuildBody hang the parts on named pivots, then adds the root's behaviours and
 * returns the AI as the caller's handle. The pivot names come from ZombieAnimator, which finds
 * them by path and turns them, so names and nesting must match what it looks for. Arm, Leg and
 * BuildBody use Flesh for parts that take hits and plain Part for decoration.
 */
using System.Numerics;
using DeadCount.Engine.Audio;
using DeadCount.Engine.Navigation;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Physics;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;
using static DeadCount.Kits.Shooter.Prefab;

namespace DeadCount.Kits.Shooter;

/// <summary>
/// Builds a zombie: a root at the feet carrying the brain, the hit points, the legs' agent, the animator and
/// a voice; under it a hunched body (torso, head, arms reaching forward) and two legs. Every body part is a
/// collider tagged "Flesh" with its own damage multiplier; the head carries the headshot sound.
/// </summary>
public static class ZombieFactory
{
    public const string FleshTag = "Flesh";
    /// <summary>
    /// The multipliers scale a hit by where it lands: with 20 damage, the head takes 60, the torso
    /// 20 and a limb 12.
    /// </summary>
    public const float HeadMultiplier = 3f;
    public const float TorsoMultiplier = 1f;
    public const float LimbMultiplier = 0.6f;

    /// <summary>The soft patch under its feet; it goes when the zombie falls.</summary>
    public const string ShadowName = "Shadow";

    public static AI Create(Scene scene, Vector3 position, ZombieKind kind, ShooterSounds? sounds = null, GameObject? parent = null, float yawDegrees = 0f) =>
        Create(scene, position, ZombieStats.For(kind), kind.ToString(), sounds, parent, yawDegrees);

    /// <summary>
    /// Without sounds the silent set stands in, so the reads below need no null checks. Position is
    /// set in world space, while yaw is relative to the parent.
    /// </summary>
    public static AI Create(Scene scene, Vector3 position, ZombieStats stats, string name, ShooterSounds? sounds = null, GameObject? parent = null, float yawDegrees = 0f)
    {
        sounds ??= ShooterSounds.Silent;
        var root = scene.CreateObject("Zombie " + name, parent);
        root.Layer = Layers.NPC;
        root.Transform.Position = position;
        root.Transform.LocalEulerAngles = new Vector3(0f, yawDegrees, 0f);
        // Sizes in BuildBody are for a scale of 1 and grow with the root. The agent's radius is a
        // plain number, so it is multiplied by the scale separately below.
        root.Transform.LocalScale = new Vector3(stats.Scale);
        var head = BuildBody(scene, root, stats);
        // Hung on the root, not the body, so it stays flat while the body sways. The 0.03 lift
        // keeps it from flickering against the ground.
        var shadow = Part(scene, root, ShadowName, Mesh.Plane(1.1f, 1.1f), KitMaterials.BlobShadow, new Vector3(0f, 0.03f, 0f));
        shadow.GetComponent<MeshRenderer>()!.CastsShadows = false;
        // Flesh gives the head its LocationDamage, so the lookup succeeds once BuildBody has run.
        head.GetComponent<LocationDamage>()!.HeadShot = sounds.Headshot;

        // Body first: the parts exist when the root's behaviours are created and look for them.
        root.AddComponent(new AudioSource { PlayOnAwake = false, Spatial = true });
        root.AddComponent(new CharacterDamage { HitPoints = stats.HitPoints, MaximumHitPoints = stats.HitPoints });
        root.AddComponent(new NavAgent { Speed = stats.Speed, Radius = 0.35f * stats.Scale, Acceleration = 6f, AngularSpeed = 240f });
        var ai = root.AddComponent(new AI
        {
            Speed = stats.Speed,
            AttackDamage = stats.AttackDamage,
            AttackRange = stats.AttackRange,
            AttackWindup = stats.AttackWindup,
            AttackCooldown = stats.AttackCooldown,
            GroanSound = sounds.ZombieGroan,
            AttackSound = sounds.ZombieAttack,
        });
        // Added after CharacterDamage and AI because the animator fetches both in OnCreated.
        // Without the AI its OnUpdate returns early and the zombie never moves its limbs; without
        // the damage component it does not flinch.
        root.AddComponent(new ZombieAnimator { Stride = stats.Stride });
        return ai;
    }

    /// <summary>The body parts; returns the head.</summary>
    private static GameObject BuildBody(Scene s, GameObject root, ZombieStats stats)
    {
        // Materials are made per zombie from its stats. The second texture colour is the first
        // moved 30% towards black, so a channel of 0.5 becomes 0.35.
        var skin = new Material(stats.Skin) { Texture = new Texture(TexturePattern.Skin, stats.Skin, Color.Lerp(stats.Skin, Color.Black, 0.3f), 2f) };
        var shirt = new Material(stats.Shirt) { Texture = new Texture(TexturePattern.Noise, stats.Shirt, Color.Lerp(stats.Shirt, Color.Black, 0.4f), 2f) };
        var trousers = new Material(stats.Trousers);

        // The body pivot is the waist. The legs hang from the root instead, so hunching and
        // rocking leave them in place.
        var body = Pivot(s, root, ZombieAnimator.BodyName, new Vector3(0f, 0.95f, 0f));
        // Centred at half its height of 0.62, so its bottom edge rests on the pivot and the torso
        // bends from the waist.
        var torso = Flesh(s, body, "Torso", Mesh.Box(0.46f, 0.62f, 0.26f), shirt, new Vector3(0f, 0.31f, 0f), TorsoMultiplier);
        Part(s, torso, "Wound", Mesh.Box(0.14f, 0.12f, 0.02f), KitMaterials.Gore, new Vector3(0.08f, 0.05f, -0.135f));
        // A child of the torso that reaches below the waist, hiding the joint with the legs as the
        // body leans.
        Part(s, torso, "Hips", Mesh.Box(0.42f, 0.14f, 0.24f), trousers, new Vector3(0f, -0.34f, 0f));

        // The neck sits just above the torso's top at 0.62. Upright and at scale 1, the head's
        // centre is 0.95 + 0.66 + 0.14 = 1.75 above the feet.
        var neck = Pivot(s, body, ZombieAnimator.NeckName, new Vector3(0f, 0.66f, -0.03f));
        var head = Flesh(s, neck, "Head", Mesh.Sphere(0.27f), skin, new Vector3(0f, 0.14f, 0f), HeadMultiplier);
        Part(s, head, "Jaw", Mesh.Box(0.16f, 0.06f, 0.1f), skin, new Vector3(0f, -0.11f, -0.07f), new Vector3(18f, 0f, 0f));
        Part(s, head, "Mouth", Mesh.Box(0.12f, 0.04f, 0.02f), KitMaterials.Mouth, new Vector3(0f, -0.06f, -0.125f));
        // Slightly deeper than the mouth, so the teeth stand 0.0025 in front of it and the two
        // faces do not coincide.
        Part(s, head, "Teeth", Mesh.Box(0.1f, 0.015f, 0.021f), KitMaterials.Teeth, new Vector3(0f, -0.045f, -0.127f));
        Part(s, head, "EyeL", Mesh.Sphere(0.035f), KitMaterials.ZombieEye, new Vector3(-0.055f, 0.03f, -0.115f));
        Part(s, head, "EyeR", Mesh.Sphere(0.035f), KitMaterials.ZombieEye, new Vector3(0.055f, 0.03f, -0.115f));
        Part(s, head, "Hair", Mesh.Box(0.2f, 0.05f, 0.16f), KitMaterials.Hair, new Vector3(0.03f, 0.12f, 0.03f), new Vector3(0f, 0f, 12f));

        Arm(s, body, ZombieAnimator.ShoulderLeftName, -0.29f, shirt, skin);
        Arm(s, body, ZombieAnimator.ShoulderRightName, 0.29f, shirt, skin);
        Leg(s, root, ZombieAnimator.HipLeftName, -0.12f, trousers);
        Leg(s, root, ZombieAnimator.HipRightName, 0.12f, trousers);
        return head;
    }

    private static void Arm(Scene s, GameObject body, string name, float x, Material sleeve, Material skin)
    {
        // Starts at the animator's reach angle, so the arms are already held out before the first
        // pose. A positive pitch swings a hanging arm forward, to -Z.
        var shoulder = Pivot(s, body, name, new Vector3(x, 0.56f, 0f), new Vector3(ZombieAnimator.ReachPitch, 0f, 0f));
        var upper = Flesh(s, shoulder, "UpperArm", Mesh.Box(0.13f, 0.32f, 0.13f), sleeve, new Vector3(0f, -0.16f, 0f), LimbMultiplier);
        // Forearm and hand are children of the upper arm and measured from its centre, so the arm
        // swings as one stiff piece with no elbow.
        Part(s, upper, "Forearm", Mesh.Box(0.11f, 0.3f, 0.11f), skin, new Vector3(0f, -0.3f, -0.02f), new Vector3(-10f, 0f, 0f));
        Part(s, upper, "Hand", Mesh.Box(0.1f, 0.12f, 0.05f), skin, new Vector3(0f, -0.49f, -0.04f));
    }

    private static void Leg(Scene s, GameObject root, string name, float x, Material trousers)
    {
        var hip = Pivot(s, root, name, new Vector3(x, 0.9f, 0f));
        // The top of the box meets the hip, so the leg swings from there. Its lower end is at 0.9
        // - 0.86 = 0.04, and the foot covers the rest down to the ground.
        var leg = Flesh(s, hip, "Leg", Mesh.Box(0.16f, 0.86f, 0.17f), trousers, new Vector3(0f, -0.43f, 0f), LimbMultiplier);
        Part(s, leg, "Foot", Mesh.Box(0.14f, 0.07f, 0.26f), KitMaterials.Hair, new Vector3(0f, -0.44f, -0.05f));
    }

    /// <summary>A body part: a box or sphere collider on the body-part layer, tagged "Flesh", with its multiplier.</summary>
    private static GameObject Flesh(Scene s, GameObject parent, string name, Mesh mesh, Material material, Vector3 position, float multiplier)
    {
        var o = Part(s, parent, name, mesh, material, position);
        o.Tag = FleshTag;
        o.Layer = Layers.BodyPart;
        // The collider is sized from the mesh, so resizing a part resizes its hit area. A sphere's
        // radius is half its width, 0.135 for the head; other shapes get a box.
        if (mesh.Shape == PrimitiveShape.Sphere) o.AddComponent(new SphereCollider { Radius = mesh.Size.X * 0.5f });
        else o.AddComponent(new BoxCollider { Size = mesh.Size });
        o.AddComponent(new LocationDamage { DamageMultiplier = multiplier });
        return o;
    }
}
