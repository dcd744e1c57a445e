using DeadCount.Engine.Hosting;
using DeadCount.Game.Level.Custom;

namespace DeadCount.Game.Level;

/// <summary>
/// The level being played and its row, wherever it comes from: the twenty by their numbers, a custom level by the
/// number it plays under this run. Whatever sets up or judges a level asks here, so both take the same path.
/// </summary>
public static class PlayableLevels
{
    /// <summary>The custom level chosen to play, or else the stored level.</summary>
    public static int Current(GameRuntime runtime)
    {
        var services = GameServices.Of(runtime);
        return services.CustomLevels.Playing ?? services.Progress.Level.Current;
    }

    public static LevelRow? Find(GameRuntime runtime, int number) =>
        LevelTable.Find(number) ?? (Data.CustomLevelNumbers.IsCustom(number) ? GameServices.Of(runtime).CustomLevels.Find(number) : null);

    public static CustomLevel? Custom(GameRuntime runtime, int number) =>
        Data.CustomLevelNumbers.IsCustom(number) ? GameServices.Of(runtime).CustomLevels.Of(number) : null;
}
