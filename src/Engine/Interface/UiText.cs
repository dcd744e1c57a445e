using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;

namespace DeadCount.Engine.Interface;

/// <summary>A label. Its text may carry colour tags such as "&lt;color=red&gt;…&lt;/color&gt;", drawn as colour.</summary>
public sealed class UiText : Component
{
    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 24f;

    public Color Color { get; set; } = Color.White;

    public TextAlign Align { get; set; } = TextAlign.Center;

    public bool Wrap { get; set; } = true;

    /// <summary>Texts let clicks through to what lies beneath unless asked otherwise.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>The text without its markup, as a player reads it.</summary>
    public string PlainText => RichText.Strip(Text);
}
