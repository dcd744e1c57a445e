/*
 * Composes the first-person weapon models from primitives, at life size, under an object the
 * caller has already placed, scaled and turned. WeaponFactory.Create runs one of the public
 * recipes through the definition's Model before it makes the WeaponBehavior, because that
 * behaviour looks for the model as it is created. A recipe lays out its solid parts first, then
 * adds the hands through GripHand and SupportHand, and a gun finishes with Muzzle. Positions are
 * relative to the grip: -Z runs towards the target, +Z back to the player, and +X to the right. No
 * state is kept between calls.
 */
using System.Numerics;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;
using static DeadCount.Kits.Shooter.Prefab;

namespace DeadCount.Kits.Shooter;

/// <summary>
/// The view models: guns, blade and grenade composed of primitives, pointing down -Z from the grip, with the
/// gloved hands that hold them and a muzzle flash at the barrel's end. Each is the model recipe of a weapon's
/// definition, building under the object it is given.
/// </summary>
public static class WeaponModels
{
    /// <summary>
    /// Bare hands skip GripHand, which places a hand around a weapon's grip, and use a larger fist
    /// and sleeve of their own. There is no muzzle, as nothing is fired.
    /// </summary>
    public static void Hands(Scene s, GameObject m)
    {
        Part(s, m, "Fist", Mesh.Box(0.09f, 0.08f, 0.11f), KitMaterials.Glove, new Vector3(0f, -0.02f, 0f));
        Part(s, m, "Sleeve", Mesh.Box(0.1f, 0.1f, 0.3f), KitMaterials.Sleeve, new Vector3(0.02f, -0.05f, 0.2f), new Vector3(10f, 0f, 0f));
    }

    /// <summary>
    /// Takes the centre of the grip, so a recipe can pass the same point it gave its grip part and
    /// the glove closes around it.
    /// </summary>
    private static void GripHand(Scene s, GameObject m, Vector3 at)
    {
        Part(s, m, "RightHand", Mesh.Box(0.07f, 0.09f, 0.09f), KitMaterials.Glove, at);
        // The sleeve is offset from the hand, not from the model, so the forearm follows wherever
        // the grip is. It runs back, down and to the right, towards the player's own shoulder.
        Part(s, m, "RightSleeve", Mesh.Box(0.07f, 0.07f, 0.22f), KitMaterials.Sleeve, at + new Vector3(0.03f, -0.06f, 0.15f), new Vector3(20f, 8f, 0f));
    }

    /// <summary>
    /// The left hand, for long guns held with both. Its sleeve turns 30 degrees the other way, so
    /// the forearm comes in from the left and does not cross the right one.
    /// </summary>
    private static void SupportHand(Scene s, GameObject m, Vector3 at)
    {
        Part(s, m, "LeftHand", Mesh.Box(0.08f, 0.07f, 0.1f), KitMaterials.Glove, at);
        Part(s, m, "LeftSleeve", Mesh.Box(0.07f, 0.07f, 0.24f), KitMaterials.Sleeve, at + new Vector3(-0.07f, -0.07f, 0.12f), new Vector3(25f, -30f, 0f));
    }

    /// <summary>
    /// Only the distance along the barrel and the size differ between guns; the height is fixed at
    /// 0.035. Pass a z slightly beyond the barrel's front end, or the flash starts inside the
    /// metal.
    /// </summary>
    private static void Muzzle(Scene s, GameObject m, float z, float size)
    {
        // The name is WeaponBehavior's own constant, so builder and behaviour agree on it. The -90
        // degree pitch lays the cone's upright axis along the barrel.
        var flash = Part(s, m, WeaponBehavior.MuzzleFlashName, Mesh.Cone(size, size * 1.6f), KitMaterials.Flash, new Vector3(0f, 0.035f, z), new Vector3(-90f, 0f, 0f));
        var light = flash.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = new Color(1f, 0.75f, 0.35f);
        // Light strength and reach are the same for each gun; size changes only the cone and the
        // glow.
        light.Intensity = 2f;
        light.Range = 6f;
        var glow = s.CreateObject("Glow", flash);
        // The glow is much wider than the cone: a size of 0.06 gives a cone 0.096 long and a glow
        // 0.27 across.
        glow.AddComponent(new SpriteRenderer { Material = KitMaterials.MuzzleGlow, Size = new Vector2(size * 4.5f, size * 4.5f) });
        // The light is on the flash and the glow is its child, so this one switch governs the
        // whole effect. Without it the flash would be lit from the moment the weapon is built.
        flash.SetActive(false);
    }

