using System.Numerics;
using DeadCount.Engine.Audio;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Content;
using DeadCount.Game.Frontend;
using DeadCount.Game.Interface;
using DeadCount.Kits.Typewriter;
using static DeadCount.Game.Interface.Widgets;

namespace DeadCount.Game.Armory;

/// <summary>
/// Builds the weapon shop panel over the 3D gun display: name, arrows, typed description, characteristics,
/// price with buy or select, the not-enough notice and back. The panel carries the shop itself.
/// </summary>
public static class ShopPanel
{
    /// <summary>
    /// The x of the middle of the gun column, left of the characteristics, from the screen's centre: the gun
    /// on display keeps its place from the centre at any window shape, and the column stays with it.
    /// </summary>
    private const float Column = -190f;

    private static readonly Vector2 Top = new(0.5f, 0f), Middle = new(0.5f, 0.5f), Bottom = new(0.5f, 1f);

    public static GunSelection Build(Scene scene, GameObject canvas, GunDisplay display, IReadOnlyList<GunCharacteristics> stats)
    {
        var panel = Panel(scene, canvas, NameIn(MenuPaths.Shop));
        var shop = panel.AddComponent<GunSelection>();
        Click(panel);
        shop.Store = panel;
        shop.GunsRoot = display.Root;
        shop.GunModels.AddRange(display.Positions);
        shop.WeaponOrder = [.. GunCatalogue.All.Select(g => g.Slot)];
        shop.GunPrices.AddRange(GunCatalogue.All.Select(g => g.Price));
        shop.GunNames.AddRange(GunCatalogue.All.Select(g => g.ShopName));
        shop.GunDescriptions.AddRange(GunCatalogue.All.Select(g => g.Description));

        var top = Box(scene, panel, "TopBar", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1280f, 90f), Palette.Card, ImageShape.Rectangle);
        // Across the whole width, however wide the window.
        var bar = top.GetComponent<UiRect>()!;
        (bar.AnchorMin, bar.AnchorMax, bar.Size) = (Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, 90f));
        Label(scene, top, "Title", "ARMORY", new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(400f, 70f), 52f, Palette.BloodBright, TextAlign.Left);
        shop.CoinsText = CoinBadge(scene, top, "Coins", new Vector2(1f, 0.5f), new Vector2(-24f, 0f));

        shop.GunNameText = Label(scene, panel, "GunName", GunCatalogue.Starter.ShopName, Top, new Vector2(Column, 110f), new Vector2(600f, 70f), 60f);
        shop.LeftButton = Button(scene, panel, "Left", "<", Middle, new Vector2(Column - 365f, -40f), new Vector2(90f, 90f), Palette.Muted, shop.ShowPreviousGun).GameObject;
        shop.RightButton = Button(scene, panel, "Right", ">", Middle, new Vector2(Column + 365f, -40f), new Vector2(90f, 90f), Palette.Muted, shop.ShowNextGun).GameObject;

        for (var i = 0; i < GunCatalogue.Count; i++)
            shop.ItemCharacteristics.Add(CharacteristicsPanel.Build(scene, panel, "Characteristics" + i, stats[i], stats));
        shop.ItemCharacteristics[0].SetActive(true);

        shop.GunDescriptionText = Description(scene, panel, shop.GunDescriptions);

        shop.PriceButton = PriceTag(scene, panel);
        shop.BuyButton = Button(scene, panel, NameIn(MenuPaths.ShopBuy), "BUY", Bottom, new Vector2(Column + 120f, -40f), new Vector2(220f, 70f), Palette.Blood, shop.Buy).GameObject;
        shop.SelectButton = Button(scene, panel, NameIn(MenuPaths.ShopSelect), "SELECT", Bottom, new Vector2(Column, -40f), new Vector2(300f, 70f), Palette.Blood, shop.Select,
            // The level select comes up over the graveyard, without a gun turning behind it.
            () => display.Root.SetActive(false)).GameObject;
        Button(scene, panel, NameIn(MenuPaths.ShopBack), "BACK", new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(180f, 64f), Palette.Muted, shop.Back);
        shop.NotEnoughPanel = NotEnough(scene, panel, shop);
        panel.SetActive(false);
        return shop;
    }

    private static void Click(GameObject o)
    {
        var source = o.AddComponent<AudioSource>();
        source.Clip = Sounds.UiClick;
        source.PlayOnAwake = false;
    }

    private static UiText Description(Scene scene, GameObject panel, List<string> descriptions)
    {
        var label = Label(scene, panel, "Description", "", Bottom, new Vector2(Column, -170f), new Vector2(780f, 80f), 28f, Palette.Text);
        var typing = label.GameObject.AddComponent<TypewriterEffect>();
        // The typed strings are what the player reads: the descriptions, in carousel order.
        typing.Strings.AddRange(descriptions);
        typing.CharactersPerSecond = 45f;
        typing.TickSound = Sounds.TypingTick;
        label.GameObject.AddComponent<AudioSource>().PlayOnAwake = false;
        return label;
    }

    /// <summary>The price tag: its first child is the label that shows the price.</summary>
    private static GameObject PriceTag(Scene scene, GameObject panel)
    {
        var tag = Box(scene, panel, "Price", Bottom, new Vector2(Column - 120f, -40f), new Vector2(220f, 70f), Palette.Card);
        tag.GetComponent<UiImage>()!.RaycastTarget = false;
        Label(scene, tag, "Amount", "0", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(140f, 50f), 34f, Palette.Gold, TextAlign.Right);
        Icon(scene, tag, "Coin", ImageShape.Coin, new Vector2(0f, 0.5f), new Vector2(14f, 0f), 40f, Palette.Gold);
        tag.SetActive(false);
        return tag;
    }

    private static GameObject NotEnough(Scene scene, GameObject panel, GunSelection shop)
    {
        var card = Box(scene, panel, NameIn(MenuPaths.NotEnough), Middle, new Vector2(Column, -20f), new Vector2(460f, 200f), Palette.Card);
        Label(scene, card, "Message", "Not enough coins", new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(420f, 60f), 38f, Palette.BloodBright);
        Button(scene, card, NameIn(MenuPaths.NotEnoughOk), "OK", new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(160f, 60f), Palette.Muted, shop.CloseNotEnough);
        // Gone by the time the extra panel replaces the shop, so it is not still up when the shop comes back.
        card.AddComponent(new AutoDisabler { DelayTime = 1.5f });
        card.SetActive(false);
        return card;
    }
}
