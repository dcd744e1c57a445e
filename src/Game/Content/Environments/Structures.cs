using System.Numerics;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Randomness;
using DeadCount.Engine.Rendering;

namespace DeadCount.Game.Content.Environments;

/// <summary>Buildings, walls and fences: the solid pieces that shape a map.</summary>
public static class Structures
{
    /// <summary>
    /// A block building standing on its base: walls, a flat roof with a parapet, rows of windows on the front
    /// (local -Z) and back, some lit, and a door on the front. Yaw turns it about its base centre.
    /// </summary>
    public static GameObject Building(this Props p, string name, Vector3 baseCenter, Vector3 size, Material walls, float yaw = 0f, int seed = 0, float lit = 0.3f)
    {
        var b = p.Block(name, baseCenter, size, walls, yaw);
        var half = size * 0.5f;
        p.Deco("Roof", b, new Vector3(0f, half.Y + 0.06f, 0f), Mesh.Box(size.X + 0.3f, 0.12f, size.Z + 0.3f), Palette.DarkConcrete);
        p.Deco("Parapet", b, new Vector3(0f, half.Y + 0.35f, -half.Z - 0.1f), Mesh.Box(size.X + 0.3f, 0.5f, 0.2f), Palette.DarkConcrete);
        var random = new Pcg32(seed);
        var floors = Math.Max(1, (int)(size.Y / 3.2f));
        var columns = Math.Max(1, (int)(size.X / 3f));
        for (var f = 0; f < floors; f++)
        {
            var y = -half.Y + 1.7f + f * 3.2f;
            for (var c = 0; c < columns; c++)
            {
                var x = -half.X + (c + 0.5f) * size.X / columns;
                if (f == 0 && c == columns / 2) continue;
                var front = random.NextSingle() < lit ? Palette.LitWindow : Palette.DarkGlass;
                var back = random.NextSingle() < lit * 0.5f ? Palette.LitWindow : Palette.DarkGlass;
                p.Deco("Window", b, new Vector3(x, y, -half.Z - 0.03f), Mesh.Box(1.2f, 1.5f, 0.06f), front);
                p.Deco("Window", b, new Vector3(x, y, half.Z + 0.03f), Mesh.Box(1.2f, 1.5f, 0.06f), back);
            }
        }
        p.Deco("Door", b, new Vector3((columns / 2 + 0.5f) * size.X / columns - half.X, -half.Y + 1.1f, -half.Z - 0.04f), Mesh.Box(1.3f, 2.2f, 0.08f), Palette.Planks);
        return b;
    }

    /// <summary>A house with a pitched roof along its X axis.</summary>
    public static GameObject House(this Props p, string name, Vector3 baseCenter, Vector3 size, Material walls, Material roof, float yaw = 0f, int seed = 0)
    {
        var h = p.Building(name, baseCenter, size, walls, yaw, seed, 0.45f);
        var half = size * 0.5f;
        var slope = MathF.Sqrt(half.Z * half.Z + 2.2f * 2.2f);
        var angle = MathF.Atan2(2.2f, half.Z) * 180f / MathF.PI;
        p.Deco("RoofFront", h, new Vector3(0f, half.Y + 1.1f, -half.Z * 0.5f), Mesh.Box(size.X + 0.6f, 0.15f, slope + 0.4f), roof, 0f, angle);
        p.Deco("RoofBack", h, new Vector3(0f, half.Y + 1.1f, half.Z * 0.5f), Mesh.Box(size.X + 0.6f, 0.15f, slope + 0.4f), roof, 0f, -angle);
        p.Deco("Chimney", h, new Vector3(half.X * 0.5f, half.Y + 1.8f, 0.6f), Mesh.Box(0.7f, 1.6f, 0.7f), Palette.RedBrick);
        return h;
    }

    /// <summary>A straight wall from one point to another (on the ground), solid.</summary>
    public static GameObject Wall(this Props p, string name, Vector3 from, Vector3 to, float height, float thickness, Material material)
    {
        var d = to - from;
        var length = new Vector2(d.X, d.Z).Length();
        var yaw = MathF.Atan2(-d.X, -d.Z) * 180f / MathF.PI + 90f;
        return p.Block(name, (from + to) * 0.5f, new Vector3(length, height, thickness), material, yaw);
    }

    /// <summary>A wooden fence: posts and two rails, solid along its length.</summary>
    public static GameObject Fence(this Props p, string name, Vector3 from, Vector3 to, Material? wood = null)
    {
        wood ??= Palette.Planks;
        var d = to - from;
        var length = new Vector2(d.X, d.Z).Length();
        var yaw = MathF.Atan2(-d.X, -d.Z) * 180f / MathF.PI + 90f;
        var fence = p.Solid(name, p.Root, (from + to) * 0.5f + new Vector3(0f, 0.6f, 0f), Mesh.Box(length, 0.12f, 0.08f), new Vector3(length, 1.2f, 0.3f), wood, yaw);
        p.Deco("RailLow", fence, new Vector3(0f, -0.35f, 0f), Mesh.Box(length, 0.12f, 0.08f), wood);
        var posts = Math.Max(2, (int)(length / 2.5f) + 1);
        for (var i = 0; i < posts; i++)
            p.Deco("Post", fence, new Vector3(-length * 0.5f + i * length / (posts - 1), -0.05f, 0f), Mesh.Box(0.14f, 1.3f, 0.14f), wood);
        return fence;
    }

    /// <summary>A tall landmark tower: a shaft, a top and a red warning light.</summary>
    public static GameObject Tower(this Props p, string name, Vector3 baseCenter, float height, float width, Material shaft, Material top)
    {
        var t = p.Block(name, baseCenter, new Vector3(width, height, width), shaft);
        p.Deco("Top", t, new Vector3(0f, height * 0.5f + 1.2f, 0f), Mesh.Cylinder(width * 2.2f, 2.4f), top);
        p.Deco("Cap", t, new Vector3(0f, height * 0.5f + 3f, 0f), Mesh.Cone(width * 2.4f, 1.5f), Palette.Roof);
        p.Deco("Beacon", t, new Vector3(0f, height * 0.5f + 3.9f, 0f), Mesh.Sphere(0.4f), Palette.RedLamp);
        p.PointLight("BeaconLight", t, new Vector3(0f, height * 0.5f + 4.2f, 0f), new Color(1f, 0.2f, 0.15f), 1.2f, 14f);
        return t;
    }
}
