/*
 * Builds the menu's main screen and wires its buttons to MainMenuController, which holds the
 * behaviour behind them. Objects take their names from MenuPaths, so that MenuBack and other
 * lookups by path find them. Two parts run by themselves once built: StarLabels looks after the
 * star total, and a Flasher pulses the glow around PLAY. Build returns the sign-up button
 * separately because its visibility changes apart from the panel's.
 */
using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Content;
using DeadCount.Game.Interface;
using static DeadCount.Game.Interface.Widgets;

namespace DeadCount.Game.Frontend;

/// <summary>Builds the menu panel: title, coin balance, a pulsing play button and the menu's buttons.</summary>
public static class MainMenuPanel
{
    /// <summary>
    /// Anchors for the two button rows, at 72% and 86% of the panel's height; each button adds only
    /// a sideways offset. In the first row, steps of 300 with buttons 270 wide leave gaps of 30; in
    /// the second, steps of 220 with buttons 200 wide leave gaps of 20.
    /// </summary>
    private static readonly Vector2 Row1 = new(0.5f, 0.72f), Row2 = new(0.5f, 0.86f);

    /// <summary>The panel and its sign-up button, which the menu hides once sign-up is done.</summary>
    public static (GameObject Panel, GameObject SignUpButton) Build(Scene scene, GameObject canvas, MainMenuController c)
    {
        var panel = Panel(scene, canvas, NameIn(MenuPaths.MainMenu));
        Label(scene, panel, "Title", "DEAD COUNT", new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(900f, 120f), 96f, Palette.BloodBright);
        Label(scene, panel, "Tagline", "Twenty levels. Count the dead before they count you.", new Vector2(0.5f, 0f), new Vector2(0f, 165f),
            new Vector2(900f, 40f), 24f, Palette.TextDim);
        CoinBadge(scene, panel, "Coins", new Vector2(1f, 0f), new Vector2(-24f, 24f));
        Button(scene, panel, NameIn(MenuPaths.SettingsButton), "SETTINGS", Vector2.Zero, new Vector2(24f, 24f), new Vector2(200f, 52f), Palette.Card, c.ButtonClick, c.OpenSettings);
        // Starts empty; the text comes from the StarLabels component that the label is registered
        // with next.
        var stars = Label(scene, panel, NameIn(MenuPaths.Stars), "", new Vector2(1f, 0f), new Vector2(-24f, 84f), new Vector2(260f, 44f), 32f, Palette.Gold, TextAlign.Right);
        panel.AddComponent<Level.StarLabels>().AddTotal(stars);

        // A glow pulses behind the play button; the button itself stays solid.
        var glow = Box(scene, panel, "PlayGlow", Centre, new Vector2(0f, 20f), new Vector2(372f, 128f), Palette.BloodBright);
        // The glow sticks out 16 beyond the button on each side (372 by 128 against 340 by 96),
        // and that rim must not take clicks.
        glow.GetComponent<UiImage>()!.RaycastTarget = false;
        // Flasher fades an object through its CanvasGroup; without one it would find nothing on
        // this box to pulse.
        glow.AddComponent<CanvasGroup>();
        // At 0.8 the opacity climbs from 0.4 to 1 in 1.25 seconds and falls back in the same time.
        // With reduced flashing the rate drops to 0.24, about 4.2 seconds each way, and the
        // opacity stays between 0.82 and 1.
        glow.AddComponent(new Flasher { Speed = 0.8f });
        Button(scene, panel, NameIn(MenuPaths.Play), "PLAY", Centre, new Vector2(0f, 20f), new Vector2(340f, 96f), Palette.Blood, c.ButtonClick, c.Play);

        Button(scene, panel, NameIn(MenuPaths.FreeCoins), "FREE COINS +200", Row1, new Vector2(-300f, 0f), new Vector2(270f, 60f), Palette.Muted, c.ButtonClick, c.FreeCoin);
        Button(scene, panel, NameIn(MenuPaths.WatchVideo), "WATCH VIDEO +500", Row1, Vector2.Zero, new Vector2(270f, 60f), Palette.Muted, c.ButtonClick, c.WatchVideo);
        var signUp = Button(scene, panel, NameIn(MenuPaths.SignUp), "SIGN UP", Row1, new Vector2(300f, 0f), new Vector2(270f, 60f), Palette.Muted, c.ButtonClick, c.OpenSignUp).GameObject;

        Button(scene, panel, NameIn(MenuPaths.Sound), "SOUND", Row2, new Vector2(-440f, 0f), new Vector2(200f, 54f), Palette.Card, c.ButtonClick, c.ShowSoundPanel);
        Button(scene, panel, NameIn(MenuPaths.Rate), "RATE US", Row2, new Vector2(-220f, 0f), new Vector2(200f, 54f), Palette.Card, c.ButtonClick, c.Rate);
        Button(scene, panel, NameIn(MenuPaths.More), "MORE GAMES", Row2, Vector2.Zero, new Vector2(200f, 54f), Palette.Card, c.ButtonClick, c.More);
        // Gets no click handler, unlike its neighbours: the ClickSound plays the horn in place of
        // the usual button sound.
        var horn = Button(scene, panel, NameIn(MenuPaths.Horn), "HORN", Row2, new Vector2(220f, 0f), new Vector2(200f, 54f), Palette.Card).GameObject;
        horn.AddComponent(new ClickSound { Sound = Sounds.Horn });
        Button(scene, panel, NameIn(MenuPaths.Exit), "EXIT", Row2, new Vector2(440f, 0f), new Vector2(200f, 54f), Palette.Card, c.ButtonClick, c.Exit);

        Label(scene, panel, NameIn(MenuPaths.Version), "v" + GameVersion.Text, new Vector2(0f, 1f), new Vector2(16f, -10f), new Vector2(240f, 24f), 16f, Palette.TextDim, TextAlign.Left);

        return (panel, signUp);
    }
}