    /// <summary>
    /// The slide is 0.2 long and centred at -0.06, so it ends at -0.16; the flash at -0.19 sits
    /// just clear of it. Move both together when changing the length.
    /// </summary>
    public static void Pistol(Scene s, GameObject m)
    {
        Part(s, m, "Slide", Mesh.Box(0.035f, 0.04f, 0.2f), KitMaterials.Gunmetal, new Vector3(0f, 0.035f, -0.06f));
        Part(s, m, "Frame", Mesh.Box(0.03f, 0.025f, 0.16f), KitMaterials.Steel, new Vector3(0f, 0.005f, -0.05f));
        Part(s, m, "Grip", Mesh.Box(0.032f, 0.1f, 0.045f), KitMaterials.Wood, new Vector3(0f, -0.04f, 0.02f), new Vector3(-12f, 0f, 0f));
        GripHand(s, m, new Vector3(0f, -0.04f, 0.02f));
        Muzzle(s, m, -0.19f, 0.06f);
    }

    public static void Revolver(Scene s, GameObject m)
    {
        // Cylinders stand upright along Y, so a 90 degree pitch lays them along the barrel line.
        // The barrel then runs from -0.03 to -0.23, just short of the flash at -0.24.
        Part(s, m, "Barrel", Mesh.Cylinder(0.028f, 0.2f), KitMaterials.Steel, new Vector3(0f, 0.04f, -0.13f), new Vector3(90f, 0f, 0f));
        Part(s, m, "Drum", Mesh.Cylinder(0.06f, 0.05f), KitMaterials.Steel, new Vector3(0f, 0.03f, -0.01f), new Vector3(90f, 0f, 0f));
        Part(s, m, "Frame", Mesh.Box(0.03f, 0.05f, 0.08f), KitMaterials.Gunmetal, new Vector3(0f, 0.03f, 0.02f));
        Part(s, m, "Grip", Mesh.Box(0.034f, 0.1f, 0.045f), KitMaterials.Wood, new Vector3(0f, -0.04f, 0.05f), new Vector3(-18f, 0f, 0f));
        GripHand(s, m, new Vector3(0f, -0.04f, 0.05f));
        Muzzle(s, m, -0.24f, 0.07f);
    }

    public static void Shotgun(Scene s, GameObject m)
    {
        Part(s, m, "Barrel", Mesh.Cylinder(0.035f, 0.62f), KitMaterials.Gunmetal, new Vector3(0f, 0.05f, -0.34f), new Vector3(90f, 0f, 0f));
        Part(s, m, "Tube", Mesh.Cylinder(0.03f, 0.5f), KitMaterials.Gunmetal, new Vector3(0f, 0.015f, -0.3f), new Vector3(90f, 0f, 0f));
        // The pump shares its centre with the tube it slides on, and the support hand below uses
        // the same z of -0.3. Shift the three together, or the hand leaves the pump.
        Part(s, m, "Pump", Mesh.Box(0.055f, 0.05f, 0.16f), KitMaterials.Wood, new Vector3(0f, 0.015f, -0.3f));
        Part(s, m, "Receiver", Mesh.Box(0.05f, 0.08f, 0.18f), KitMaterials.Gunmetal, new Vector3(0f, 0.035f, -0.02f));
        Part(s, m, "Stock", Mesh.Box(0.045f, 0.09f, 0.26f), KitMaterials.Wood, new Vector3(0f, -0.005f, 0.2f), new Vector3(-8f, 0f, 0f));
        GripHand(s, m, new Vector3(0f, -0.03f, 0.06f));
        SupportHand(s, m, new Vector3(0f, -0.01f, -0.3f));
        Muzzle(s, m, -0.68f, 0.11f);
    }

