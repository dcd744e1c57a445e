using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Scenes;
using Raylib_cs;
using EngineColor = DeadCount.Engine.Rendering.Color;
using Rect = DeadCount.Engine.Interface.Rect;

namespace DeadCount.Desktop.Interface;

/// <summary>Draws texts from layouts kept per element and rebuilt only when the text or its box changes.</summary>
public sealed class TextPainter
{
    private readonly Dictionary<Component, TextLayout> _layouts = new(256);

    public TextPainter(FontSet fonts) => Fonts = fonts;

    public FontSet Fonts { get; }

    /// <summary>Forgets the layouts of elements that went with their scene.</summary>
    public void Forget() => _layouts.Clear();

    /// <summary>
    /// Lays out every text of a newly shown scene, switched on or not, so the first sight of a popup or caption
    /// in play finds its layout made and its room there.
    /// </summary>
    public void Prepare(Scene scene)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) Prepare(roots[i]);
    }

    private void Prepare(GameObject o)
    {
        if (o.IsDestroyed) return;
        if (o.GetComponent<UiText>() is { } text && o.GetComponent<UiRect>() is { } rect && text.Text.Length > 0 && text.FontSize > 0f)
            Layout(text, text.Text, text.FontSize, rect.ScreenRect.Size, text.Align, text.Wrap);
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) Prepare(children[i].GameObject);
    }

    public TextLayout Layout(Component owner, string text, float size, Vector2 box, TextAlign align, bool wrap)
    {
        if (!_layouts.TryGetValue(owner, out var layout)) _layouts[owner] = layout = new TextLayout();
        if (!layout.Matches(text, size, box, align, wrap)) layout.Build(Fonts.For(size), text, size, box, align, wrap);
        return layout;
    }

    public void Draw(UiText text, Rect r, float alpha)
    {
        if (text.Text.Length == 0 || text.FontSize <= 0f) return;
        var layout = Layout(text, text.Text, text.FontSize, r.Size, text.Align, text.Wrap);
        Draw(layout, r.Position, text.Color, alpha);
    }

    public void Draw(TextLayout layout, Vector2 origin, EngineColor colour, float alpha)
    {
        var face = Fonts.For(layout.FontSize);
        var glyphs = layout.Glyphs;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            var c = g.Colour ?? colour;
            face.Draw(g.Codepoint, origin + g.Position, layout.FontSize, Rendering.Colors.ToRaylib(c, alpha));
        }
    }
}
