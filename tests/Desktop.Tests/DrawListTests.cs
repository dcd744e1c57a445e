using System.Numerics;
using DeadCount.Desktop.Rendering;
using DeadCount.Engine.Rendering;

namespace DeadCount.Desktop.Tests;

/// <summary>The draw list's orders: same looks together for instancing, the group with the nearest member first.</summary>
public sealed class DrawListTests
{
    private static readonly Mesh Box = Mesh.Box(1f, 1f, 1f);

    [Fact]
    public void Groups_stay_together_and_come_nearest_member_first()
    {
        var list = new DrawList();
        list.Clear(Vector3.Zero);
        // Group 7: a far copy and a near one; group 2: middling; group 5: the gun in hand.
        foreach (var (group, distance) in new[] { (7, 40f), (2, 10f), (7, 3f), (5, 0.5f), (2, 12f), (7, 90f) })
            list.Add(new DrawList.Entry(Box, new Material(new Color(group / 10f, 0f, 0f)), Matrix4x4.CreateTranslation(0f, 0f, -distance), false, 0, 0.5f));

        list.SortByGroup(e => (int)MathF.Round(e.Material.Color.R * 10f));

        var groups = Enumerable.Range(0, list.Count).Select(list.GroupAt).ToArray();
        Assert.Equal([5, 7, 7, 7, 2, 2], groups);
        Assert.All(Enumerable.Range(0, list.Count), i => Assert.Equal(groups[i], (int)MathF.Round(list[i].Material.Color.R * 10f)));
    }

    [Fact]
    public void Far_first_puts_the_farthest_entry_first()
    {
        var list = new DrawList();
        list.Clear(new Vector3(0f, 0f, 5f));
        foreach (var z in new[] { 2f, -30f, 4f, -8f })
            list.Add(new DrawList.Entry(Box, new Material(Color.White), Matrix4x4.CreateTranslation(0f, 0f, z), false, 0, 0.5f));

        list.SortFarFirst();

        Assert.Equal([-30f, -8f, 2f, 4f], Enumerable.Range(0, list.Count).Select(i => list[i].World.Translation.Z));
    }
}
