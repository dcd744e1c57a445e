using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Controls;
using DeadCount.Game.Frontend;
using DeadCount.Kits.TouchControls;

namespace DeadCount.Game.Level.Interface;

/// <summary>
/// Builds the in-play interface: timer, coins, kill counter, health, pause and health-kit buttons, minimap,
/// grenade count, auto-fire toggle, crosshair, hit and kill markers, and the on-screen controls on their own
/// canvas. What the briefing must not show yet starts hidden.
/// </summary>
public static class HudBuilder
{
    private static readonly Vector2 TopLeft = new(0f, 0f), TopRight = new(1f, 0f), Top = new(0.5f, 0f), Centre = new(0.5f, 0.5f);

    public static GameplayHud Build(Scene scene)
    {
        var hud = Ui.Canvas(scene, GameplayPaths.Hud, 0);

        Ui.Image(Ui.Rect(scene, "TimerPlate", hud, Top, new Vector2(0f, 14f), new Vector2(170f, 56f)), Ui.Panel, ImageShape.Rounded);
        var timer = Ui.Label(scene, "Timer", hud, Top, new Vector2(0f, 14f), new Vector2(170f, 56f), "0:0", 40f);

        var pause = Ui.Rect(scene, "PauseButton", hud, TopLeft, new Vector2(20f, 14f), new Vector2(60f, 60f));
        Ui.Image(pause, Color.White.WithAlpha(0.85f), ImageShape.Pause, takesPointer: true);
        var pauseButton = pause.AddComponent<UiButton>();

        var count = Ui.Rect(scene, "EnemyCount", hud, TopLeft, new Vector2(96f, 14f), new Vector2(170f, 56f));
        Ui.Image(count, Ui.Panel, ImageShape.Rounded);
        // The counter's text must be its first child.
        Ui.Label(scene, "Count", count, new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(110f, 50f), "0/0", 34f, TextAlign.Right);
        Ui.Image(Ui.Rect(scene, "Icon", count, new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(40f, 40f)), Ui.Blood, ImageShape.Skull);

        var health = Ui.Rect(scene, "Health", hud, TopLeft, new Vector2(20f, 84f), new Vector2(300f, 34f));
        Ui.Image(Ui.Rect(scene, "Heart", health, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(30f, 30f)), Ui.Blood, ImageShape.Heart);
        var bar = Ui.Rect(scene, "Bar", health, new Vector2(0f, 0.5f), new Vector2(38f, 0f), new Vector2(190f, 18f));
        Ui.Image(bar, new Color(0.15f, 0.15f, 0.15f, 0.85f), ImageShape.Rounded);
        var fill = Ui.Stretched(scene, "Fill", bar, 2f);
        var fillImage = Ui.Image(fill, new Color(0.2f, 0.8f, 0.25f), ImageShape.Rounded);
        fillImage.FillMethod = FillMethod.Horizontal;
        var healthLabel = Ui.Label(scene, "Text", health, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(64f, 34f), "100", 28f, TextAlign.Left);
        var healthText = healthLabel.GameObject.AddComponent<HealthText>();
        healthText.health_bar = fillImage;
        healthText.oldHealthGui = 100f;
        healthText.healthGui = 100f;
        healthText.textColor = Color.White;

        var kit = Ui.Button(scene, "HealthKit", hud, TopLeft, new Vector2(20f, 128f), new Vector2(130f, 44f), "MEDKIT", new Color(0.55f, 0.08f, 0.06f, 0.9f), 20f);

        var coins = Ui.Rect(scene, "Coins", hud, TopRight, new Vector2(-20f, 14f), new Vector2(180f, 50f));
        Ui.Image(coins, Ui.Panel, ImageShape.Rounded);
        Ui.Image(Ui.Rect(scene, "Icon", coins, new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(34f, 34f)), Ui.Gold, ImageShape.Coin);
        var coinText = Ui.Label(scene, "Amount", coins, new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(120f, 44f), "0", 30f, TextAlign.Right);
        coinText.Color = Ui.Gold;

        // Left column: the right-hand side belongs to the on-screen buttons.
        var miniMap = MiniMap.Build(scene, hud, TopLeft, new Vector2(20f, 184f), 170f);

        var grenades = Ui.Rect(scene, "Grenades", hud, TopRight, new Vector2(-210f, 14f), new Vector2(110f, 50f));
        Ui.Image(grenades, Ui.Panel, ImageShape.Rounded);
        Ui.Image(Ui.Rect(scene, "Icon", grenades, new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(30f, 30f)), new Color(0.45f, 0.55f, 0.3f), ImageShape.Grenade);
        var grenadeCount = Ui.Label(scene, "Count", grenades, new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(60f, 40f), "0", 28f, TextAlign.Right);

        var buy = Ui.Button(scene, "BuyGrenade", grenades, new Vector2(0f, 0.5f), new Vector2(-62f, 0f), new Vector2(56f, 40f), "+20", Ui.ButtonFace, 16f);
        buy.GameObject.GetComponent<UiRect>()!.Pivot = new Vector2(0f, 0.5f);
        var message = Ui.Label(scene, "Message", grenades, new Vector2(1f, 1f), new Vector2(0f, 24f), new Vector2(220f, 26f), "", 18f, TextAlign.Right);
        message.GameObject.AddComponent<AutoDisabler>().DelayTime = 1.5f;
        message.GameObject.SetActive(false);

        // Kept short so it stays clear of the on-screen run button when a banner pushes the HUD down.
        var auto = Ui.Button(scene, "AutoFire", hud, TopRight, new Vector2(-20f, 70f), new Vector2(150f, 36f), "", Ui.ButtonFace, 18f);
        var autoOn = Ui.Label(scene, "On", auto.GameObject, Centre, Vector2.Zero, new Vector2(150f, 44f), "AUTO FIRE ON", 18f);
        autoOn.Color = new Color(0.4f, 1f, 0.4f);
        var autoOff = Ui.Label(scene, "Off", auto.GameObject, Centre, Vector2.Zero, new Vector2(150f, 44f), "AUTO FIRE OFF", 18f);
        autoOn.GameObject.SetActive(false);

        var weapon = Ui.Rect(scene, "Weapon", hud, new Vector2(0.5f, 1f), new Vector2(-130f, -18f), new Vector2(260f, 70f));
        Ui.Image(weapon, Ui.Panel, ImageShape.Rounded);
        var ammo = Ui.Label(scene, "Ammo", weapon, new Vector2(0.5f, 1f), new Vector2(0f, -4f), new Vector2(240f, 40f), "", 32f);
        var weaponName = Ui.Label(scene, "Name", weapon, new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(240f, 26f), "", 18f);
        weaponName.Color = new Color(0.8f, 0.8f, 0.8f);

        var cross = Ui.Rect(scene, "CrossHair", hud, Centre, Vector2.Zero, new Vector2(44f, 44f));
        Ui.Image(cross, Color.White.WithAlpha(0.9f), ImageShape.Crosshair);
        var hit = HitMarker.Build(scene, hud);

        var skull = Marker(scene, hud, "Skull", Color.White, "", true);
        var headshot = Marker(scene, hud, "HeadshotSkull", Ui.Blood, "HEADSHOT", false);

        var touchCanvas = Ui.Canvas(scene, GameplayPaths.TouchCanvas, 5);
        // The sticks sit in the corners, clear of the banners; squeezing them would pile them onto the HUD.
        touchCanvas.GetComponent<Canvas>()!.KeepsClearOfReservedAreas = false;
        var touchPanel = TouchLayout.Build(scene, touchCanvas, "Tcx");
        touchPanel.AddComponent<LockCursorWhileActive>();

        foreach (var hidden in new[] { cross, hit.GameObject, grenades, miniMap.GameObject, pause, skull, headshot, touchPanel, touchCanvas })
            hidden.SetActive(false);

        return new GameplayHud
        {
            Timer = timer, Coins = coinText, EnemyCount = count, CrossHair = cross, HitMark = hit, Grenades = grenades,
            GrenadeCount = grenadeCount, BuyGrenade = buy, PurchaseMessage = message, MiniMap = miniMap, PauseButton = pauseButton, HealthKit = kit, Health = healthText,
            AutoFire = auto, AutoFireOn = autoOn.GameObject, AutoFireOff = autoOff.GameObject, Ammo = ammo, WeaponName = weaponName, Skull = skull,
            HeadshotSkull = headshot, TouchCanvas = touchCanvas, TouchPanel = touchPanel,
        };
    }

    /// <summary>A kill marker with its score popup, which switches the marker off again when it hides.</summary>
    private static GameObject Marker(Scene scene, GameObject hud, string name, Color colour, string caption, bool plain)
    {
        var marker = Ui.Rect(scene, name, hud, Centre, new Vector2(0f, -110f), new Vector2(64f, 64f));
        Ui.Image(marker, colour, ImageShape.Skull);
        var points = Ui.Label(scene, "Points", marker, new Vector2(0.5f, 1f), new Vector2(0f, 40f), new Vector2(160f, 40f), "+1", 32f);
        points.Color = Ui.Gold;
        if (caption.Length > 0) Ui.Label(scene, "Caption", marker, new Vector2(0.5f, 0f), new Vector2(0f, -34f), new Vector2(220f, 30f), caption, 24f).Color = colour;
        ScorePopup popup = plain ? marker.AddComponent<PointsCount>() : marker.AddComponent<HeadShootPointsCountAnimation>();
        popup.points = points;
        return marker;
    }
}
