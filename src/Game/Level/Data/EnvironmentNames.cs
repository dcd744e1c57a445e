namespace DeadCount.Game.Level.Data;

/// <summary>The three environments by the names level files use: town 1, farm 2, yard 3.</summary>
public static class EnvironmentNames
{
    public static readonly string[] All = ["town", "farm", "yard"];

    /// <summary>1..3, or 0 for a name that is none of them.</summary>
    public static int Find(string? name) => Array.IndexOf(All, name) + 1;

    public static string Of(int environment) => All[environment - 1];
}
