namespace DeadCount.Game.Preferences;

internal static class SettingsMath
{
    /// <summary>Into the range; a value that is not a number takes the default.</summary>
    public static float Clamp(float value, float min, float max, float fallback) =>
        float.IsFinite(value) ? Math.Clamp(value, min, max) : fallback;
}
