/*
 * Paints the game's interface once per Draw call, from the runtime's canvases down to single
 * elements. Draw sets a 2D camera for each canvas, DrawTree walks its objects while passing down
 * the combined opacity, and DrawElement hands each component to its painter. The fonts are loaded
 * once and shared with the text painter. The window must be open before construction and still
 * open at Dispose, because the fonts live in graphics textures.
 */
using System.Numerics;
using DeadCount.Desktop.Hosting;
using DeadCount.Desktop.Rendering;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Scenes;
using Raylib_cs;

namespace DeadCount.Desktop.Interface;

/// <summary>
/// Draws every active canvas in sort order over the 3D view, each object's image, slider, text field and
/// text in tree order (children over parents), at the reference resolution scaled into the window.
/// </summary>
public sealed class InterfaceRenderer : IDisposable
{
    private readonly FontSet _fonts;
    private readonly TextPainter _text;
    /// <summary>
    /// The scene the text painter was last prepared for, compared by reference to notice a change.
    /// </summary>
    private Scene? _scene;
    private double _clock;

    public InterfaceRenderer(string fontFolder)
    {
        _fonts = new FontSet(fontFolder);
        _text = new TextPainter(_fonts);
    }

    public TextPainter Text => _text;

    public void Draw(GameRuntime runtime, int width, int height)
    {
        if (!ReferenceEquals(_scene, runtime.Scenes.ActiveScene))
        {
            _scene = runtime.Scenes.ActiveScene;
            // Drop what was held for the old scene before preparing the new one; this runs only on
            // a scene change, not each frame.
            _text.Forget();
            if (_scene is not null) _text.Prepare(_scene);
        }
        _clock = runtime.Time.UnscaledClock;
        var canvases = runtime.Ui.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var screen = ScreenMapping.Fit(width, height, canvas.LayoutSize);
            // The camera places a canvas point at point * Scale + Offset in the window, so the
            // painters below work in layout units. The mapping is still passed down for clipping,
            // which needs window pixels.
            Raylib.BeginMode2D(new Camera2D { Offset = screen.Offset, Target = Vector2.Zero, Rotation = 0f, Zoom = screen.Scale });
            DrawTree(canvas.GameObject, 1f, screen);
            // Drawn after its canvas's tree, so the frame lies over that canvas's elements, but
            // later canvases can cover it.
            if (runtime.Ui.FocusVisible && runtime.Ui.Selected is { } selected && CanvasOf(selected.GameObject) == canvas) DrawFocus(selected);
            Raylib.EndMode2D();
        }
    }

    private void DrawFocus(Component selected)
    {
        if (selected.GetComponent<UiRect>() is { } rect) FocusFrame.Draw(rect.ScreenRect, _clock);
    }

    private static Canvas? CanvasOf(GameObject o)
    {
        // Starts at the object itself, so the nearest canvas wins; null when no ancestor has one.
        for (var p = o; p is not null; p = p.Parent)
            if (p.GetComponent<Canvas>() is { } canvas) return canvas;
        return null;
    }

    private void DrawTree(GameObject o, float alpha, in ScreenMapping screen)
    {
        if (!o.ActiveInHierarchy) return;
        // Group opacity multiplies down the tree: a 0.5 group inside a 0.5 group gives 0.25. At
        // zero the whole subtree is skipped.
        if (o.GetComponent<CanvasGroup>() is { } group) alpha *= group.Alpha;
        if (alpha <= 0f) return;
        // An object without a UiRect draws nothing itself, but its children are still visited.
        if (o.GetComponent<UiRect>() is { } rect) DrawElement(o, rect.ScreenRect, alpha, screen);
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) DrawTree(children[i].GameObject, alpha, screen);
    }

    private void DrawElement(GameObject o, Rect r, float alpha, in ScreenMapping screen)
    {
        // The order of these checks is the stacking order within one object: the image lies lowest
        // and the text on top.
        if (o.GetComponent<UiImage>() is { } image)
        {
            var colour = image.Color;
            if (o.GetComponent<UiButton>() is { } button) colour = Multiply(colour, button.CurrentTint);
            ImagePainter.Draw(image, r, Colors.ToRaylib(colour, alpha), screen);
        }
        if (o.GetComponent<UiSlider>() is { } slider) SliderPainter.Draw(slider, r, alpha);
        if (o.GetComponent<UiTextInput>() is { } input) TextInputPainter.Draw(input, r, alpha, _text, screen, _clock);
        if (o.GetComponent<UiText>() is { } text) _text.Draw(text, r, alpha);
    }

    /// <summary>
    /// Multiplies per channel, so a tint of 1 leaves a channel as it is and 0.5 halves it.
    /// </summary>
    private static Engine.Rendering.Color Multiply(Engine.Rendering.Color a, Engine.Rendering.Color b) =>
        new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public void Dispose() => _fonts.Dispose();
}
