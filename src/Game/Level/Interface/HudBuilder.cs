/*
 * Builds the in-play interface in one pass and hands back a GameplayHud holding the parts that
 * change during play. `Build` creates the HUD canvas, places each plate with hand-set offsets from
 * an anchor, then adds the touch controls on a second canvas and switches off whatever starts
 * hidden. `Marker` makes the two kill markers, and `HitMarker` and `MiniMap` build their own
 * subtrees under the same canvas. Many names come from `GameplayPaths`, and `HudSignals` later
 * finds several of these objects by path, so a renamed or reparented object can drop out of the
 * palette change.
 */
using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Controls;
using DeadCount.Game.Frontend;
using DeadCount.Game.Interface;
using DeadCount.Kits.TouchControls;
using static DeadCount.Game.Interface.Widgets;

namespace DeadCount.Game.Level.Interface;

/// <summary>
/// Builds the in-play interface: timer, coins, kill counter, health, pause and health-kit buttons, minimap,
/// grenade count, auto-fire toggle, crosshair, hit and kill markers, and the on-screen controls on their own
/// canvas. What the briefing must not show yet starts hidden.
/// </summary>
public static class HudBuilder
{
    /// <summary>
    /// Anchors run from 0 to 1 with y pointing down, so (0, 0) is the top left and (0.5, 1) the
    /// middle of the bottom edge. Offsets from a right or bottom anchor are therefore negative to
    /// move inwards.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 0f), TopRight = new(1f, 0f), Top = new(0.5f, 0f), Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Call this once per scene, before anything that looks HUD objects up by path or adds
    /// components to `Root`.
    /// </summary>
    public static GameplayHud Build(Scene scene)
    {
        // The last argument orders the canvases: 0 here, 5 for the touch controls and 10 for the
        // panels, which have to cover both.
        var hud = Canvas(scene, GameplayPaths.Hud, 0);

        // The plate and the timer text are siblings with the same anchor, offset and size, so move
        // or resize them together.
        Paint(Area(scene, hud, "TimerPlate", Top, new Vector2(0f, 14f), new Vector2(170f, 56f)), Palette.HudPlate, ImageShape.Rounded);
        var timer = Label(scene, hud, NameIn(GameplayPaths.Timer), "0:00", Top, new Vector2(0f, 14f), new Vector2(170f, 56f), 40f, Palette.HudText);

        var pause = Area(scene, hud, NameIn(GameplayPaths.PauseButton), TopLeft, new Vector2(20f, 14f), new Vector2(60f, 60f));
        // The image has to take the pointer because it is the whole clickable face of this button;
        // the plates painted elsewhere in this method leave that off.
        Paint(pause, Color.White.WithAlpha(0.85f), ImageShape.Pause, takesPointer: true);
        var pauseButton = Clickable(pause);

        var count = Area(scene, hud, NameIn(GameplayPaths.EnemyCount), TopLeft, new Vector2(96f, 14f), new Vector2(170f, 56f));
        Paint(count, Palette.HudPlate, ImageShape.Rounded);
        // The counter's text must be its first child.
        Label(scene, count, "Count", "0/0", new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(110f, 50f), 34f, Palette.HudText, TextAlign.Right);
        // `HudSignals` recolours this skull through the path ending in "/Icon", so the name is
        // part of a contract, as are "Heart" below and "On" in the auto-fire button.
        Paint(Area(scene, count, "Icon", new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(40f, 40f)), Palette.HudBlood, ImageShape.Skull);

        // The left column is stacked by hand: pause ends at 14 + 60 = 74, health runs from 84 to
        // 118, the health kit from 128 to 172, and the minimap starts at 184. Making one taller
        // means moving those beneath it.
        var health = Area(scene, hud, NameIn(GameplayPaths.Health), TopLeft, new Vector2(20f, 84f), new Vector2(300f, 34f));
        Paint(Area(scene, health, "Heart", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(30f, 30f)), Palette.HudBlood, ImageShape.Heart);
        // The bar covers 38 to 228 of the 300 wide row, and the number, 64 wide at the right end,
        // begins at 236, which leaves a gap of 8.
        var bar = Area(scene, health, "Bar", new Vector2(0f, 0.5f), new Vector2(38f, 0f), new Vector2(190f, 18f));
        Paint(bar, new Color(0.15f, 0.15f, 0.15f, 0.85f), ImageShape.Rounded);
        var fill = Fill(scene, bar, NameIn(GameplayPaths.HealthBar), 2f);
        var fillImage = Paint(fill, new Color(0.2f, 0.8f, 0.25f), ImageShape.Rounded);
        // Horizontal filling lets the image show a fraction of the bar while its rectangle keeps
        // its size.
        fillImage.FillMethod = FillMethod.Horizontal;
        var healthLabel = Label(scene, health, NameIn(GameplayPaths.HealthText), "100", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(64f, 34f), 28f, Palette.HudText, TextAlign.Left);
        // One component holds both the number and the bar image, so the two are driven from the
        // same health value.
        var healthText = healthLabel.GameObject.AddComponent(new HealthText { HealthBar = fillImage, TextColor = Color.White });
        // Old and current value both start at the 100 the label already shows, so there is no
        // difference between them at the start.
        healthText.OldHealthLabel = 100f;
        healthText.HealthLabel = 100f;

        var kit = Button(scene, hud, NameIn(GameplayPaths.HealthKit), "MEDKIT", TopLeft, new Vector2(20f, 128f), new Vector2(130f, 44f), new Color(0.55f, 0.08f, 0.06f, 0.9f), new TextStyle(20f, Palette.HudText));

        var coins = Area(scene, hud, "Coins", TopRight, new Vector2(-20f, 14f), new Vector2(180f, 50f));
        Paint(coins, Palette.HudPlate, ImageShape.Rounded);
        Paint(Area(scene, coins, "Icon", new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(34f, 34f)), Palette.Gold, ImageShape.Coin);
        var coinText = Label(scene, coins, NameIn(GameplayPaths.Coins), "0", new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(120f, 44f), 30f, Palette.HudText, TextAlign.Right);
        coinText.Color = Palette.Gold;

        // Left column: the right-hand side belongs to the on-screen buttons.
        var miniMap = MiniMap.Build(scene, hud, TopLeft, new Vector2(20f, 184f), 170f);

        // The right edge at -210 sits 10 to the left of the coin plate, which reaches from -200 to
        // -20. Widening the coin plate means shifting this one.
        var grenades = Area(scene, hud, NameIn(GameplayPaths.Grenades), TopRight, new Vector2(-210f, 14f), new Vector2(110f, 50f));
        Paint(grenades, Palette.HudPlate, ImageShape.Rounded);
        Paint(Area(scene, grenades, "Icon", new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(30f, 30f)), new Color(0.45f, 0.55f, 0.3f), ImageShape.Grenade);
        var grenadeCount = Label(scene, grenades, "Count", "0", new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(60f, 40f), 28f, Palette.HudText, TextAlign.Right);

        var buy = Button(scene, grenades, NameIn(GameplayPaths.BuyGrenade), "+20", new Vector2(0f, 0.5f), new Vector2(-62f, 0f), new Vector2(56f, 40f), Palette.HudButton, new TextStyle(16f, Palette.HudText));
        // With the pivot on its left edge the button spans -62 to -6 from the plate's left side,
        // so it stands outside the plate with a gap of 6.
        buy.GameObject.GetComponent<UiRect>()!.Pivot = new Vector2(0f, 0.5f);
        var message = Label(scene, grenades, "Message", "", new Vector2(1f, 1f), new Vector2(0f, 24f), new Vector2(220f, 26f), 18f, Palette.HudText, TextAlign.Right);
        message.GameObject.AddComponent(new AutoDisabler { DelayTime = 1.5f });
        // Starts inactive and empty: showing a message takes both setting its text and activating
        // this object, and it stays unseen while the grenade plate above it is hidden.
        message.GameObject.SetActive(false);

        // Kept short so it stays clear of the on-screen run button when a banner pushes the HUD down.
        var auto = Button(scene, hud, NameIn(GameplayPaths.AutoFire), "", TopRight, new Vector2(-20f, 70f), new Vector2(150f, 36f), Palette.HudButton, new TextStyle(18f, Palette.HudText));
        // The button has an empty caption of its own; its wording comes from two labels in the
        // same place, of which exactly one should be active. It starts with "AUTO FIRE OFF"
        // showing.
        var autoOn = Label(scene, auto.GameObject, "On", "AUTO FIRE ON", Centre, Vector2.Zero, new Vector2(150f, 44f), 18f, Palette.HudText);
        autoOn.Color = new Color(0.4f, 1f, 0.4f);
        var autoOff = Label(scene, auto.GameObject, "Off", "AUTO FIRE OFF", Centre, Vector2.Zero, new Vector2(150f, 44f), 18f, Palette.HudText);
        autoOn.GameObject.SetActive(false);

        var weapon = Area(scene, hud, "Weapon", new Vector2(0.5f, 1f), new Vector2(-130f, -18f), new Vector2(260f, 70f));
        Paint(weapon, Palette.HudPlate, ImageShape.Rounded);
        // The count and the reserve side by side about the middle ("30" "/ 180"), so a shot changes one kept text.
        var ammo = Label(scene, weapon, NameIn(GameplayPaths.Ammo), "", new Vector2(0.5f, 1f), new Vector2(-62f, -4f), new Vector2(116f, 40f), 32f, Palette.HudText, TextAlign.Right);
        // Centred at -62 and 62 and 116 wide, the two texts span -120 to -4 and 4 to 120. Aligned
        // towards each other, they keep a gap of 8 at the middle however many digits they hold.
        var reserve = Label(scene, weapon, NameIn(GameplayPaths.AmmoReserve), "", new Vector2(0.5f, 1f), new Vector2(62f, -4f), new Vector2(116f, 40f), 32f, Palette.HudText, TextAlign.Left);
        var weaponName = Label(scene, weapon, "Name", "", new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(240f, 26f), 18f, Palette.HudText);
        weaponName.Color = new Color(0.8f, 0.8f, 0.8f);

        var cross = Area(scene, hud, NameIn(GameplayPaths.CrossHair), Centre, Vector2.Zero, new Vector2(44f, 44f));
        Paint(cross, Color.White.WithAlpha(0.9f), ImageShape.Crosshair);
        // The holder is hidden below and its mark is hidden separately, so activating the holder
        // shows nothing until `Flash` is called.
        var hit = HitMarker.Build(scene, hud);

        var skull = Marker(scene, hud, NameIn(GameplayPaths.Skull), Color.White, "", true);
        var headshot = Marker(scene, hud, NameIn(GameplayPaths.HeadshotSkull), Palette.HudBlood, "HEADSHOT", false);

        var touchCanvas = Canvas(scene, GameplayPaths.TouchCanvas, 5);
        // The sticks sit in the corners, clear of the banners; squeezing them would pile them onto the HUD.
        touchCanvas.GetComponent<Canvas>()!.KeepsClearOfReservedAreas = false;
        // The panel and its canvas are both switched off below, so both have to be activated
        // before the controls appear.
        var touchPanel = TouchLayout.Build(scene, touchCanvas, NameIn(GameplayPaths.TouchPanel));
        touchPanel.AddComponent<LockCursorWhileActive>();

        // Hiding comes last, on the finished objects. The timer, coins, health, health kit,
        // auto-fire and weapon parts are not in this list and stay visible from the start.
        foreach (var hidden in new[] { cross, hit.GameObject, grenades, miniMap.GameObject, pause, skull, headshot, touchPanel, touchCanvas })
            hidden.SetActive(false);

        return new GameplayHud
        {
            Root = hud, Timer = timer, Coins = coinText, EnemyCount = count, CrossHair = cross, HitMark = hit, Grenades = grenades,
            GrenadeCount = grenadeCount, BuyGrenade = buy, PurchaseMessage = message, MiniMap = miniMap, PauseButton = pauseButton, HealthKit = kit, Health = healthText,
            AutoFire = auto, AutoFireOn = autoOn.GameObject, AutoFireOff = autoOff.GameObject, Ammo = ammo, AmmoReserve = reserve, WeaponName = weaponName, Skull = skull,
            HeadshotSkull = headshot, TouchCanvas = touchCanvas, TouchPanel = touchPanel,
        };
    }

