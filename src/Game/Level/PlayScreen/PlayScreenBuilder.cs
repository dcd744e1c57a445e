using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Frontend;
using DeadCount.Game.Interface;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Preferences.Screen;
using DeadCount.Kits.Shooter;

using static DeadCount.Game.Interface.Widgets;

namespace DeadCount.Game.Level.PlayScreen;

/// <summary>
/// The desktop layer of the play screen, around the level's own interface: the touch overlay's auto rule,
/// hints that follow the device, the carried guns in number-key order, the controls card, the hit direction
/// arc, the low-health edge, the frame-rate counter, the pause panel's back, settings and controls, and
/// pausing when the window loses focus.
/// </summary>
public static class PlayScreenBuilder
{
    public static void Build(Scene scene, GameplayHud hud, GameplayPanels panels, LevelController lm, GameObject player)
    {
        var fps = player.GetComponent<FPSPlayer>()!;
        hud.TouchCanvas.AddComponent<TouchOverlay>();
        // The HUD's buttons have keys of their own; focus never rests there, so play keys never press them.
        hud.Timer.GameObject.Parent!.GetComponent<Canvas>()!.Navigable = false;

        var screen = Canvas(scene, GameplayPaths.PlayScreen, 1);
        var glow = Paint(Fill(scene, screen, "LowHealth"), SignalPalette.Bad(false).WithAlpha(0f), ImageShape.EdgeGlow);
        glow.GameObject.SetActive(false);
        screen.AddComponent(new LowHealthEdge { Player = fps, Glow = glow });

        var arc = Paint(Area(scene, screen, "HitDirection", Centre, Vector2.Zero, new Vector2(320f, 320f)), SignalPalette.Bad(false), ImageShape.HitArc);
        screen.AddComponent(new HitDirection { Player = fps, Arc = arc });

        var rate = Label(scene, screen, "FrameRate", "", new Vector2(1f, 0f), new Vector2(-20f, 112f), new Vector2(130f, 28f), 20f, Palette.HudText, TextAlign.Right);
        rate.GameObject.SetActive(false);
        screen.AddComponent(new FrameRateCounter { Label = rate });

        // Beside the weapon plate, clear of the captions above it.
        var strip = Label(scene, hud.Timer.GameObject.Parent!, "WeaponStrip", "", new Vector2(0.5f, 1f), new Vector2(230f, -34f), new Vector2(440f, 30f), 22f, Palette.HudText, TextAlign.Left);
        strip.GameObject.AddComponent(new WeaponStrip { Inventory = player.GetComponent<PlayerWeapons>(), Label = strip });

        var hints = screen.AddComponent<DeviceHints>();
        // Above the pause button, clear of the health row beneath it.
        var pauseHint = Label(scene, hud.PauseButton.GameObject, "Hint", "", new Vector2(0.5f, 0f), new Vector2(0f, -15f), new Vector2(80f, 14f), 12f, Palette.HudText);
        hints.Add(pauseHint, "ESC", "START");

        var card = BuildCard(scene, lm);
        panels.PauseControls.AddListener(card.Show);
        // The settings screen over the pause panel; going back from it shows the pause panel again.
        var settings = SettingsBack.Wire(SettingsScreenBuilder.Build(scene, Canvas(scene, "SettingsCanvas", 11)));
        panels.PauseSettings.AddListener(() => settings.Open());
        // Escape on the pause panel resumes (as its key did before); pad B does the same.
        OnBack(panels.Pause, lm.Resume);
        FocusFirst(panels.Resume.GameObject);
        FocusFirst(panels.BriefingOk.GameObject);

        lm.GameObject.AddComponent(new FocusPause { Manager = lm });
    }

    private static ControlsCard BuildCard(Scene scene, LevelController lm)
    {
        var canvas = Canvas(scene, "Help", 12);
        // A dialog: it dims and holds off what is beneath (the briefing, the pause panel) until dismissed.
        var card = Fill(scene, canvas, "ControlsCard");
        Paint(card, Palette.Dim, takesPointer: true);
        var box = Area(scene, card, "Box", Centre, Vector2.Zero, new Vector2(1120f, 160f));
        Paint(box, Palette.HudPlate, ImageShape.Rounded, takesPointer: true);
        Label(scene, box, "Title", "CONTROLS", new Vector2(0f, 0f), new Vector2(24f, 10f), new Vector2(300f, 34f), 26f, Palette.Gold, TextAlign.Left);
        var left = Label(scene, box, "Left", "", new Vector2(0f, 1f), new Vector2(24f, -12f), new Vector2(480f, 100f), 20f, Palette.HudText, TextAlign.TopLeft);
        var right = Label(scene, box, "Right", "", new Vector2(0f, 1f), new Vector2(524f, -12f), new Vector2(420f, 100f), 20f, Palette.HudText, TextAlign.TopLeft);
        var ok = Button(scene, box, "Ok", "GOT IT", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(150f, 56f), Palette.HudBlood, new TextStyle(24f, Palette.HudText));
        FocusFirst(ok.GameObject);
        var controls = lm.GameObject.AddComponent(new ControlsCard { Card = card, Left = left, Right = right });
        ok.AddListener(controls.Dismiss);
        OnBack(card, controls.Dismiss);
        card.SetActive(false);
        return controls;
    }
}
