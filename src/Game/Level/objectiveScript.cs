using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Time;
using DeadCount.Game.Progress;

namespace DeadCount.Game.Level;

/// <summary>
/// The mission briefing: opens its panel and types the level's text one character at a time with a typing
/// sound, which stops and the button turns to "OK" one character before the end.
/// </summary>
public sealed class objectiveScript : Behaviour
{
    public float letterPause = 0.05f;
    public UiText? textComp;
    public UiButton? ok;
    public GameObject? objectivePanel;
    public GameObject? typingSound;
    public int i;

    private string message = "";
    private int letterCount;
    private int a;

    /// <summary>Text choice: before any first activation of the scene, from the stored level.</summary>
    protected override void OnCreated()
    {
        a = PlayerProgress.Of(Runtime).Level.Current;
        if (BriefingTexts.For(a) is { } text && textComp is not null) textComp.Text = text;
    }

    protected override void OnStart()
    {
        objectivePanel?.SetActive(true);
        typingSound?.SetActive(true);
        i = 0;
        message = textComp?.Text ?? "";
        if (textComp is not null) textComp.Text = "";
        letterCount = message.Length;
        StartRoutine(TypeText(message));
    }

    /// <summary>The briefing's button: silences the typing; the typing itself goes on.</summary>
    public void okButton() => typingSound?.SetActive(false);

    private IEnumerator<Wait> TypeText(string copy)
    {
        // Every length shown is cut at the start: the typing goes on into play, where it must not allocate.
        var shown = new string[copy.Length];
        for (var n = 0; n < copy.Length; n++) shown[n] = copy[..(n + 1)];
        foreach (var text in shown)
        {
            if (textComp is not null) textComp.Text = text;
            i += 1;
            if (i == letterCount - 1)
            {
                typingSound?.SetActive(false);
                if (ok?.GameObject.Transform.ChildCount > 0 && ok.GameObject.Transform.GetChild(0).GameObject.GetComponent<UiText>() is { } label)
                    label.Text = "OK";
            }
            yield return Wait.Seconds(letterPause);
        }
    }
}
