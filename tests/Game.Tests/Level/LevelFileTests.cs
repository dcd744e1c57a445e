/*
 * Checks the reading, checking and writing of level files. Most tests start from one well-formed
 * custom level and change a piece of its text, then look at the problems LevelCheck reports; a
 * file with a problem yields no row. The shipped level set is also written and read again, and
 * fingerprints are used to tell whether two rows carry the same values.
 */
using DeadCount.Game.Level;
using DeadCount.Game.Level.Data;

namespace DeadCount.Game.Tests.Level;

public class LevelFileTests
{
    private const string Good = """
        {
          "version": 1,
          "name": "Test yard",
          "environment": "yard",
          "start": { "x": 0, "z": 0 },
          "timeLimit": 90,
          "killThreshold": 2,
          "zombies": [ { "kind": "walker", "x": -20, "z": 2 }, { "kind": "runner", "x": 20, "z": -2 } ]
        }
        """;

    /// <summary>
    /// Shared by the checks of this class, which judge positions against walls and grid limits with
    /// it.
    /// </summary>
    private static readonly LevelGeometry Geometry = new();

    private static LevelCheck Check(string text) => LevelCheck.Of(text, CustomLevelNumbers.First, Geometry);

    [Fact]
    public void A_well_formed_custom_level_has_no_problem_and_plays_on_its_environment()
    {
        var check = Check(Good);
        Assert.Empty(check.Problems);
        var row = check.Row!;
        Assert.Equal("Test yard", row.Name);
        // The file names its environment by word; "yard" becomes environment number 3 in the row.
        Assert.Equal([3], row.Environments);
        // The threshold of 2 also becomes the target shown at the start.
        Assert.Equal((2, 2, 90f), (row.KillThreshold, row.InitialTarget, row.TimeLimit));
        Assert.Equal(CustomLevelNumbers.First, row.Layout.Level);
    }

    [Theory]
    // What is replaced in the good file, and the first problem it gives.
    [InlineData("\"yard\"", "\"desert\"", "environment: unknown environment 'desert' (town, farm or yard)")]
    [InlineData("\"x\": 0, \"z\": 0", "\"x\": -20, \"z\": -24", "start: (-20, -24) is inside a wall or an obstacle of the yard")]
    [InlineData("\"x\": 0, \"z\": 0", "\"x\": 0, \"z\": 300", "start: (0, 300) is off the yard's navigation grid (x -80 to 80, z -65 to 65)")]
    [InlineData("\"x\": 20, \"z\": -2", "\"x\": 200, \"z\": -2", "zombies[1]: (200, -2) is off the yard's navigation grid")]
    [InlineData("\"killThreshold\": 2", "\"killThreshold\": 3", "killThreshold: 3 is above the zombie count (2)")]
    [InlineData("\"killThreshold\": 2", "\"killThreshold\": 0", "killThreshold: 0 is below 1")]
    [InlineData("\"timeLimit\": 90", "\"timeLimit\": 5", "timeLimit: 5 seconds is out of range (10 to 900)")]
    [InlineData("\"timeLimit\": 90", "\"timeLimit\": 5000", "timeLimit: 5000 seconds is out of range (10 to 900)")]
    [InlineData("\"timeLimit\": 90,", "", "timeLimit: missing")]
    [InlineData("\"version\": 1", "\"version\": 2", "version: 2 is not a version this game reads (1)")]
    [InlineData("\"runner\"", "\"ghoul\"", "zombies[1]: unknown kind 'ghoul' (walker, runner or brute)")]
    [InlineData("\"name\": \"Test yard\",", "", "name: missing")]
    [InlineData("\"timeLimit\": 90,", "\"timeLimit\": 90 \"x\",", "line 6, position 19: ")]
    [InlineData("\"timeLimit\": 90,", "\"timeLimt\": 90,", "line 6, position 14: ")]
    [InlineData("\"timeLimit\": 90,", "\"timeLimit\": \"long\",", "line 6, position 22: ")]
    [InlineData("{\n", "[\n", "line 1, position 2: ")]
    public void A_bad_level_file_gives_its_first_problem(string from, string to, string problem)
    {
        // Makes a row fail here if its search text no longer occurs in the good file; the
        // replacement would then change nothing and the failure below would mislead.
        Assert.Contains(from, Good);
        var check = Check(Good.Replace(from, to, StringComparison.Ordinal));
        Assert.Null(check.Row);
        Assert.StartsWith(problem, check.FirstProblem);
    }

    [Fact]
    public void Every_problem_of_a_file_is_listed_not_only_the_first()
    {
        // Three independent faults go in: a start inside a wall, a threshold of 9 for two zombies,
        // and a limit of 1 second where 10 is the least. The move to the town adds no fault, so
        // the two zombie positions must be acceptable there as well.
        var bad = Good.Replace("\"x\": 0, \"z\": 0", "\"x\": -60, \"z\": -42").Replace("\"killThreshold\": 2", "\"killThreshold\": 9")
            .Replace("\"timeLimit\": 90", "\"timeLimit\": 1");
        var problems = Check(bad.Replace("\"yard\"", "\"town\"")).Problems;
        Assert.Equal(3, problems.Count);
        Assert.Contains(problems, p => p.StartsWith("timeLimit:"));
        Assert.Contains(problems, p => p.StartsWith("killThreshold:"));
        Assert.Contains(problems, p => p.StartsWith("start: (-60, -42) is inside a wall"));
    }

    [Fact]
    public void The_shipped_file_reads_back_to_the_same_levels_after_it_is_written()
    {
        var first = LevelFile.ReadSet(ShippedLevels.Text(), out var problem);
        Assert.Null(problem);
        var written = LevelFile.Write(first!);
        var again = new List<string>();
        // The reader adds what it finds wrong to the list it is given, so an empty list afterwards
        // means the written text was accepted whole.
        var rows = LevelSetReader.Read(written, again);
        Assert.Empty(again);
        // Writing what was just read must give the identical text, so repeated saving cannot make
        // a file drift.
        Assert.Equal(written, LevelFile.Write(LevelFile.ReadSet(written, out _)!));
        Assert.Equal(LevelTable.All.Select(r => r.Fingerprint), rows.Select(r => r.Fingerprint));
        Assert.Equal(LevelTable.All.Select(r => r.Layout.Zombies.Length), rows.Select(r => r.Layout.Zombies.Length));
    }

    [Fact]
    public void A_fingerprint_ignores_spacing_and_comments_and_changes_with_any_value()
    {
        var row = Check(Good).Row!;
        // The added comment line and the deeper indentation leave the fingerprint alone, while
        // moving one zombie by a single unit changes it.
        Assert.Equal(32, row.Fingerprint.Length);
        Assert.Equal(row.Fingerprint, Check("// mine\n" + Good.Replace("\n", "\n  ")).Row!.Fingerprint);
        Assert.NotEqual(row.Fingerprint, Check(Good.Replace("\"x\": -20", "\"x\": -21")).Row!.Fingerprint);
        // Levels are numbered from 1, so Last is also their count; the two match only if no two
        // levels share a fingerprint.
        Assert.Equal(LevelTable.Last, LevelTable.All.Select(r => r.Fingerprint).Distinct().Count());
    }
}
