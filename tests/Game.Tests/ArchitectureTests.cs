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

    // IsAotCompatible marks the assembly trimmable and turns the trimming and AOT analysis on for its build.
    [Theory]
    [InlineData("DeadCount.Engine")]
    [InlineData("DeadCount.Kits")]
    [InlineData("DeadCount.Game")]
    public void Engine_kits_and_game_are_built_for_Native_AOT(string name)
    {
        var metadata = Assembly.Load(name).GetCustomAttributes<AssemblyMetadataAttribute>();
        Assert.Contains(metadata, a => a.Key == "IsTrimmable" && a.Value == "True");
    }

    /// <summary>Saved progress has one owner: outside its folder the game never calls the save store itself.</summary>
    [Fact]
    public void No_game_code_outside_Progress_calls_the_save_store() =>
        Assert.Empty(GameLines(@"\b(Store|store)\.(GetInt|SetInt|GetString|SetString|HasKey|DeleteAll|Save)\(", "Progress"));

    /// <summary>Every screen is built with the one interface kit: no other game file adds an interface component itself.</summary>
    [Fact]
    public void No_game_code_outside_the_interface_kit_adds_an_interface_component() =>
        Assert.Empty(GameLines(@"AddComponent<Ui\w*>", Path.Combine("Interface", "Widgets.cs")));

    /// <summary>The lines of the game's sources (outside the one place that may) that match the pattern, as file:line: text.</summary>
    private static List<string> GameLines(string pattern, string allowed)
    {
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "DeadCount.slnx"))) root = Path.GetDirectoryName(root)!;
        var game = Path.Combine(root, "src", "Game");
        var calls = new System.Text.RegularExpressions.Regex(pattern);
        return Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Where(f => !f.StartsWith(Path.Combine(game, allowed), StringComparison.Ordinal))
            .SelectMany(f => File.ReadLines(f).Select((line, i) => (f, i, line)).Where(x => calls.IsMatch(x.line)))
            .Select(x => $"{Path.GetRelativePath(root, x.f)}:{x.i + 1}: {x.line.Trim()}")
            .ToList();
    }
}