    public static void Mp5(Scene s, GameObject m)
    {
        Part(s, m, "Body", Mesh.Box(0.05f, 0.07f, 0.3f), KitMaterials.Gunmetal, new Vector3(0f, 0.04f, -0.08f));
        Part(s, m, "Barrel", Mesh.Cylinder(0.025f, 0.12f), KitMaterials.Steel, new Vector3(0f, 0.045f, -0.28f), new Vector3(90f, 0f, 0f));
        Part(s, m, "Handguard", Mesh.Box(0.055f, 0.05f, 0.12f), KitMaterials.Polymer, new Vector3(0f, 0.02f, -0.18f));
        Part(s, m, "Magazine", Mesh.Box(0.03f, 0.14f, 0.04f), KitMaterials.Gunmetal, new Vector3(0f, -0.04f, -0.09f), new Vector3(-15f, 0f, 0f));
        Part(s, m, "Grip", Mesh.Box(0.035f, 0.09f, 0.04f), KitMaterials.Polymer, new Vector3(0f, -0.02f, 0.03f), new Vector3(-15f, 0f, 0f));
        Part(s, m, "Stock", Mesh.Box(0.02f, 0.05f, 0.18f), KitMaterials.Gunmetal, new Vector3(0f, 0.03f, 0.15f));
        GripHand(s, m, new Vector3(0f, -0.03f, 0.03f));
        // Matches the handguard's z of -0.18, so the left hand holds the handguard and stays clear
        // of the magazine at -0.09.
        SupportHand(s, m, new Vector3(0f, 0f, -0.18f));
        Muzzle(s, m, -0.35f, 0.08f);
    }

    public static void Uzi(Scene s, GameObject m)
    {
        Part(s, m, "Body", Mesh.Box(0.05f, 0.07f, 0.24f), KitMaterials.Gunmetal, new Vector3(0f, 0.04f, -0.06f));
        Part(s, m, "Barrel", Mesh.Cylinder(0.022f, 0.06f), KitMaterials.Steel, new Vector3(0f, 0.04f, -0.21f), new Vector3(90f, 0f, 0f));
        // One box serves as grip and magazine. It is 0.16 tall against a glove of 0.09, so its
        // lower end shows beneath the hand.
        Part(s, m, "GripMagazine", Mesh.Box(0.035f, 0.16f, 0.04f), KitMaterials.Polymer, new Vector3(0f, -0.05f, 0f), new Vector3(-8f, 0f, 0f));
        GripHand(s, m, new Vector3(0f, -0.03f, 0f));
        Muzzle(s, m, -0.25f, 0.07f);
    }

    /// <summary>
    /// Receiver, handguard and barrel share the height 0.045 and overlap or meet end to end: the
    /// receiver reaches -0.2, the handguard spans -0.19 to -0.41, and the barrel -0.4 to -0.56.
    /// </summary>
    public static void M4(Scene s, GameObject m)
    {
        Part(s, m, "Receiver", Mesh.Box(0.05f, 0.08f, 0.28f), KitMaterials.Gunmetal, new Vector3(0f, 0.045f, -0.06f));
        Part(s, m, "Handguard", Mesh.Cylinder(0.05f, 0.22f), KitMaterials.Polymer, new Vector3(0f, 0.045f, -0.3f), new Vector3(90f, 0f, 0f));
        Part(s, m, "Barrel", Mesh.Cylinder(0.02f, 0.16f), KitMaterials.Steel, new Vector3(0f, 0.045f, -0.48f), new Vector3(90f, 0f, 0f));
        Part(s, m, "CarryHandle", Mesh.Box(0.02f, 0.03f, 0.14f), KitMaterials.Gunmetal, new Vector3(0f, 0.1f, -0.06f));
        Part(s, m, "Magazine", Mesh.Box(0.03f, 0.15f, 0.05f), KitMaterials.Gunmetal, new Vector3(0f, -0.04f, -0.1f), new Vector3(-10f, 0f, 0f));
        Part(s, m, "Grip", Mesh.Box(0.035f, 0.09f, 0.04f), KitMaterials.Polymer, new Vector3(0f, -0.02f, 0.04f), new Vector3(-18f, 0f, 0f));
        Part(s, m, "Stock", Mesh.Box(0.04f, 0.08f, 0.2f), KitMaterials.Polymer, new Vector3(0f, 0.03f, 0.2f));
        GripHand(s, m, new Vector3(0f, -0.03f, 0.04f));
        SupportHand(s, m, new Vector3(0f, 0.01f, -0.3f));
        Muzzle(s, m, -0.58f, 0.09f);
    }

