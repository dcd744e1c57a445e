/*
 * Checks a level's data field by field and builds the row that play uses. Read runs the helpers in
 * a fixed order; a helper that meets a bad value adds a problem and still returns something
 * usable, so one pass gathers the faults of the whole level. Because the first problem is the one
 * shown in a list, the order of the calls decides what a player reads first. The shared problem
 * list is the verdict: a returned row may hold substitute values, so callers must look at the list
 * before playing it.
 */
using System.Globalization;
using System.Numerics;
using DeadCount.Game.Content.Levels;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Level.Data;

/// <summary>
/// Turns a level's data into its row, checking every field on the way: each problem is added to the list
/// (the first one found is the one a list of levels shows). The row comes back whenever its environment is
/// known, so its points can still be checked; a level with any problem is not to be played.
/// </summary>
public static class LevelRowReader
{
    public const float MinTimeLimit = 10f, MaxTimeLimit = 900f;
    public const int MaxZombies = 64;
    public const int MaxNameLength = 40, MaxBriefingLength = 300;

    /// <summary>What a custom level leaves out: toughness 1, zombies that notice the player 80 m away.</summary>
    public const float DefaultToughness = 1f, DefaultSight = 80f;

    /// <summary>
    /// Adds to the caller's list without clearing it, so pass an empty list when its count is to
    /// judge this level alone. The number goes into the row and layout unchecked.
    /// </summary>
    public static LevelRow? Read(LevelData data, int number, List<string> problems)
    {
        var environment = EnvironmentNames.Find(data.Environment);
        // Find's 0 stands for no known environment; a missing name is told apart here so that its
        // message does not quote an empty name.
        if (data.Environment is null) problems.Add("environment: missing (town, farm or yard)");
        else if (environment == 0) problems.Add($"environment: unknown environment '{data.Environment}' (town, farm or yard)");
        var built = Environments(data, environment, problems);
        var start = Point(data.Start, "start", problems);
        var limit = Required(data.TimeLimit, "timeLimit", problems);
        // Written as a negated range so that NaN, which fails both comparisons, is reported too;
        // 10 and 900 themselves pass.
        if (limit is { } l && !(l >= MinTimeLimit && l <= MaxTimeLimit))
            problems.Add(Text($"timeLimit: {l} seconds is out of range ({MinTimeLimit} to {MaxTimeLimit})"));
        var zombies = Zombies(data.Zombies, problems);
        var threshold = Required(data.KillThreshold, "killThreshold", problems);
        // The upper bound is the number of zombies read, so a level without zombies also has its
        // threshold reported as above 0.
        if (threshold is { } t) Count("killThreshold", t, zombies.Length, problems);
        // Without a target of its own the level takes the threshold, which was checked above; the
        // next check therefore runs on a given target alone and the same fault is not listed
        // twice.
        var target = data.InitialTarget ?? threshold;
        if (data.InitialTarget is { } i) Count("initialTarget", i, zombies.Length, problems);
        var toughness = Ranged(data.Toughness, DefaultToughness, "toughness", 0.5f, 3f, problems);
        var sight = Ranged(data.Sight, DefaultSight, "sight", 1f, 200f, problems);
        // An absent exit is allowed and stays null, while an exit object lacking x or z is a
        // problem and becomes the zero point.
        Vector2? exit = data.Exit is null ? null : Point(data.Exit, "exit", problems);
        if (data.Briefing is { Length: > MaxBriefingLength }) problems.Add($"briefing: longer than {MaxBriefingLength} characters");
        var goal = Goal(data.Goal, problems);
        // Comes after the checks so that a level with an unknown environment still has its other
        // problems listed.
        if (environment == 0) return null;
        var layout = new LevelLayout(number, environment, start, data.Yaw ?? 0f, toughness, sight, zombies, exit);
        // The zeros for a missing limit, target or threshold just fill the row; Required has
        // already reported the missing limit or threshold.
        return new LevelRow(number, built, limit ?? 0f, target ?? 0, data.Log ?? [], threshold ?? 0)
        {
            Layout = layout,
            Briefing = data.Briefing,
            Goal = goal,
            Name = data.Name ?? "",
            Fingerprint = LevelFile.Fingerprint(data),
        };
    }

