using System.Numerics;
using DeadCount.Engine.Interface;
using static DeadCount.Game.Preferences.Screen.SettingsWidgets;

namespace DeadCount.Game.Preferences.Screen;

/// <summary>
/// A number with a slider and its value written beside it. The slider runs 0..1 through a scale (straight or
/// by ratio, for sensitivities that span a wide range) that the row turns into the setting's own units.
/// </summary>
internal sealed class SliderRow : ISettingRow
{
    private readonly Func<GameSettings, float> _read;
    private readonly SliderScale _scale;
    private readonly Func<float, string> _format;
    private readonly UiSlider _slider;
    private readonly UiText _value;
    private bool _showing;

    public SliderRow(RowLayout layout, SettingsScreen screen, string name, string label, SliderScale scale, Func<float, string> format,
        Func<GameSettings, float> read, Action<GameSettings, float> write)
    {
        (_read, _scale, _format) = (read, scale, format);
        var row = layout.Next(name, label);
        _slider = Slider(layout.Scene, row, "Slider", new Vector2(0f, 0.5f), new Vector2(LabelWidth, 0f), new Vector2(ControlWidth - 120f, 22f), 0f, 1f);
        _value = Label(layout.Scene, row, "Value", "", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(110f, RowHeight - 8f), 22f, null,
            Engine.Interface.TextAlign.Right);
        _slider.ValueChanged += t =>
        {
            if (!_showing) screen.Settings.Change(s => write(s, _scale.ToValue(t)));
        };
        layout.Add(this);
    }

    public UiSlider Control => _slider;

    public void Show(GameSettings settings)
    {
        var value = _read(settings);
        _showing = true;
        _slider.Value = _scale.ToSlider(value);
        _showing = false;
        _value.Text = _format(value);
    }
}
