using System.Numerics;
using DeadCount.Engine.Audio;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Content;

namespace DeadCount.Game.Level.Interface;

/// <summary>Builds the briefing, pause, failure and completion panels on a canvas above the in-play interface.</summary>
public static class PanelsBuilder
{
    /// <summary>What the briefing types on levels that have no text of their own.</summary>
    public const string DefaultBriefing = "The dead are everywhere. Kill them all before the time runs out, and keep moving.";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 WideButton = new(240f, 60f);
    private static readonly Color Green = new(0.12f, 0.45f, 0.18f, 0.95f);

    public static GameplayPanels Build(Scene scene)
    {
        var canvas = Ui.Canvas(scene, GameplayPaths.Panels, 10);

        var (briefing, box) = Ui.Modal(scene, "Briefing", canvas, new Vector2(760f, 360f));
        Title(scene, box, "MISSION BRIEFING", Ui.Blood);
        var text = Ui.Label(scene, "Text", box, Centre, new Vector2(0f, -10f), new Vector2(680f, 170f), DefaultBriefing, 30f, TextAlign.TopLeft);
        var ok = Ui.Button(scene, "Ok", box, new Vector2(0.5f, 1f), new Vector2(0f, -24f), WideButton, "SKIP", Ui.Blood, 30f);
        var typing = scene.CreateObject("Typing", briefing);
        var tick = typing.AddComponent<AudioSource>();
        tick.Clip = Sounds.TypingTick;
        tick.Loop = true;
        typing.SetActive(false);

        var (pause, pauseBox) = Ui.Modal(scene, "Pause", canvas, new Vector2(420f, 520f));
        Title(scene, pauseBox, "PAUSED", Color.White);
        var resume = Ui.Button(scene, "Resume", pauseBox, Centre, new Vector2(0f, -130f), WideButton, "RESUME", Green);
        var pauseSettings = Ui.Button(scene, "Settings", pauseBox, Centre, new Vector2(0f, -56f), WideButton, "SETTINGS", Ui.ButtonFace);
        var pauseControls = Ui.Button(scene, "Controls", pauseBox, Centre, new Vector2(0f, 18f), WideButton, "CONTROLS", Ui.ButtonFace);
        var pauseRestart = Ui.Button(scene, "Restart", pauseBox, Centre, new Vector2(0f, 92f), WideButton, "RESTART", Ui.ButtonFace);
        var pauseHome = Ui.Button(scene, "Home", pauseBox, Centre, new Vector2(0f, 166f), WideButton, "HOME", Ui.ButtonFace);

        var (fail, failBox) = Ui.Modal(scene, "Fail", canvas, new Vector2(520f, 320f));
        Title(scene, failBox, "MISSION FAILED", Ui.Blood);
        Ui.Label(scene, "Hint", failBox, Centre, new Vector2(0f, -30f), new Vector2(460f, 40f), "The dead are still out there. Try again.", 24f);
        var failRestart = Ui.Button(scene, "Restart", failBox, Centre, new Vector2(-130f, 70f), WideButton, "RESTART", Ui.Blood);
        var failHome = Ui.Button(scene, "Home", failBox, Centre, new Vector2(130f, 70f), WideButton, "HOME", Ui.ButtonFace);

        var complete = BuildEndPanel(scene, canvas, "Complete", scores: true);
        var zone = BuildEndPanel(scene, canvas, "ZoneComplete", scores: false);

        foreach (var hidden in new[] { briefing, pause, fail, complete.Panel, zone.Panel }) hidden.SetActive(false);

        return new GameplayPanels
        {
            Briefing = briefing, BriefingText = text, BriefingOk = ok, Typing = typing, Pause = pause, Resume = resume,
            PauseSettings = pauseSettings, PauseControls = pauseControls, PauseRestart = pauseRestart, PauseHome = pauseHome, Fail = fail, FailRestart = failRestart, FailHome = failHome,
            Complete = complete, ZoneComplete = zone,
        };
    }

    private static EndPanel BuildEndPanel(Scene scene, GameObject canvas, string name, bool scores)
    {
        var (panel, box) = Ui.Modal(scene, name, canvas, new Vector2(640f, scores ? 460f : 300f));
        Title(scene, box, "MISSION COMPLETE", Ui.Gold);
        UiText? kills = null, headshots = null, total = null;
        if (scores)
        {
            kills = Row(scene, box, "Kills", "KILL BONUS", -90f);
            headshots = Row(scene, box, "Headshots", "HEADSHOT BONUS", -40f);
            total = Row(scene, box, "Total", "COINS EARNED", 20f);
            total.Color = Ui.Gold;
        }
        var y = scores ? 140f : 40f;
        var next = Ui.Button(scene, "Next", box, Centre, new Vector2(-200f, y), new Vector2(180f, 60f), "NEXT", Green);
        var restart = Ui.Button(scene, "Restart", box, Centre, new Vector2(0f, y), new Vector2(180f, 60f), "RESTART", Ui.ButtonFace);
        var home = Ui.Button(scene, "Home", box, Centre, new Vector2(200f, y), new Vector2(180f, 60f), "HOME", Ui.ButtonFace);
        return new EndPanel { Panel = panel, Next = next, Restart = restart, Home = home, Kills = kills, Headshots = headshots, Total = total };
    }

    private static UiText Row(Scene scene, GameObject box, string name, string caption, float y)
    {
        var row = Ui.Rect(scene, name, box, Centre, new Vector2(0f, y), new Vector2(480f, 44f));
        Ui.Label(scene, "Caption", row, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(300f, 44f), caption, 28f, TextAlign.Left);
        return Ui.Label(scene, "Value", row, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(160f, 44f), "0", 32f, TextAlign.Right);
    }

    private static void Title(Scene scene, GameObject box, string text, Color colour) =>
        Ui.Label(scene, "Title", box, new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(600f, 56f), text, 44f).Color = colour;
}
