/*
 * Builds the small overlays that appear over the menu: two yes-or-no questions and the notice that
 * coins were added. Both questions come from Question and differ only in name, texts and the two
 * MainMenuController methods they call. The notice is a restyled button that FreeCoin shows and a
 * timer in the controller hides again. Each is returned inactive, and the controller's methods
 * switch it on and off.
 */
using System.Numerics;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Interface;
using static DeadCount.Game.Interface.Widgets;

namespace DeadCount.Game.Frontend;

/// <summary>Builds the menu's questions (sound, quit) and the free-coin notice, all hidden until asked for.</summary>
public static class MenuDialogs
{
    /// <summary>A question's card, and its no button, under the question's panel.</summary>
    public const string Card = "Card", No = Card + "/No";

    /// <summary>
    /// Yes means silence: SoundYes sets the listener volume to 0 and SoundNo sets it to 1. Escape
    /// takes a third way, SoundClose, which leaves the volume alone.
    /// </summary>
    public static GameObject BuildSoundPanel(Scene scene, GameObject canvas, MainMenuController c) =>
        Question(scene, canvas, NameIn(MenuPaths.SoundPanel), "SOUND", "Turn the sound off?", c.SoundYes, c.SoundNo);

    /// <summary>
    /// Only YES here quits the game; the menu's EXIT button and Escape on the menu just open this
    /// question.
    /// </summary>
    public static GameObject BuildExitPanel(Scene scene, GameObject canvas, MainMenuController c) =>
        Question(scene, canvas, NameIn(MenuPaths.ExitPanel), "QUIT", "Leave the dead uncounted?", c.ExitYes, c.ExitNo);

    /// <summary>"+200 coins", pulsing; a tap closes it early.</summary>
    public static GameObject BuildFreeCoinNotice(Scene scene, GameObject canvas, MainMenuController c)
    {
        var notice = Button(scene, canvas, NameIn(MenuPaths.FreeCoinNotice), "+200 COINS ADDED", new Vector2(0.5f, 0f), new Vector2(0f, 205f), new Vector2(420f, 64f),
            Palette.CardLight, c.CloseFreeCoin).GameObject;
        notice.Find("Label")!.GetComponent<Engine.Interface.UiText>()!.Color = Palette.Gold;
        // Gives the Flasher an opacity to drive, so the caption and its background fade together.
        notice.AddComponent<Engine.Interface.CanvasGroup>();
        // At speed 2 a full pulse takes one second, so the notice pulses about twice in the two
        // seconds it stays up.
        notice.AddComponent(new Flasher { Speed = 2f });
        notice.SetActive(false);
        return notice;
    }

    /// <summary>
    /// Shared layout for both questions. The answers get no click sound, and closing the panel is
    /// left to the yes and no actions, since nothing here hides it after a click.
    /// </summary>
    private static GameObject Question(Scene scene, GameObject canvas, string name, string title, string question, Action yes, Action no)
    {
        var panel = Panel(scene, canvas, name, Palette.Dim);
        var card = Box(scene, panel, Card, Centre, Vector2.Zero, new Vector2(560f, 300f), Palette.Card);
        Label(scene, card, "Title", title, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(500f, 60f), 44f, Palette.BloodBright);
        Label(scene, card, "Question", question, new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(500f, 60f), 28f);
        Button(scene, card, "Yes", "YES", new Vector2(0.5f, 1f), new Vector2(-130f, -36f), new Vector2(200f, 64f), Palette.Blood, yes);
        // Named from the No constant, which MenuPaths also uses to find this button for keyboard
        // and pad focus.
        Button(scene, card, NameIn(No), "NO", new Vector2(0.5f, 1f), new Vector2(130f, -36f), new Vector2(200f, 64f), Palette.Muted, no);
        panel.SetActive(false);
        return panel;
    }
}
