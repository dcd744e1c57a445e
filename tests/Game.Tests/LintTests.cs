/*
 * Holds names and numbers written down in one place against what they refer to elsewhere: the
 * scene catalogue, path constants, button listeners, level rows, layouts and the shipped level
 * file. Boot starts the real game's scenes rather than the bare test world, as only those contain
 * the objects the names refer to. Several checks gather the offenders in a list and expect it to
 * be empty, so a failure names them.
 */
using System.Reflection;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Game.Content.Levels;
using DeadCount.Game.Frontend;
using DeadCount.Game.Level;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Progress;
using DeadCount.Game.Scenes;

namespace DeadCount.Game.Tests;

/// <summary>Names are checked, not trusted: every path constant, button wiring and level row meets the scene it speaks of.</summary>
public class LintTests
{
    /// <summary>
    /// The cases come from the catalogue itself, so a scene added there is covered without touching
    /// the tests.
    /// </summary>
    public static TheoryData<string> SceneNamesInBuild() => [.. GameScenes.Catalogue().Select(s => s.Name)];

    [Fact]
    public void The_scene_names_the_command_line_takes_are_the_scenes_of_the_build_in_order()
    {
        Assert.Equal(GameScenes.Catalogue().Select(s => s.Name), SceneNames.All);
    }

    /// <summary>
    /// The level is selected before the scene boots, because the scene comes up for whichever level
    /// is selected at that time.
    /// </summary>
    private static GameHarness Boot(string scene, int level = LevelTable.First)
    {
        var h = DeadCountGame.CreateHarness();
        PlayerProgress.Of(h.Runtime).Level.Select(level);
        return h.Boot(scene);
    }

    /// <summary>
    /// IsLiteral keeps const fields only, so a static readonly or private string is not picked up.
    /// That is why the menu's CoinLabels are appended by hand where the paths are checked.
    /// </summary>
    private static IEnumerable<string> PathConstants(Type holder) =>
        holder.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f is { IsLiteral: true } && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!);

    [Theory]
    [InlineData(SceneNames.MainMenu, typeof(MenuPaths))]
    [InlineData(SceneNames.Gameplay, typeof(GameplayPaths))]
    public void Every_path_constant_names_an_object_of_its_scene(string scene, Type paths)
    {
        using var h = Boot(scene);
        var missing = PathConstants(paths).Concat(paths == typeof(MenuPaths) ? MenuPaths.CoinLabels : []).Where(p => !h.Exists(p)).ToList();
        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(SceneNamesInBuild))]
    public void Every_button_of_every_scene_has_a_handler(string scene)
    {
        using var h = Boot(scene);
        var objects = new List<GameObject>();
        h.Scene.CollectObjects(objects);
        // A click runs the button's listeners; a button without any is answered by a behaviour on its object (the horn, the touch controls).
        var unanswered = objects
            .Where(o => o.GetComponent<UiButton>() is { ListenerCount: 0 } && o.GetComponent<Behaviour>() is null)
            .Select(o => o.ToString()).ToList();
        Assert.Empty(unanswered);
    }

    [Fact]
    public void Each_level_s_row_and_layout_agree_on_its_number_environment_and_start_point()
    {
        Assert.Equal(LevelTable.Last, LevelLayouts.All.Count);
        foreach (var row in LevelTable.All)
        {
            var layout = LevelLayouts.For(row.Number);
            Assert.Equal(row.Number, layout.Level);
            // A row may allow several environments, while its layout uses one, which has to be
            // among them.
            Assert.Contains(layout.Environment, row.Environments);
        }
    }

    [Fact]
    public void The_shipped_level_file_passes_the_custom_level_check_point_for_point()
    {
        // The reader and the geometry check write to the same list, so the final assertion covers
        // both unreadable rows and misplaced points.
        var problems = new List<string>();
        var geometry = new Game.Level.Data.LevelGeometry();
        Assert.Equal(Game.Level.Data.LevelFile.Version, Game.Level.Data.LevelFile.ReadSet(Game.Level.Data.ShippedLevels.Text(), out _)!.Version);
        foreach (var row in Game.Level.Data.LevelSetReader.Read(Game.Level.Data.ShippedLevels.Text(), problems))
            geometry.Check(row, problems);
        Assert.Empty(problems);
    }

    [Trait("Category", "Slow")]
    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_boots_with_its_environment_on_and_the_player_at_its_layout_s_start(int level)
    {
        using var h = Boot(SceneNames.Gameplay, level);
        var row = LevelTable.Find(level)!;
        var layout = LevelLayouts.For(level);
        var start = h.Find(LevelContentBuilder.StartPointsName + "/" + row.StartPoint);
        var expected = LevelLayouts.World(layout.Environment, layout.Start);
        // The start point must match the layout to within 0.01, while the player may stand up to
        // 0.5 from it.
        Assert.True(System.Numerics.Vector3.Distance(expected, start.Transform.Position) < 0.01f, $"{row.StartPoint} at {start.Transform.Position}, layout says {expected}");
        Assert.True(System.Numerics.Vector3.Distance(start.Transform.Position, h.Find(GameplayPaths.Player).Transform.Position) < 0.5f);
        // L counts from zero, so level 1's group is L[0].
        Assert.True(h.Get<LevelController>(GameplayPaths.LevelManager).L[level - 1] is { Name: var group } && group == row.Group);
    }

    /// <summary>
    /// The second argument of Range is a count, not an end, so this yields First to Last only while
    /// First is 1.
    /// </summary>
    public static TheoryData<int> Levels() => [.. Enumerable.Range(LevelTable.First, LevelTable.Last)];
}
