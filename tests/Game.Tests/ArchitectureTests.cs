using System.Reflection;

namespace DeadCount.Game.Tests;

/// <summary>The layers only point one way: game to kits to engine, and nothing but the desktop host knows Raylib.</summary>
public class ArchitectureTests
{
    private static string[] References(Assembly assembly) => assembly.GetReferencedAssemblies().Select(a => a.Name!).ToArray();

    [Fact]
    public void The_engine_knows_no_kit_no_game_and_no_graphics_library()
    {
        var refs = References(typeof(Engine.Hosting.GameRuntime).Assembly);
        Assert.DoesNotContain(refs, r => r.StartsWith("DeadCount.", StringComparison.Ordinal) || r.Contains("Raylib", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void The_kits_know_the_engine_but_not_the_game_and_the_game_knows_no_graphics_library()
    {
        var kits = References(Assembly.Load("DeadCount.Kits"));
        Assert.DoesNotContain("DeadCount.Game", kits);
        Assert.DoesNotContain(kits, r => r.Contains("Raylib", StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain(References(typeof(DeadCountGame).Assembly), r => r.Contains("Raylib", StringComparison.OrdinalIgnoreCase));
    }
}
