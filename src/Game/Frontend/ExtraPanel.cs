/*
 * Builds the panel that offers coins to a player who has too few, as a card over a backdrop. The
 * two offers call straight into MainMenuController, while the way back is handled here by showing
 * the menu buttons and hiding the panel. Build returns the panel inactive.
 */
using System.Numerics;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Interface;
using static DeadCount.Game.Interface.Widgets;

namespace DeadCount.Game.Frontend;

/// <summary>
/// Builds the panel that comes up when coins ran short: the balance, free coins, a rewarded video and the way
/// back to the menu.
/// </summary>
public static class ExtraPanel
{
    public static GameObject Build(Scene scene, GameObject canvas, MainMenuController c)
    {
        var panel = Panel(scene, canvas, NameIn(MenuPaths.Extra), Palette.Dim);
        // The name Card is a step in MenuPaths.ExtraBack and in the last entry of CoinLabels, so
        // renaming it breaks both lookups.
        var card = Box(scene, panel, "Card", Centre, Vector2.Zero, new Vector2(640f, 460f), Palette.Card);
        Label(scene, card, "Title", "NEED MORE COINS?", new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(600f, 60f), 44f, Palette.BloodBright);
        CoinBadge(scene, card, "Coins", new Vector2(0.5f, 0f), new Vector2(0f, 100f));
        Label(scene, card, "Hint", $"Win levels for coins: {Level.LevelTable.PayText}.\nOr grab some right here:", new Vector2(0.5f, 0f), new Vector2(0f, 165f),
            new Vector2(600f, 70f), 24f, Palette.TextDim);
        // The 200 is typed into the caption, while the amount credited is
        // MainMenuController.FreeCoinAmount; change the two together.
        Button(scene, card, "FreeCoins", "FREE COINS +200", new Vector2(0.5f, 0f), new Vector2(-150f, 260f), new Vector2(280f, 64f), Palette.Blood,
            c.ButtonClick, c.FreeCoin);
        Button(scene, card, "WatchVideo", "WATCH VIDEO +500", new Vector2(0.5f, 0f), new Vector2(150f, 260f), new Vector2(280f, 64f), Palette.Blood,
            c.ButtonClick, c.WatchVideo);
        // Escape reaches this handler too: MenuBack finds the button by its path and clicks it.
        Button(scene, card, NameIn(MenuPaths.ExtraBack), "BACK TO MENU", new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(300f, 64f), Palette.Muted, c.ButtonClick, () =>
        {
            c.MainMenuButtons?.SetActive(true);
            panel.SetActive(false);
        });
        panel.SetActive(false);
        return panel;
    }
}
