/*
 * Builds the modal panels of a level and returns their changing parts in a GameplayPanels. `Build`
 * makes the briefing, pause and failure panels directly and calls `BuildEndPanel` twice, for the
 * full completion panel and the smaller zone panel. `Title` and `Row` supply the shared pieces,
 * and `RecordBoardBuilder` adds the stars and records. All panels are built first and then hidden;
 * the buttons get no actions here, so the caller wires them through the returned object.
 */
using System.Numerics;
using DeadCount.Engine.Audio;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Content;
using DeadCount.Game.Interface;
using static DeadCount.Game.Interface.Widgets;

namespace DeadCount.Game.Level.Interface;

/// <summary>Builds the briefing, pause, failure and completion panels on a canvas above the in-play interface.</summary>
public static class PanelsBuilder
{
    /// <summary>What the briefing types on levels that have no text of their own.</summary>
    public const string DefaultBriefing = "The dead are everywhere. Kill them all before the time runs out, and keep moving.";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 WideButton = new(240f, 60f);
    /// <summary>
    /// Holds the same values as `SignalPalette.GreenFace`, which `HudSignals` puts on these buttons
    /// when colour-blind colours are off; change both together.
    /// </summary>
    private static readonly Color Green = new(0.12f, 0.45f, 0.18f, 0.95f);

    public static GameplayPanels Build(Scene scene)
    {
        var canvas = Canvas(scene, GameplayPaths.Panels, 10);

        // `Modal` gives back two objects: the outer panel, which is what gets shown and hidden,
        // and the box inside it that holds the contents.
        var (briefing, box) = Modal(scene, canvas, NameIn(GameplayPaths.Briefing), new Vector2(760f, 420f), Palette.HudPlate);
        Title(scene, box, "MISSION BRIEFING", Palette.HudBlood);
        var text = Label(scene, box, NameIn(GameplayPaths.BriefingText), DefaultBriefing, Centre, new Vector2(0f, -10f), new Vector2(680f, 170f), 30f, Palette.HudText, TextAlign.TopLeft);
        // The goals line spans 78 to 112 from the centre, between the briefing text, which ends at
        // 75, and the button, which starts at 126. Taller text would run into it.
        var goals = Label(scene, box, NameIn(GameplayPaths.BriefingGoals), "", Centre, new Vector2(0f, 95f), new Vector2(720f, 34f), 22f, Palette.Gold);
        var ok = Button(scene, box, NameIn(GameplayPaths.BriefingOk), "SKIP", new Vector2(0.5f, 1f), new Vector2(0f, -24f), WideButton, Palette.HudBlood, new TextStyle(30f, Palette.HudText));
        // The typing sound sits on its own object so it can be switched apart from the briefing.
        // Being a child of the panel, it also goes inactive with it.
        var typing = scene.CreateObject(NameIn(GameplayPaths.BriefingTyping), briefing);
        var tick = typing.AddComponent<AudioSource>();
        tick.Clip = Sounds.TypingTick;
        tick.Loop = true;
        typing.SetActive(false);

        var (pause, pauseBox) = Modal(scene, canvas, NameIn(GameplayPaths.Pause), new Vector2(420f, 520f), Palette.HudPlate);
        Title(scene, pauseBox, "PAUSED", Color.White);
        // The five buttons are 74 apart and 60 tall, which leaves gaps of 14. The last ends at
        // 196, within the box's half height of 260, so a sixth at 240 would not fit.
        var resume = Button(scene, pauseBox, NameIn(GameplayPaths.Resume), "RESUME", Centre, new Vector2(0f, -130f), WideButton, Green, new TextStyle(26f, Palette.HudText));
        var pauseSettings = Button(scene, pauseBox, NameIn(GameplayPaths.PauseSettings), "SETTINGS", Centre, new Vector2(0f, -56f), WideButton, Palette.HudButton, new TextStyle(26f, Palette.HudText));
        var pauseControls = Button(scene, pauseBox, NameIn(GameplayPaths.PauseControls), "CONTROLS", Centre, new Vector2(0f, 18f), WideButton, Palette.HudButton, new TextStyle(26f, Palette.HudText));
        var pauseRestart = Button(scene, pauseBox, "Restart", "RESTART", Centre, new Vector2(0f, 92f), WideButton, Palette.HudButton, new TextStyle(26f, Palette.HudText));
        var pauseHome = Button(scene, pauseBox, "Home", "HOME", Centre, new Vector2(0f, 166f), WideButton, Palette.HudButton, new TextStyle(26f, Palette.HudText));

        var (fail, failBox) = Modal(scene, canvas, NameIn(GameplayPaths.Fail), new Vector2(520f, 320f), Palette.HudPlate);
        // `HudSignals` recolours this title through the path "/Box/Title" under the failure panel.
        Title(scene, failBox, "MISSION FAILED", Palette.HudBlood);
        Label(scene, failBox, "Hint", "The dead are still out there. Try again.", Centre, new Vector2(0f, -30f), new Vector2(460f, 40f), 24f, Palette.HudText);
        // At 130 either side of the centre and 240 wide, the two buttons leave 20 between them and
        // 10 to each side of the 520 wide box. The name must agree with
        // `GameplayPaths.FailRestart`, by which the button is recoloured.
        var failRestart = Button(scene, failBox, "Restart", "RESTART", Centre, new Vector2(-130f, 70f), WideButton, Palette.HudBlood, new TextStyle(26f, Palette.HudText));
        var failHome = Button(scene, failBox, "Home", "HOME", Centre, new Vector2(130f, 70f), WideButton, Palette.HudButton, new TextStyle(26f, Palette.HudText));

        var complete = BuildEndPanel(scene, canvas, NameIn(GameplayPaths.Complete), scores: true);
        var zone = BuildEndPanel(scene, canvas, NameIn(GameplayPaths.ZonePanel), scores: false);

        // Only the outer panels are switched off; their contents stay active and appear as soon as
        // a panel is shown.
        foreach (var hidden in new[] { briefing, pause, fail, complete.Panel, zone.Panel }) hidden.SetActive(false);

        return new GameplayPanels
        {
            Briefing = briefing, BriefingText = text, BriefingGoals = goals, BriefingOk = ok, Typing = typing, Pause = pause, Resume = resume,
            PauseSettings = pauseSettings, PauseControls = pauseControls, PauseRestart = pauseRestart, PauseHome = pauseHome, Fail = fail, FailRestart = failRestart, FailHome = failHome,
            Complete = complete, ZoneComplete = zone,
        };
    }