    /// <summary>A kill marker with its score popup, which switches the marker off again when it hides.</summary>
    private static GameObject Marker(Scene scene, GameObject hud, string name, Color colour, string caption, bool plain)
    {
        // Both kill markers occupy the same spot, 110 above the screen centre, so showing them
        // together would draw one over the other.
        var marker = Area(scene, hud, name, Centre, new Vector2(0f, -110f), new Vector2(64f, 64f));
        Paint(marker, colour, ImageShape.Skull);
        var points = Label(scene, marker, "Points", "+1", new Vector2(0.5f, 1f), new Vector2(0f, 40f), new Vector2(160f, 40f), 32f, Palette.HudText);
        points.Color = Palette.Gold;
        // An empty caption creates no label, so only the headshot marker has a "Caption" child for
        // `HudSignals` to recolour.
        if (caption.Length > 0) Label(scene, marker, "Caption", caption, new Vector2(0.5f, 0f), new Vector2(0f, -34f), new Vector2(220f, 30f), 24f, Palette.HudText).Color = colour;
        // The flag picks which score component drives the "+1" text; the objects around it are the
        // same for both markers.
        if (plain) marker.AddComponent(new PointsCount { Points = points });
        else marker.AddComponent(new HeadShootPointsCountAnimation { Points = points });
        return marker;
    }
}
