/*
 * Draws a round radar from the registry's positions relative to the player. `Build` creates the
 * map and a fixed pool of dots; `OnLateUpdate` then assigns dots to the entries in range and hides
 * the rest through `Show`. Create it through `Build`, which fills the pool and the radius, and set
 * `Player` and `Registry` afterwards; while either is null the map shows no dots.
 */
using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Interface;
using DeadCount.Kits.Shooter;
using static DeadCount.Game.Interface.Widgets;

namespace DeadCount.Game.Level.Interface;

/// <summary>
/// A radar around the player, turned with the player's heading (up is ahead): one red dot per live zombie
/// within range. The dots are made once and only moved.
/// </summary>
public sealed class MiniMap : Behaviour, ILateUpdate
{
    /// <summary>
    /// Also the limit on what is drawn: once 40 dots are in use, later registry entries are left
    /// out, however near they are.
    /// </summary>
    public const int MaxDots = 40;

    public Transform? Player;
    public NPCRegistry? Registry;
    /// <summary>
    /// World distance that reaches the rim. It is a divisor, so it must be above zero.
    /// </summary>
    public float Range { get; init; } = 45f;

    private readonly UiRect[] _dots = new UiRect[MaxDots];
    /// <summary>
    /// Mirrors the active state of each dot, so dots must be switched only through `Show`.
    /// </summary>
    private readonly bool[] _shown = new bool[MaxDots];
    private float _radius;

    public static MiniMap Build(Scene scene, GameObject hud, Vector2 anchor, Vector2 offset, float size)
    {
        var map = Area(scene, hud, NameIn(GameplayPaths.MiniMap), anchor, offset, new Vector2(size, size));
        Paint(map, new Color(0.05f, 0.09f, 0.06f, 0.8f), ImageShape.Circle);
        Paint(Fill(scene, map, "Ring", size * 0.25f), new Color(0.3f, 0.8f, 0.4f, 0.25f), ImageShape.Ring);
        Paint(Fill(scene, map, "Edge"), new Color(0.3f, 0.8f, 0.4f, 0.6f), ImageShape.Ring);
        var mini = map.AddComponent<MiniMap>();
        // For a size of 170 this gives 79; a dot 9 wide on the rim then reaches 83.5, inside the
        // edge at 85.
        mini._radius = size * 0.5f - 6f;
        for (var i = 0; i < MaxDots; i++)
        {
            var dot = Area(scene, map, "Dot", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(9f, 9f));
            Paint(dot, new Color(1f, 0.2f, 0.15f), ImageShape.Circle);
            dot.SetActive(false);
            mini._dots[i] = dot.GetComponent<UiRect>()!;
        }
        var self = Area(scene, map, "Self", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(16f, 16f));
        Paint(self, new Color(0.4f, 0.9f, 1f), ImageShape.Circle);
        return mini;
    }

    public void OnLateUpdate()
    {
        var npcs = Registry?.Npcs;
        var used = 0;
        if (Player is not null && npcs is not null)
        {
            var origin = Player.Position;
            var f = Player.Forward;
            var flat = new Vector2(f.X, f.Z);
            // Looking straight up or down leaves no horizontal heading to normalise, so negative Z
            // stands in for ahead.
            flat = flat.LengthSquared() > 1e-6f ? Vector2.Normalize(flat) : new Vector2(0f, -1f);
            var scale = _radius / Range;
            for (var i = 0; i < npcs.Count && used < MaxDots; i++)
            {
                var d = npcs[i].Transform.Position - origin;
                // Projects the offset on the heading and its perpendicular, ignoring height.
                // Facing (0, -1) with an offset of X 10, Z -20 gives ahead 20 and right 10; at 79
                // / 45 the dot lands near (17.6, -35.1).
                var ahead = d.X * flat.X + d.Z * flat.Y;
                var right = d.X * -flat.Y + d.Z * flat.X;
                // Up on the map is ahead of the player.
                var at = new Vector2(right * scale, -ahead * scale);
                // Entries beyond the rim are dropped, not pinned to it, and use up no dot.
                if (at.LengthSquared() > _radius * _radius) continue;
                _dots[used].Offset = at;
                Show(used++, true);
            }
        }
        for (var i = used; i < MaxDots; i++) Show(i, false);
    }

    private void Show(int index, bool shown)
    {
        // Called for each dot on each update, so it touches the object only when its state
        // changes.
        if (_shown[index] == shown) return;
        _shown[index] = shown;
        _dots[index].GameObject.SetActive(shown);
    }
}
