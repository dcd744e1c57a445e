using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Frontend;
using DeadCount.Game.Level.Interface;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Level.PlayScreen;

/// <summary>
/// The desktop layer of the play screen, around the level's own interface: the touch overlay's auto rule,
/// hints that follow the device, the carried guns in number-key order, the controls card, the hit direction
/// arc, the low-health edge, the frame-rate counter, the pause panel's back, settings and controls, and
/// pausing when the window loses focus.
/// </summary>
public static class PlayScreenBuilder
{
    public static void Build(Scene scene, GameplayHud hud, GameplayPanels panels, Level_Manager lm, GameObject player)
    {
        var fps = player.GetComponent<FPSPlayer>()!;
        hud.TouchCanvas.AddComponent<TouchOverlay>();

        var screen = Ui.Canvas(scene, GameplayPaths.PlayScreen, 1);
        var glow = Ui.Image(Ui.Stretched(scene, "LowHealth", screen), HitDirection.Red.WithAlpha(0f), ImageShape.EdgeGlow);
        glow.GameObject.SetActive(false);
        var edge = screen.AddComponent<LowHealthEdge>();
        edge.player = fps;
        edge.glow = glow;

        var arc = Ui.Image(Ui.Rect(scene, "HitDirection", screen, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(320f, 320f)), HitDirection.Red, ImageShape.HitArc);
        var hit = screen.AddComponent<HitDirection>();
        hit.player = fps;
        hit.arc = arc;

        var rate = Ui.Label(scene, "FrameRate", screen, new Vector2(1f, 0f), new Vector2(-20f, 112f), new Vector2(130f, 28f), "", 20f, TextAlign.Right);
        rate.GameObject.SetActive(false);
        screen.AddComponent<FrameRateCounter>().label = rate;

        var strip = Ui.Label(scene, "WeaponStrip", hud.Timer.GameObject.Parent!, new Vector2(0.5f, 1f), new Vector2(0f, -96f), new Vector2(700f, 30f), "", 22f);
        var weapons = strip.GameObject.AddComponent<WeaponStrip>();
        weapons.inventory = player.GetComponent<PlayerWeapons>();
        weapons.label = strip;

        var hints = screen.AddComponent<DeviceHints>();
        // Above the pause button, clear of the health row beneath it.
        var pauseHint = Ui.Label(scene, "Hint", hud.PauseButton.GameObject, new Vector2(0.5f, 0f), new Vector2(0f, -15f), new Vector2(80f, 14f), "", 12f);
        hints.Add(pauseHint, "ESC", "START");

        var card = BuildCard(scene, lm);
        panels.BriefingOk.AddListener(card.Hide);
        panels.PauseControls.AddListener(() => card.Show(centred: true));
        panels.PauseSettings.AddListener(() => SettingsEntry.OpenFrom(lm.Runtime));
        // Escape on the pause panel resumes (as its key did before); pad B does the same.
        panels.Pause.AddComponent<UiBack>().Action = lm.Resume;
        panels.Resume.GameObject.AddComponent<UiFocusFirst>();
        panels.BriefingOk.GameObject.AddComponent<UiFocusFirst>();

        lm.GameObject.AddComponent<FocusPause>().manager = lm;
    }

    private static ControlsCard BuildCard(Scene scene, Level_Manager lm)
    {
        var canvas = Ui.Canvas(scene, "Help", 12);
        var card = Ui.Stretched(scene, "ControlsCard", canvas);
        // Clear at level start (the briefing stays usable); over the pause panel it dims what is beneath.
        Ui.Image(card, Ui.Dim.WithAlpha(0f));
        var box = Ui.Rect(scene, "Box", card, new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(1120f, 160f));
        Ui.Image(box, Ui.Panel, ImageShape.Rounded, takesPointer: true);
        Ui.Label(scene, "Title", box, new Vector2(0f, 0f), new Vector2(24f, 10f), new Vector2(300f, 34f), "CONTROLS", 26f, TextAlign.Left).Color = Ui.Gold;
        var left = Ui.Label(scene, "Left", box, new Vector2(0f, 1f), new Vector2(24f, -12f), new Vector2(480f, 100f), "", 20f, TextAlign.TopLeft);
        var right = Ui.Label(scene, "Right", box, new Vector2(0f, 1f), new Vector2(524f, -12f), new Vector2(420f, 100f), "", 20f, TextAlign.TopLeft);
        var ok = Ui.Button(scene, "Ok", box, new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(150f, 56f), "GOT IT", Ui.Blood, 24f);
        ok.GameObject.AddComponent<UiFocusFirst>();
        var controls = lm.GameObject.AddComponent<ControlsCard>();
        controls.card = card;
        controls.left = left;
        controls.right = right;
        ok.AddListener(controls.Dismiss);
        card.AddComponent<UiBack>().Action = controls.Dismiss;
        card.SetActive(false);
        return controls;
    }
}