    public static void Sniper(Scene s, GameObject m)
    {
        Part(s, m, "Stock", Mesh.Box(0.05f, 0.09f, 0.6f), KitMaterials.Olive, new Vector3(0f, 0.01f, -0.05f));
        Part(s, m, "Barrel", Mesh.Cylinder(0.025f, 0.55f), KitMaterials.Gunmetal, new Vector3(0f, 0.05f, -0.6f), new Vector3(90f, 0f, 0f));
        Part(s, m, "Scope", Mesh.Cylinder(0.045f, 0.3f), KitMaterials.Gunmetal, new Vector3(0f, 0.11f, -0.12f), new Vector3(90f, 0f, 0f));
        // The scope tube ends at -0.27 and this disc fills -0.28 to -0.27, so it caps the front.
        // It is slightly wider than the tube and shows as a rim.
        Part(s, m, "ScopeLens", Mesh.Cylinder(0.05f, 0.01f), KitMaterials.Lens, new Vector3(0f, 0.11f, -0.275f), new Vector3(90f, 0f, 0f));
        // Rolled about Z instead of pitched, so the bolt lies across the gun. It reaches x = 0.07,
        // well outside the stock's side at 0.025.
        Part(s, m, "Bolt", Mesh.Cylinder(0.015f, 0.06f), KitMaterials.Steel, new Vector3(0.04f, 0.06f, 0.02f), new Vector3(0f, 0f, 90f));
        Part(s, m, "Magazine", Mesh.Box(0.03f, 0.06f, 0.06f), KitMaterials.Gunmetal, new Vector3(0f, -0.05f, -0.08f));
        GripHand(s, m, new Vector3(0f, -0.03f, 0.06f));
        SupportHand(s, m, new Vector3(0f, -0.01f, -0.32f));
        Muzzle(s, m, -0.9f, 0.1f);
    }

    /// <summary>
    /// Handle, guard and blade overlap slightly along -Z: the handle ends at -0.06, the guard
    /// covers -0.059 to -0.071, and the blade starts at -0.07. Changing one length opens a gap
    /// unless its neighbour moves too.
    /// </summary>
    public static void Machete(Scene s, GameObject m)
    {
        Part(s, m, "Handle", Mesh.Box(0.03f, 0.035f, 0.12f), KitMaterials.Polymer, new Vector3(0f, 0f, 0f));
        Part(s, m, "Guard", Mesh.Box(0.05f, 0.05f, 0.012f), KitMaterials.Steel, new Vector3(0f, 0.005f, -0.065f));
        Part(s, m, "Blade", Mesh.Box(0.006f, 0.06f, 0.42f), KitMaterials.Steel, new Vector3(0f, 0.015f, -0.28f));
        GripHand(s, m, new Vector3(0f, -0.01f, 0f));
    }

    public static void GrenadeInHand(Scene s, GameObject m)
    {
        Part(s, m, "Body", Mesh.Sphere(0.075f), KitMaterials.Olive, new Vector3(0f, 0.02f, -0.04f));
        // The lever's foot is at 0.045, below the top of the body at 0.0575, so it is sunk into
        // the sphere and does not float above it.
        Part(s, m, "Lever", Mesh.Box(0.015f, 0.05f, 0.015f), KitMaterials.Steel, new Vector3(0f, 0.07f, -0.04f));
        GripHand(s, m, new Vector3(0f, -0.02f, 0f));
    }
}
