using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;

namespace DeadCount.Engine.Interface;

/// <summary>A one-line text field with a caret and a selection, edited by typing, keys and paste.</summary>
public sealed class UiTextInput : Component
{
    private string _text = "";

    public string Text
    {
        get => _text;
        set
        {
            _text = Limit(Printable(value ?? ""));
            Caret = Math.Min(Caret, _text.Length);
            SelectionAnchor = Caret;
        }
    }

    public string Placeholder { get; set; } = "";

    public int CharacterLimit { get; set; } = 254;

    public float FontSize { get; set; } = 26f;

    public Color TextColor { get; set; } = Color.Black;

    public Color BackgroundColor { get; set; } = Color.White;

    public bool Interactable { get; set; } = true;

    public bool IsFocused { get; internal set; }

    /// <summary>Caret position between characters, 0..Text.Length.</summary>
    public int Caret { get; private set; }

    /// <summary>The other end of the selection; equal to Caret when nothing is selected.</summary>
    public int SelectionAnchor { get; private set; }

    public bool HasSelection => SelectionAnchor != Caret;

    public string SelectedText => _text[Math.Min(Caret, SelectionAnchor)..Math.Max(Caret, SelectionAnchor)];

    public event Action<string>? TextChanged;

    /// <summary>Raised when Enter (or pad A) is pressed in the field: the form's main action, such as sign up.</summary>
    public event Action? Submitted;

    public void Submit() => Submitted?.Invoke();

    /// <summary>Types text at the caret, replacing the selection; control characters are dropped.</summary>
    public void Insert(string typed)
    {
        var clean = Printable(typed);
        if (clean.Length == 0 && !HasSelection) return;
        DeleteSelection();
        var room = Math.Max(0, CharacterLimit - _text.Length);
        if (clean.Length > room) clean = clean[..room];
        _text = _text.Insert(Caret, clean);
        Caret += clean.Length;
        SelectionAnchor = Caret;
        TextChanged?.Invoke(_text);
    }

    public void Backspace()
    {
        if (HasSelection) { DeleteSelection(); TextChanged?.Invoke(_text); return; }
        if (Caret == 0) return;
        _text = _text.Remove(Caret - 1, 1);
        Caret--;
        SelectionAnchor = Caret;
        TextChanged?.Invoke(_text);
    }

    public void Delete()
    {
        if (HasSelection) { DeleteSelection(); TextChanged?.Invoke(_text); return; }
        if (Caret >= _text.Length) return;
        _text = _text.Remove(Caret, 1);
        TextChanged?.Invoke(_text);
    }

    /// <summary>Moves the caret by a number of characters; with extend the selection grows instead of collapsing.</summary>
    public void MoveCaret(int by, bool extend)
    {
        if (!extend && HasSelection && by != 0)
        {
            Caret = by < 0 ? Math.Min(Caret, SelectionAnchor) : Math.Max(Caret, SelectionAnchor);
            SelectionAnchor = Caret;
            return;
        }
        SetCaret(Caret + by, extend);
    }

    public void SetCaret(int position, bool extend = false)
    {
        Caret = Math.Clamp(position, 0, _text.Length);
        if (!extend) SelectionAnchor = Caret;
    }

    public void SelectAll()
    {
        SelectionAnchor = 0;
        Caret = _text.Length;
    }

    /// <summary>Pastes the first line of the clipboard text.</summary>
    public void Paste(string? clipboard)
    {
        if (string.IsNullOrEmpty(clipboard)) return;
        var line = clipboard.Split('\n')[0].TrimEnd('\r');
        Insert(line);
    }

    private void DeleteSelection()
    {
        if (!HasSelection) return;
        var from = Math.Min(Caret, SelectionAnchor);
        _text = _text.Remove(from, Math.Abs(Caret - SelectionAnchor));
        Caret = SelectionAnchor = from;
    }

    private string Limit(string s) => s.Length > CharacterLimit ? s[..CharacterLimit] : s;

    private static string Printable(string s)
    {
        foreach (var c in s)
            if (char.IsControl(c)) return new string(s.Where(ch => !char.IsControl(ch)).ToArray());
        return s;
    }
}
