using DeadCount.Engine.Rendering;

namespace DeadCount.Desktop.Rendering;

/// <summary>
/// Numbers draws that look the same (mesh, detail, colour, glow, texture), so copies can share one instanced
/// draw even when their materials are separate objects. Numbers are kept for the scene's life.
/// </summary>
public sealed class LookGroups
{
    private readonly Dictionary<(Mesh, int, Color, Color, Texture?, bool), int> _numbers = new();

    public Func<DrawList.Entry, int> Of { get; }

    public LookGroups() => Of = Number;

    public void Forget() => _numbers.Clear();

    private int Number(DrawList.Entry e)
    {
        var key = (e.Mesh, e.Detail, e.Material.Color, e.Material.Emission, e.Material.Texture, e.Sprite);
        if (_numbers.TryGetValue(key, out var n)) return n;
        n = _numbers.Count;
        _numbers[key] = n;
        return n;
    }
}
