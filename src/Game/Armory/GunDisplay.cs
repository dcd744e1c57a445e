using System.Numerics;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Armory;

/// <summary>
/// The shop's 3D gun display: one turntable per carousel position with the kit's model of that gun, shown one
/// at a time in front of the menu camera, left of centre so the characteristics keep the right of the screen.
/// </summary>
public sealed class GunDisplay
{
    public static readonly Vector3 Spot = new(-0.9f, 1.68f, 2.6f);
    private const float ModelScale = 2.4f;

    private GunDisplay(GameObject root, IReadOnlyList<GameObject> positions)
    {
        Root = root;
        Positions = positions;
    }

    public GameObject Root { get; }

    public IReadOnlyList<GameObject> Positions { get; }

    public static GunDisplay Build(Scene scene)
    {
        var root = scene.CreateObject("GunDisplay");
        root.Transform.LocalPosition = Spot;
        // A light of its own, so the dark gunmetal reads against the dusk.
        var key = scene.CreateObject("KeyLight", root);
        key.Transform.LocalPosition = new Vector3(0.4f, 0.7f, 1.1f);
        var light = key.AddComponent<Light>();
        light.Color = new Color(1f, 0.95f, 0.88f);
        light.Intensity = 2.2f;
        light.Range = 4f;
        var positions = new List<GameObject>();
        foreach (var gun in GunCatalogue.All)
        {
            var table = scene.CreateObject(gun.ShopName, root);
            table.AddComponent<GunRotate>();
            var model = scene.CreateObject("Model", table);
            model.Transform.LocalScale = new Vector3(ModelScale);
            // The kit's models hang from the grip; this brings the middle of the gun over the turntable's axis.
            model.Transform.LocalPosition = new Vector3(0f, 0f, 0.35f);
            gun.Model(scene, model);
            HideHands(model);
            table.SetActive(gun == GunCatalogue.Starter);
            positions.Add(table);
        }
        root.SetActive(false);
        return new GunDisplay(root, positions);
    }

    // The models are made to be held; on the turntable the gun is shown alone.
    private static void HideHands(GameObject model)
    {
        foreach (var part in model.Transform.Children)
            if (part.GameObject.Name.EndsWith("Hand", StringComparison.Ordinal) || part.GameObject.Name.EndsWith("Sleeve", StringComparison.Ordinal))
                part.GameObject.SetActive(false);
    }
}
