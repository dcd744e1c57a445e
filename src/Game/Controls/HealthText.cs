using System.Globalization;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;

namespace DeadCount.Game.Controls;

/// <summary>
/// One health display: a coloured number and, on the first display, a bar. The player's health feed writes
/// <see cref="healthGui"/>, the colour and the bar; the display shows the number whenever it changes.
/// </summary>
public sealed class HealthText : Behaviour, IFrameUpdate
{
    public static readonly Color Low = Color.Red;
    public static readonly Color Warning = new(1f, 0.92156863f, 0.015686275f, 1f);

    /// <summary>The colour at 25 hit points or less; the colour-blind palette changes it.</summary>
    public Color lowColor = Low;
    public UiImage? health_bar;
    public float healthGui;
    /// <summary>Hit points that fill the bar; the scene sets the player's full health.</summary>
    public float oldHealthGui = -512f;
    public Color textColor = Color.White;
    public bool showNegativeHP = true;

    private UiText? guiTextComponent;
    private float _shown = float.NaN;

    protected override void OnStart()
    {
        guiTextComponent = GetComponent<UiText>();
        if (guiTextComponent is not null) guiTextComponent.Color = textColor;
    }

    public void OnUpdate()
    {
        if (guiTextComponent is null || healthGui.Equals(_shown)) return;
        _shown = healthGui;
        guiTextComponent.Text = MathF.Round(healthGui).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Colours the display's text (the text on its own object).</summary>
    public void SetColour(Color colour)
    {
        var text = guiTextComponent ?? GetComponent<UiText>();
        if (text is not null) text.Color = colour;
    }

    /// <summary>Health colour for a number of hit points: red at 25 or less, yellow at 40 or less, else the normal colour.</summary>
    public Color ColourFor(float hitPoints) => hitPoints <= 25f ? lowColor : hitPoints <= 40f ? Warning : textColor;

    /// <summary>The bar's fill for the value shown; 0 hit points leave a sliver, more than full is a full bar.</summary>
    public float BarFill => healthGui / oldHealthGui + 0.01f;
}
