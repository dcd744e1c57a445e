/*
 * Builds the range's on-screen interface under one canvas and hands the scene the elements that
 * still need wiring to the player. Build lays out the readouts itself and leaves the health bar,
 * the auto-fire toggle and the pause panel to helpers, all of them using the local Label for text
 * that never wraps. Nothing here reads game state: the readouts start empty, and whatever should
 * not show yet is switched off as it is built. RangePause later switches the touch controls and
 * the pause panel as opposites.
 */
using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Controls;
using DeadCount.Game.Interface;
using DeadCount.Game.Level.Interface;
using DeadCount.Kits.TouchControls;
using static DeadCount.Game.Interface.Widgets;

namespace DeadCount.Game.Range;

/// <summary>
/// The range's interface: health number and bar, ammunition, weapon and grenade labels, a crosshair, the
/// on-screen controls (which lock the cursor while shown), the auto-fire toggle, a grenade buy button with its
/// message, and a pause panel.
/// </summary>
public static class RangeHud
{
    /// <summary>
    /// Fixed wording, not drawn from the input bindings, so a changed control must be changed here
    /// too.
    /// </summary>
    public const string HelpLine = "WASD move · mouse look · click fire · right click aim · R reload · G grenade · 1-5 / wheel weapons · Alt frees the cursor · Esc pause";

    private static readonly Color Panel = new(0f, 0f, 0f, 0.45f);

    public static RangeHudParts Build(Scene scene)
    {
        var canvas = Widgets.Canvas(scene, "Hud");

        var touch = TouchLayout.Build(scene, canvas);
        // Sits on the same object that is returned as TouchControls, so hiding that object for a
        // pause also releases the cursor.
        touch.AddComponent<LockCursorWhileActive>();

        var crosshair = Area(scene, canvas, "Crosshair", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(36f, 36f));
        Paint(crosshair, Color.White, ImageShape.Crosshair);

        var health = HealthDisplay(scene, canvas);
        var small = Label(scene, canvas, "HealthSmall", new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(120f, 36f), 22f, TextAlign.Center);
        // Has no HealthBar, unlike the main readout: this one shows the number alone.
        var healthSmall = small.GameObject.AddComponent(new HealthText { TextColor = new Color(0.85f, 1f, 0.85f) });

        var weaponName = Label(scene, canvas, "WeaponName", new Vector2(1f, 0f), new Vector2(-20f, 20f), new Vector2(300f, 30f), 22f, TextAlign.Right);
        var ammo = Label(scene, canvas, "AmmoText", new Vector2(1f, 0f), new Vector2(-20f, 52f), new Vector2(300f, 40f), 34f, TextAlign.Right);
        var grenadeIcon = Area(scene, canvas, "GrenadeIcon", new Vector2(1f, 0f), new Vector2(-80f, 100f), new Vector2(30f, 30f));
        Paint(grenadeIcon, Color.White, ImageShape.Grenade);
        var grenades = Label(scene, canvas, "GrenadeText", new Vector2(1f, 0f), new Vector2(-20f, 100f), new Vector2(50f, 30f), 26f, TextAlign.Left);

        var (autoFire, on, off) = AutoFireToggle(scene, canvas);
        // The 20 is part of the caption and follows no price held elsewhere.
        var buy = Button(scene, canvas, "BuyGrenade", "BUY GRENADE (20)", new Vector2(0f, 0f), new Vector2(20f, 110f), new Vector2(200f, 40f));
        var message = Label(scene, canvas, "GrenadeMessage", new Vector2(0f, 0f), new Vector2(230f, 110f), new Vector2(260f, 40f), 22f, TextAlign.Left);
        message.GameObject.SetActive(false);

        var help = Label(scene, canvas, "Help", new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(1100f, 24f), 16f, TextAlign.Center);
        help.Text = HelpLine;

        var pause = PausePanel(scene, canvas);
        // Arguments go by position and neighbours share types (ammo, weapon name and grenades; on
        // and off), so a swapped pair would still compile. The resume button is found by its
        // object name: renaming it in PausePanel alone makes Find give null and the build throw.
        return new RangeHudParts(touch, health, healthSmall, ammo, weaponName, grenades, autoFire, on, off, buy.GetComponent<UiButton>()!, message,
            pause, pause.Find("Resume")!.GetComponent<UiButton>()!);
    }

    private static HealthText HealthDisplay(Scene scene, GameObject canvas)
    {
        var back = Area(scene, canvas, "HealthBarBack", new Vector2(0f, 0f), new Vector2(20f, 20f), new Vector2(260f, 26f));
        Paint(back, Panel, takesPointer: true);
        var bar = Paint(Area(scene, back, "Fill", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(260f, 26f)), new Color(0.8f, 0.1f, 0.1f, 0.9f));
        // The fill has the plate's own 260 by 26, so a full bar covers the plate and a half-full
        // one spans 130.
        bar.FillMethod = FillMethod.Horizontal;
        var text = Label(scene, canvas, "HealthText", new Vector2(0f, 0f), new Vector2(20f, 50f), new Vector2(120f, 44f), 36f, TextAlign.Left);
        return text.GameObject.AddComponent(new HealthText { HealthBar = bar, TextColor = Color.White });
    }

    private static (UiButton, GameObject, GameObject) AutoFireToggle(Scene scene, GameObject canvas)
    {
        var button = Button(scene, canvas, "AutoFire", "", new Vector2(0f, 0f), new Vector2(20f, 160f), new Vector2(200f, 40f));
        var on = Label(scene, button, "OnText", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 40f), 20f, TextAlign.Center);
        on.Text = "AUTO FIRE: ON";
        var off = Label(scene, button, "OffText", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 40f), 20f, TextAlign.Center);
        off.Text = "AUTO FIRE: OFF";
        // Both captions occupy the same spot, so one must be hidden whenever the other shows. The
        // toggle starts as OFF, and a switch has to set both objects.
        on.GameObject.SetActive(false);
        return (button.GetComponent<UiButton>()!, on.GameObject, off.GameObject);
    }

    private static GameObject PausePanel(Scene scene, GameObject canvas)
    {
        var panel = Fill(scene, canvas, "PausePanel");
        Paint(panel, new Color(0f, 0f, 0f, 0.6f), takesPointer: true);
        var title = Label(scene, panel, "Title", new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(600f, 60f), 48f, TextAlign.Center);
        title.Text = "PAUSED";
        Button(scene, panel, "Resume", "RESUME", new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(240f, 56f));
        // RangePause only changes the panel on a pause or resume, so left active here it would
        // cover a range that is still running.
        panel.SetActive(false);
        return panel;
    }

    // Square plates with an unwrapped label, unlike the menu's rounded buttons.
    private static GameObject Button(Scene scene, GameObject parent, string name, string label, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var o = Area(scene, parent, name, anchor, offset, size);
        Clickable(Paint(o, Panel, takesPointer: true).GameObject);
        // An empty label adds no text object; the auto-fire toggle relies on this, as it brings
        // two captions of its own.
        if (label.Length > 0) Label(scene, o, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, size, 20f, TextAlign.Center).Text = label;
        return o;
    }

    private static UiText Label(Scene scene, GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, float fontSize, TextAlign align)
    {
        // Qualified because this class's own Label hides the imported one of the same name.
        var text = Widgets.Label(scene, parent, name, "", anchor, offset, size, fontSize, Palette.HudText, align);
        text.Wrap = false;
        return text;
    }
}
