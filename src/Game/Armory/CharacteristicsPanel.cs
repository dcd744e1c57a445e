/*
 * Lays out one gun's card from values fixed when it is built. Build makes the box, asks the gun
 * for its share of the best values in the given list, and passes each share with its printed value
 * to Bar, which adds a row. Nothing here updates a card afterwards, so changed gun values need a
 * new one. The card comes back inactive, and the caller decides when it shows.
 */
using System.Globalization;
using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Frontend;
using DeadCount.Game.Interface;
using static DeadCount.Game.Interface.Widgets;

namespace DeadCount.Game.Armory;

/// <summary>Builds one gun's characteristics card: damage, fire rate, range and magazine as bars with their values.</summary>
public static class CharacteristicsPanel
{
    public static GameObject Build(Scene scene, GameObject parent, string name, GunCharacteristics gun, IReadOnlyList<GunCharacteristics> all)
    {
        var card = Box(scene, parent, name, new Vector2(1f, 0.5f), new Vector2(-30f, -40f), new Vector2(360f, 330f), Palette.Card);
        card.GetComponent<UiImage>()!.RaycastTarget = false;
        Label(scene, card, "Title", "CHARACTERISTICS", new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(330f, 40f), 26f, Palette.TextDim);
        // Each share is measured against the best in the list: a damage of 26 beside a best of 130
        // fills 0.2 of its bar. An empty list gives empty bars.
        var f = gun.Fractions(all);
        Bar(scene, card, "Damage", "DAMAGE", f.Damage, Number(gun.Damage), 70f);
        Bar(scene, card, "FireRate", "FIRE RATE", f.FireRate, Number(gun.ShotsPerSecond) + "/s", 135f);
        Bar(scene, card, "Range", "RANGE", f.Range, Number(gun.Range) + " m", 200f);
        Bar(scene, card, "Magazine", "MAGAZINE", f.Magazine, gun.Magazine.ToString(CultureInfo.InvariantCulture), 265f);
        card.SetActive(false);
        return card;
    }

    /// <summary>
    /// Callers space y by 65 for rows 56 high, so the last, at 265, ends at 321 inside the card's
    /// 330.
    /// </summary>
    private static void Bar(Scene scene, GameObject card, string name, string title, float fraction, string value, float y)
    {
        var row = Area(scene, card, name, new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(320f, 56f));
        Label(scene, row, "Title", title, new Vector2(0f, 0f), Vector2.Zero, new Vector2(200f, 26f), 20f, Palette.Text, TextAlign.Left);
        Label(scene, row, "Value", value, new Vector2(1f, 0f), Vector2.Zero, new Vector2(120f, 26f), 20f, Palette.Gold, TextAlign.Right);
        var track = Box(scene, row, "Track", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(320f, 18f), Palette.Track, ImageShape.Rectangle);
        track.GetComponent<UiImage>()!.RaycastTarget = false;
        Meter(scene, track, "Fill", 2f, Palette.BloodBright, fraction, takesPointer: false);
    }

    /// <summary>
    /// One decimal at most, dropped when zero: 6.667 prints as 6.7 and 26 as 26, with a point in
    /// every culture.
    /// </summary>
    private static string Number(float value) => MathF.Round(value, 1).ToString("0.#", CultureInfo.InvariantCulture);
}
