using DeadCount.Engine.Audio;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;

namespace DeadCount.Kits.Typewriter;

/// <summary>
/// Types a label character by character from a list of strings it holds. Asking for the next or previous
/// string retypes the label from the start with that entry, wrapping at both ends of the list. Typing runs on
/// scaled game time, so it stands still while the game is paused.
/// </summary>
public sealed class TypewriterEffect : Behaviour, IFrameUpdate
{
    /// <summary>The label typed into; the text on this object when left unset.</summary>
    public UiText? Label;

    public List<string> Strings = new();

    public float CharactersPerSecond = 40f;

    /// <summary>Played once per frame in which characters appear, on the object's audio source if it has one.</summary>
    public AudioClip? TickSound;

    private string _current = "";
    private int _shown;
    private int _characters;
    private double _elapsed;

    /// <summary>The entry of <see cref="Strings"/> being typed.</summary>
    public int Index { get; private set; }

    public bool IsTyping => _shown < _current.Length;

    /// <summary>The full text being typed, as it will read once typing ends.</summary>
    public string CurrentText => _current;

    public void NextString() => TypeEntry(Index + 1);

    public void PreviousString() => TypeEntry(Index - 1);

    /// <summary>Starts the current entry again from its first character.</summary>
    public void Retype() => TypeEntry(Index);

    /// <summary>Jumps to an entry (wrapped into the list) and types it from the start.</summary>
    public void TypeEntry(int index)
    {
        if (Strings.Count == 0) return;
        Index = ((index % Strings.Count) + Strings.Count) % Strings.Count;
        Begin(Strings[Index] ?? "");
    }

    /// <summary>Shows the whole current text at once.</summary>
    public void Finish()
    {
        if (!IsTyping) return;
        _shown = _current.Length;
        Target()?.Text = _current;
    }

    protected override void OnEnabled() => TypeEntry(Index);

    public void OnUpdate()
    {
        if (!IsTyping) return;
        _elapsed += Time.DeltaTime;
        var due = 1 + (int)Math.Floor(_elapsed * Math.Max(0f, CharactersPerSecond) + 1e-6);
        if (due > _characters) Show(due);
    }

    private void Begin(string text)
    {
        _current = text;
        _elapsed = 0;
        _shown = 0;
        _characters = 0;
        if (text.Length == 0) Target()?.Text = "";
        else Show(1);
    }

    private void Show(int characters)
    {
        while (_characters < characters && _shown < _current.Length)
        {
            // A character made of two UTF-16 units appears whole.
            _shown += char.IsSurrogatePair(_current, _shown) ? 2 : 1;
            _characters++;
        }
        Target()?.Text = _current[.._shown];
        if (TickSound is not null && GetComponent<AudioSource>() is { } source) source.PlayOneShot(TickSound);
    }

    private UiText? Target() => Label ?? GetComponent<UiText>();
}
