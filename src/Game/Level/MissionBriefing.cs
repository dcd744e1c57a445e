using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Time;
using DeadCount.Game.Progress;

namespace DeadCount.Game.Level;

/// <summary>
/// The mission briefing: opens its panel and types the level's text one character at a time with a typing
/// sound, which stops and the button turns to "OK" one character before the end.
/// </summary>
public sealed class MissionBriefing : Behaviour
{
    public float LetterPause = 0.05f;
    public UiText? Text { get; init; }
    public UiButton? OkButton { get; init; }
    public GameObject? ObjectivePanel { get; init; }
    public GameObject? TypingSound { get; init; }
    public int Shown;

    private string message = "";
    private int letterCount;
    private int a;

    /// <summary>Text choice: before any first activation of the scene, from the stored level.</summary>
    protected override void OnCreated()
    {
        a = PlayableLevels.Current(Runtime);
        if (PlayableLevels.Find(Runtime, a)?.Briefing is { } text && Text is not null) Text.Text = text;
    }

    protected override void OnStart()
    {
        ObjectivePanel?.SetActive(true);
        TypingSound?.SetActive(true);
        Shown = 0;
        message = Text?.Text ?? "";
        if (Text is not null) Text.Text = "";
        letterCount = message.Length;
        StartRoutine(TypeText(message));
    }

    /// <summary>The briefing's button: silences the typing; the typing itself goes on.</summary>
    public void Confirm() => TypingSound?.SetActive(false);

    private IEnumerator<Wait> TypeText(string copy)
    {
        // Every length shown is cut at the start: the typing goes on into play, where it must not allocate.
        var shown = new string[copy.Length];
        for (var n = 0; n < copy.Length; n++) shown[n] = copy[..(n + 1)];
        foreach (var text in shown)
        {
            if (Text is not null) Text.Text = text;
            Shown += 1;
            if (Shown == letterCount - 1)
            {
                TypingSound?.SetActive(false);
                if (OkButton?.GameObject.Transform.ChildCount > 0 && OkButton.GameObject.Transform.GetChild(0).GameObject.GetComponent<UiText>() is { } label)
                    label.Text = "OK";
            }
            yield return Wait.Seconds(LetterPause);
        }
    }
}
