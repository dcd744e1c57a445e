/*
 * Turns setting values into the text shown on the pages, with numbers written in the invariant
 * culture whatever the system's language.
 */
using System.Globalization;

namespace DeadCount.Game.Preferences.Screen;

/// <summary>How the pages write values.</summary>
internal static class SettingsText
{
    /// <summary>
    /// Halves round to the even number: 0.125 gives 12.5 and then "12%".
    /// </summary>
    public static string Percent(float fraction) => Math.Round(fraction * 100f).ToString(CultureInfo.InvariantCulture) + "%";

    public static string Number(float value, string format, string unit = "") => value.ToString(format, CultureInfo.InvariantCulture) + unit;

    public static string Words(Enum value) => value is DisplayMode.Fullscreen ? "Full screen" : value.ToString();

    /// <summary>
    /// The guarded arm has to stay above the plain one for the same value, which covers both
    /// renderers.
    /// </summary>
    public static string RenderScale(int percent, bool softwareRenderer) => percent switch
    {
        DisplaySettings.AutoRenderScale => "Auto",
        DisplaySettings.SuitedRenderScale when softwareRenderer => "Auto, " + DisplaySettings.SuitedSoftwareFloor.ToString(CultureInfo.InvariantCulture) + "% up",
        DisplaySettings.SuitedRenderScale => "100% (suggested)",
        _ => percent.ToString(CultureInfo.InvariantCulture) + "%",
    };

    public static string FrameCap(int cap) => cap == 0 ? "None" : cap.ToString(CultureInfo.InvariantCulture);
}
