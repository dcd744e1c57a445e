/*
 * A settings row without a control: it takes one line of the layout and writes a sentence there
 * that depends on the renderer and the 3D resolution. It keeps the screen so that each Show reads
 * the display afresh.
 */
using System.Numerics;
using DeadCount.Engine.Interface;
using static DeadCount.Game.Preferences.Screen.SettingsWidgets;

namespace DeadCount.Game.Preferences.Screen;

/// <summary>The Display page's last line: on a software renderer, why the 3D view is drawn smaller by default.</summary>
internal sealed class RendererNote : ISettingRow
{
    private readonly SettingsScreen _screen;
    private readonly UiText _text;

    public RendererNote(RowLayout layout, SettingsScreen screen)
    {
        _screen = screen;
        var row = layout.Next("RendererNote", "");
        _text = Label(layout.Scene, row, "Value", "", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(LabelWidth + ControlWidth, RowHeight - 6f), 18f);
    }

    public void Show(GameSettings settings)
    {
        var display = _screen.Display;
        if (!display.SoftwareRenderer)
        {
            // The line keeps its place in the layout and is merely blank.
            _text.Text = "";
            return;
        }
        // Only the first word is used: "Alpha Beta 2" gives "Alpha", and a name without spaces is
        // kept whole.
        var name = display.Renderer.Split(' ', 2)[0];
        _text.Text = settings.Display.RenderScale == DisplaySettings.SuitedRenderScale
            ? $"{name} draws on the processor, so the 3D view is drawn smaller (down to {DisplaySettings.SuitedSoftwareFloor}%) when frames run late."
            : $"{name} draws on the processor: a smaller 3D view keeps the frames smooth.";
    }
}
