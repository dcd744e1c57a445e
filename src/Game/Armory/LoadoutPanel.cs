/*
 * Puts together the loadout screen and wires it to the GunSelectionHelper that runs it. Build
 * makes a card for each catalogue gun, with Mark for its two highlights and Summary for its
 * figures, then an Item row each for grenades and health kits, and files the buttons, marks and
 * labels in the helper's fields. The helper later finds the listed ones by index, so their order
 * matters. The panel is returned hidden, and the helper fills in ownership and counts when it is
 * enabled.
 */
using System.Globalization;
using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Frontend;
using DeadCount.Game.Interface;
using static DeadCount.Game.Interface.Widgets;

namespace DeadCount.Game.Armory;

/// <summary>
/// Builds the loadout screen: a card per gun with select (owned) or buy (not owned) and its highlight,
/// grenades and health kits to buy, go and back. The panel carries the loadout behaviour.
/// </summary>
public static class LoadoutPanel
{
    private static readonly Color Chosen = Palette.Toxic.WithAlpha(0.3f);
    private static readonly Color ToUpgrade = Palette.Gold.WithAlpha(0.28f);

    /// <summary>
    /// Reads stats by gun position, so it needs an entry for each catalogue gun, as
    /// KitWeaponStats.ForShop returns.
    /// </summary>
    public static GunSelectionHelper Build(Scene scene, GameObject canvas, MainMenuController c, IReadOnlyList<GunCharacteristics> stats)
    {
        var panel = Panel(scene, canvas, NameIn(MenuPaths.Loadout), Palette.Backdrop);
        var loadout = panel.AddComponent<GunSelectionHelper>();
        Label(scene, panel, "Title", "LOADOUT", new Vector2(0f, 0f), new Vector2(30f, 20f), new Vector2(400f, 70f), 56f, Palette.BloodBright, TextAlign.Left);
        CoinBadge(scene, panel, "Coins", new Vector2(1f, 0f), new Vector2(-24f, 24f));

        // Highlights are listed by the weapon slot each select button passes, not by card.
        var selection = new GameObject[GunCatalogue.Count];
        // The helper's OnEnabled takes a button's list index as the gun's position, so the
        // catalogue has to run in position order.
        foreach (var gun in GunCatalogue.All)
        {
            var i = gun.Position;
            var slot = gun.Slot;
            // Cards are 240 apart and 220 wide, leaving gaps of 20, with position 2 in the middle:
            // position 0 sits at -480 and position 3 at 240.
            var card = Box(scene, panel, "Card" + i, new Vector2(0.5f, 0.4f), new Vector2((i - 2) * 240f, 0f), new Vector2(220f, 270f), Palette.Card);
            Label(scene, card, "Name", gun.ShopName, new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(200f, 50f), 34f);
            Label(scene, card, "Stats", Summary(stats[i]), new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(200f, 80f), 19f, Palette.TextDim);
            // Highlights must be distinct and run from 0 to Count - 1: a gap would leave a null
            // entry for HideHighlights to fail on.
            selection[gun.Highlight] = Mark(scene, card, "Selected", "SELECTED", Chosen);
            var upgradeMark = Mark(scene, card, "Upgrade", "TO BUY", ToUpgrade);
            loadout.GunsUpgradeImages.Add(upgradeMark);
            // Both buttons share one place, as the helper shows just one of them per gun. Select
            // passes the weapon slot, which GO equips; buy passes its own mark to light up.
            loadout.GunsSelectButton.Add(Button(scene, card, "SelectButton", "SELECT", new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(180f, 56f),
                Palette.Blood, c.ButtonClick, () => loadout.SelectGun(slot)).GameObject);
            loadout.GunsUpgradeButton.Add(Button(scene, card, "UpgradeButton", "BUY", new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(180f, 56f),
                Palette.Muted, c.ButtonClick, () => loadout.UpgradeGun(upgradeMark)).GameObject);
        }
        loadout.GunsSelectionImages.AddRange(selection);

        loadout.GrenadeText = Item(scene, panel, "Grenades", "GRENADES", ImageShape.Grenade, -300f, GunSelectionHelper.GrenadePrice, c.ButtonClick, loadout.BuyGrenade);
        loadout.HealthKitText = Item(scene, panel, "HealthKits", "HEALTH KITS", ImageShape.Heart, 300f, GunSelectionHelper.HealthKitPrice, c.ButtonClick, loadout.BuyHealthKit);
        loadout.GrenadeInfoText = Label(scene, panel, "Info", "", new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(600f, 40f), 26f, Palette.Toxic);

        var go = Button(scene, panel, "Go", "GO", new Vector2(1f, 1f), new Vector2(-40f, -30f), new Vector2(220f, 72f), Palette.Blood, c.ButtonClick, loadout.GO);
        loadout.GoButton = go.GetComponent<UiButton>();
        // GO stays off until a gun or a purchase is picked; OnEnabled also reads a lit GO as a
        // choice still standing.
        loadout.GoButton!.Interactable = false;
        Button(scene, panel, "Back", "BACK", new Vector2(0f, 1f), new Vector2(40f, -30f), new Vector2(200f, 64f), Palette.Muted, c.ButtonClick, loadout.BacktoGuNPanel);
        panel.SetActive(false);
        return loadout;
    }

    /// <summary>
    /// A gun firing every 0.12 seconds makes 8.33 shots per second and shows as 8.3/s; the
    /// invariant culture keeps the decimal point in any language.
    /// </summary>
    private static string Summary(GunCharacteristics g) => string.Create(CultureInfo.InvariantCulture,
        $"DAMAGE {g.Damage:0}\nFIRE RATE {g.ShotsPerSecond:0.#}/s\nMAGAZINE {g.Magazine}");

    /// <summary>A tinted cover over a card with a word on it; the pointer passes through.</summary>
    private static GameObject Mark(Scene scene, GameObject card, string name, string word, Color tint)
    {
        var mark = Fill(scene, card, name);
        Paint(mark, tint, ImageShape.Rounded);
        Label(scene, mark, "Word", word, new Vector2(0.5f, 0f), new Vector2(0f, 68f), new Vector2(200f, 36f), 24f, Palette.Gold);
        mark.SetActive(false);
        return mark;
    }

    /// <summary>An item row: icon, name, the count owned and a buy button with the price.</summary>
    private static UiText Item(Scene scene, GameObject panel, string name, string title, ImageShape icon, float x, int price, Action click, Action buy)
    {
        var row = Box(scene, panel, name, new Vector2(0.5f, 0.78f), new Vector2(x, 0f), new Vector2(520f, 90f), Palette.Card);
        row.GetComponent<UiImage>()!.RaycastTarget = false;
        Icon(scene, row, "Icon", icon, new Vector2(0f, 0.5f), new Vector2(16f, 0f), 56f, Palette.Text);
        Label(scene, row, "Title", title, new Vector2(0f, 0.5f), new Vector2(86f, 0f), new Vector2(190f, 40f), 26f, Palette.Text, TextAlign.Left);
        // The 0 only stands until the helper writes the stored count on being enabled.
        var count = Label(scene, row, "Count", "0", new Vector2(0f, 0.5f), new Vector2(270f, 0f), new Vector2(60f, 40f), 32f, Palette.Gold);
        Button(scene, row, "Buy", "BUY  " + price, new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(160f, 60f), Palette.Blood, click, buy);
        return count;
    }
}
