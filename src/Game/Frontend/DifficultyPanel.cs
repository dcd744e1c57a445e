/*
 * Builds the hidden panel on which a player picks a difficulty before the first weapon choice.
 * Build lays out one card per entry of DifficultyTexts.All and leaves the decisions to
 * MainMenuController: Play shows the panel while no difficulty has been chosen, ChooseDifficulty
 * saves the pick and opens the weapon panel, and CloseDifficulty brings the menu buttons back.
 * Choice makes a card by reshaping an ordinary button and adding a blurb.
 */
using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Interface;
using DeadCount.Game.Level;
using static DeadCount.Game.Interface.Widgets;

namespace DeadCount.Game.Frontend;

/// <summary>
/// The one-screen difficulty choice the first PLAY opens: Easy, Normal (focused) and Hard, each saying what it
/// changes; the choice goes on to the weapon panel. Escape, pad B or BACK return to the menu with nothing chosen.
/// </summary>
public static class DifficultyPanel
{
    /// <summary>
    /// Spacing runs from card centre to card centre, so 400 less the 370 width leaves a gap of 30.
    /// </summary>
    private const float Spacing = 400f, CardWidth = 370f;

    public static GameObject Build(Scene scene, GameObject canvas, MainMenuController c)
    {
        var panel = Panel(scene, canvas, NameIn(MenuPaths.Difficulty), Palette.Backdrop);
        Label(scene, panel, "Title", "HOW HARD?", new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(800f, 90f), 72f, Palette.BloodBright);
        Label(scene, panel, "Note", "Kills to make, coins and locks are the same on each. Settings, Game changes it later.",
            new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(1100f, 36f), 24f, Palette.TextDim);
        // Three cards land at -400, 0 and 400, a centred row; a different number of entries would
        // need another starting x.
        var x = -Spacing;
        foreach (var difficulty in DifficultyTexts.All)
        {
            var d = difficulty;
            var button = Choice(scene, panel, NameIn(MenuPaths.DifficultyButton(d)), d, x, c.ButtonClick, () => c.ChooseDifficulty(d));
            if (d == Difficulty.Normal) FocusFirst(button);
            x += Spacing;
        }
        Button(scene, panel, NameIn(MenuPaths.DifficultyBack), "BACK", new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(200f, 64f), Palette.Muted, c.ButtonClick, c.CloseDifficulty);
        OnBack(panel, c.CloseDifficulty);
        panel.SetActive(false);
        return panel;
    }

    private static GameObject Choice(Scene scene, GameObject panel, string name, Difficulty difficulty, float x, Action click, Action choose)
    {
        var button = Button(scene, panel, name, DifficultyTexts.Name(difficulty), Centre, new Vector2(x, 20f), new Vector2(CardWidth, 280f), Palette.Card, click, choose);
        // The button's own caption moves to the top of the card to make room for the blurb. The
        // lookup needs Button to name that child Label, or this throws.
        var label = button.GameObject.Find("Label")!.GetComponent<UiRect>()!;
        label.Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(CardWidth - 40f, 80f));
        label.GetComponent<UiText>()!.FontSize = 56f;
        label.GetComponent<UiText>()!.Color = Palette.BloodBright;
        Label(scene, button.GameObject, "Blurb", DifficultyTexts.Blurb(difficulty), new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(CardWidth - 20f, 110f), 22f, Palette.TextDim);
        return button.GameObject;
    }
}