    /// <summary>
    /// With `scores` false the kill, headshot, total and record parts stay null in the result, so
    /// code that fills an end panel has to allow for that.
    /// </summary>
    private static EndPanel BuildEndPanel(Scene scene, GameObject canvas, string name, bool scores)
    {
        var (panel, box) = Modal(scene, canvas, name, new Vector2(scores ? 760f : 640f, scores ? 680f : 300f), Palette.HudPlate);
        Title(scene, box, "MISSION COMPLETE", Palette.Gold);
        UiText? kills = null, headshots = null, total = null;
        RecordBoard? record = null;
        if (scores)
        {
            // Heights are measured from the box centre: goals end at -154, the score rows run from
            // -147 to -19, the record table from 0 to 180 and the buttons from 240 to 300, inside
            // a half height of 340.
            record = RecordBoardBuilder.Build(scene, box, starsY: -215f, tableY: 90f);
            kills = Row(scene, box, "Kills", "KILL BONUS", -125f);
            headshots = Row(scene, box, "Headshots", "HEADSHOT BONUS", -83f);
            total = Row(scene, box, "Total", "COINS EARNED", -41f);
            total.Color = Palette.Gold;
        }
        // Without scores the buttons move up to suit the 300 tall box, spanning 10 to 70 of its
        // half height of 150.
        var y = scores ? 270f : 40f;
        // Three buttons 180 wide at steps of 200 reach 290 to either side, which also fits the
        // narrower box with its half width of 320.
        var next = Button(scene, box, "Next", "NEXT", Centre, new Vector2(-200f, y), new Vector2(180f, 60f), Green, new TextStyle(26f, Palette.HudText));
        var restart = Button(scene, box, "Restart", "RESTART", Centre, new Vector2(0f, y), new Vector2(180f, 60f), Palette.HudButton, new TextStyle(26f, Palette.HudText));
        var home = Button(scene, box, "Home", "HOME", Centre, new Vector2(200f, y), new Vector2(180f, 60f), Palette.HudButton, new TextStyle(26f, Palette.HudText));
        return new EndPanel { Panel = panel, Next = next, Restart = restart, Home = home, Kills = kills, Headshots = headshots, Total = total, Record = record };
    }

    /// <summary>
    /// Returns only the value label, since the caption stays as built. Caption and value take 300
    /// and 160 of the 480 width, leaving 20 between them.
    /// </summary>
    private static UiText Row(Scene scene, GameObject box, string name, string caption, float y)
    {
        var row = Area(scene, box, name, Centre, new Vector2(0f, y), new Vector2(480f, 44f));
        Label(scene, row, "Caption", caption, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(300f, 44f), 28f, Palette.HudText, TextAlign.Left);
        return Label(scene, row, "Value", "0", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(160f, 44f), 32f, Palette.HudText, TextAlign.Right);
    }

    private static void Title(Scene scene, GameObject box, string text, Color colour) =>
        Label(scene, box, "Title", text, new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(600f, 56f), 44f, Palette.HudText).Color = colour;
}
