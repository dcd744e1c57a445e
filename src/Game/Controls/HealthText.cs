using System.Globalization;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;

namespace DeadCount.Game.Controls;

/// <summary>
/// One health display: a coloured number and, on the first display, a bar. The player's health feed writes
/// <see cref="HealthLabel"/>, the colour and the bar; the display shows the number whenever it changes.
/// </summary>
public sealed class HealthText : Behaviour, IFrameUpdate
{
    public static readonly Color Low = Color.Red;
    public static readonly Color Warning = new(1f, 0.92156863f, 0.015686275f, 1f);

    /// <summary>The colour at 25 hit points or less; the colour-blind palette changes it.</summary>
    public Color LowColor = Low;
    public UiImage? HealthBar { get; init; }
    public float HealthLabel;
    /// <summary>Hit points that fill the bar; the scene sets the player's full health.</summary>
    public float OldHealthLabel = -512f;
    public Color TextColor { get; init; } = Color.White;
    public bool ShowNegativeHP { get; init; } = true;

    // Texts for the hit points a player can show, made once with the type, so a hit allocates nothing.
    private const int LowestText = -200, HighestText = 1000;
    private static readonly string[] Texts = MakeTexts();

    private UiText? guiTextComponent;
    private float _shown = float.NaN;

    protected override void OnStart()
    {
        guiTextComponent = GetComponent<UiText>();
        if (guiTextComponent is not null) guiTextComponent.Color = TextColor;
    }

    public void OnUpdate()
    {
        if (guiTextComponent is null || HealthLabel.Equals(_shown)) return;
        _shown = HealthLabel;
        var shown = MathF.Round(HealthLabel);
        // Minus zero reads "-0", as it always has, so it is not taken from the table.
        var listed = shown >= LowestText && shown <= HighestText && !(shown == 0f && float.IsNegative(shown));
        guiTextComponent.Text = listed
            ? Texts[(int)shown - LowestText]
            : shown.ToString(CultureInfo.InvariantCulture);
    }

    private static string[] MakeTexts()
    {
        var texts = new string[HighestText - LowestText + 1];
        for (var i = 0; i < texts.Length; i++) texts[i] = ((float)(i + LowestText)).ToString(CultureInfo.InvariantCulture);
        return texts;
    }

    /// <summary>Colours the display's text (the text on its own object).</summary>
    public void SetColour(Color colour)
    {
        var text = guiTextComponent ?? GetComponent<UiText>();
        if (text is not null) text.Color = colour;
    }

    /// <summary>Health colour for a number of hit points: red at 25 or less, yellow at 40 or less, else the normal colour.</summary>
    public Color ColourFor(float hitPoints) => hitPoints <= 25f ? LowColor : hitPoints <= 40f ? Warning : TextColor;

    /// <summary>The bar's fill for the value shown; 0 hit points leave a sliver, more than full is a full bar.</summary>
    public float BarFill => HealthLabel / OldHealthLabel + 0.01f;
}
