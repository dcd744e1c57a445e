using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Interface;
using DeadCount.Kits.Shooter;
using static DeadCount.Game.Interface.Widgets;

namespace DeadCount.Game.Level.Interface;

/// <summary>Puts the player's interface settings on the in-play interface: HUD scale, crosshair, signal palette and captions.</summary>
public static class HudPreferences
{
    public static void Attach(Scene scene, GameplayHud hud, FPSPlayer player, NPCRegistry registry)
    {
        hud.Root.AddComponent(new CrosshairLook { Crosshair = hud.CrossHair });
        hud.Root.AddComponent<HudSignals>();
        // A plate that grows with the lines, bottom-anchored above the weapon plate.
        var plate = Area(scene, hud.Root, "Captions", new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(620f, 40f));
        Paint(plate, Palette.HudPlate.WithAlpha(0.75f), ImageShape.Rounded);
        var text = Label(scene, plate, "Text", "", Centre, Vector2.Zero, new Vector2(600f, 120f), 24f, Palette.HudText);
        plate.SetActive(false);
        hud.Root.AddComponent(new Captions { Text = text, Player = player, Registry = registry });
        // Last, so it sees every element above, captions included.
        hud.Root.AddComponent(new HudScale { Except = hud.CrossHair });
    }
}