    private static int[] Environments(LevelData data, int environment, List<string> problems)
    {
        // With no list the level is built for its own environment, which may be 0 here; Read then
        // returns null.
        if (data.Environments is null) return [environment];
        var built = data.Environments.Select(EnvironmentNames.Find).ToArray();
        for (var e = 0; e < built.Length; e++)
            if (built[e] == 0) problems.Add($"environments[{e}]: unknown environment '{data.Environments[e]}' (town, farm or yard)");
        // Skipped when the environment itself is unknown, as that is already reported. For
        // example, environment "farm" with environments ["town"] is a problem, and so is an empty
        // list.
        if (environment != 0 && Array.IndexOf(built, environment) < 0) problems.Add($"environments: does not hold the level's environment '{data.Environment}'");
        return built;
    }

    private static Spawn[] Zombies(ZombieData[]? zombies, List<string> problems)
    {
        if (zombies is null or { Length: 0 }) { problems.Add("zombies: missing (at least one zombie)"); return []; }
        if (zombies.Length > MaxZombies) problems.Add($"zombies: {zombies.Length} zombies, more than the {MaxZombies} a level may have");
        var spawns = new Spawn[zombies.Length];
        for (var z = 0; z < zombies.Length; z++)
        {
            // A null entry in the array passes a null point on, so it is reported as missing x or
            // z, and then again for its kind, instead of throwing.
            var at = Point(zombies[z] is { } d ? new PointData { X = d.X, Z = d.Z } : null, $"zombies[{z}]", problems);
            var kind = Kind(zombies[z]?.Kind);
            if (kind is null) problems.Add($"zombies[{z}]: unknown kind '{zombies[z]?.Kind}' (walker, runner or brute)");
            // Walker fills in for an unknown kind so that the array keeps its length and spawn z
            // still matches entry z of the data.
            spawns[z] = new Spawn(at, kind ?? ZombieKind.Walker);
        }
        return spawns;
    }

    /// <summary>
    /// The match is exact, so "Walker" with a capital is unknown.
    /// </summary>
    private static ZombieKind? Kind(string? kind) => kind switch
    {
        "walker" => ZombieKind.Walker,
        "runner" => ZombieKind.Runner,
        "brute" => ZombieKind.Brute,
        _ => null,
    };

    private static StarGoal Goal(GoalData? goal, List<string> problems)
    {
        if (goal is null) return StarGoal.Accuracy(70);
        // Returns before the percent check, since this goal needs no percent.
        if (goal.Kind == "noHealthKit") return StarGoal.NoHealthKit;
        if (goal.Kind is not ("headshots" or "accuracy"))
        {
            problems.Add($"goal: unknown kind '{goal.Kind}' (headshots, accuracy or noHealthKit)");
            return StarGoal.NoHealthKit;
        }
        // A missing percent fails the pattern as well, so null and 0 are both reported; the goal
        // below is then built with the bad value or 0.
        if (goal.Percent is not (>= 1 and <= 100)) problems.Add("goal: percent missing or out of range (1 to 100)");
        return goal.Kind == "headshots" ? StarGoal.Headshots(goal.Percent ?? 0) : StarGoal.Accuracy(goal.Percent ?? 0);
    }

    private static Vector2 Point(PointData? point, string field, List<string> problems)
    {
        // A null point fails the first test, so point.Z is not reached on null.
        if (point?.X is not { } x || point.Z is not { } z)
        {
            problems.Add($"{field}: missing x or z");
            return default;
        }
        if (!float.IsFinite(x) || !float.IsFinite(z)) problems.Add($"{field}: not a finite point");
        return new Vector2(x, z);
    }

    private static T? Required<T>(T? value, string field, List<string> problems) where T : struct
    {
        if (value is null) problems.Add(field + ": missing");
        return value;
    }

    /// <summary>
    /// Both ends are allowed: with 5 zombies, 5 passes and 6 is reported.
    /// </summary>
    private static void Count(string field, int value, int zombies, List<string> problems)
    {
        if (value < 1) problems.Add(Text($"{field}: {value} is below 1"));
        else if (value > zombies) problems.Add(Text($"{field}: {value} is above the zombie count ({zombies})"));
    }

    private static float Ranged(float? value, float fallback, string field, float min, float max, List<string> problems)
    {
        // The fallback goes through the same check as a given value, so a default must lie within
        // its range. A value out of range is returned as it is, not clamped.
        var v = value ?? fallback;
        if (!(v >= min && v <= max)) problems.Add(Text($"{field}: {v} is out of range ({min} to {max})"));
        return v;
    }

    /// <summary>
    /// Formats numbers the same way in any system language, so 12.5 does not become 12,5.
    /// </summary>
    private static string Text(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
